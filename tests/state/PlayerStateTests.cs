/*
 * Checks state that belongs to the player and the device: the stored coins, the target score,
 * language and texts, the sound switches and the request for a rating. Much of it sits in static
 * members backed by prefs or remote settings, so the tests set those first, then act and read the
 * result back. The sound and rating tests also need a running player to let time pass or to click.
 */
using Dominoes.Game.State;
using Dominoes.StandIns;

namespace Dominoes.Tests.State;

public class PlayerStateTests
{
#pragma warning disable CS0618 // the stored balance's own contract, under the wallet
    [Fact]
    public void Coins_never_fall_below_zero_and_only_the_setter_announces_them() => Scenario.Engine(_ =>
    {
        var heard = new List<int>();
        StaticData.onCoinsChanged.Subscribe(heard.Add);

        StaticData.coins = -5;
        StaticData.coins = 300;
        // Takes 300 down to 0 without an announcement, which is why 300 stays the last value
        // heard.
        StaticData.AddCoinsSilent(-1000);

        Assert.Equal([0, 300], heard);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Prefs.GetInt("coins", -1));
    });
#pragma warning restore CS0618

    [Fact]
    public void The_target_is_the_remote_one_for_the_mode_or_else_the_shipped_one() => Scenario.Engine(player =>
    {
        // GetScoreToReach reads its inputs from static members, so they are set in one go before
        // the call.
        int Target(string remote, StaticData.DominoGameType type, int seats = 2)
        {
            (StaticData.scoreToReach, StaticData.gameType, StaticData.playerCount) = (remote, type, seats);
            return StaticData.GetScoreToReach();
        }

        // Classic reads the draw entry, and letter case is ignored in mode and seats: Draw and 1v1
        // match. Unknown modes and a null entry do no harm.
        Assert.Equal(
            120, Target("""{"Draw":{"1v1":120,"3V3":5},"chess":{"1V1":9},"block":null}""", StaticData.DominoGameType.Classic));
        // A target of 0 counts as none, so the shipped 100 applies.
        Assert.Equal(100, Target("""{"draw":{"1V1":0}}""", StaticData.DominoGameType.Classic));
        Assert.Equal(100, Target("{oops", StaticData.DominoGameType.AllFive, seats: 4));
        Assert.Equal(100, Target("{oops", StaticData.DominoGameType.None));
        // The broken text is read twice, yet leaves one warning about the text and one about the
        // mode None.
        Assert.Equal((1, 1), (player.Count(LogLevel.Warning, "invalide"), player.Count(LogLevel.Warning, "Aucun setting")));
    });

    /// <summary>
    /// The script part of a Chinese code decides between the tables, and a bare zh takes the
    /// traditional one. The old code iw still means Hebrew, Serbian shares the Croatian table, and
    /// a language without a table, known or not, falls back to English.
    /// </summary>
    [Theory]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified, "zh-hans")]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional, "zh-hant")]
    [InlineData("zh", SystemLanguage.Chinese, "zh-hant")]
    [InlineData("iw-IL", SystemLanguage.Hebrew, "he")]
    [InlineData("sr", SystemLanguage.SerboCroatian, "hr")]
    [InlineData("nl", SystemLanguage.Dutch, "en")]
    [InlineData("xx", SystemLanguage.Unknown, "en")]
    public void A_locale_code_names_a_language_and_its_table(string code, SystemLanguage language, string table) =>
        Assert.Equal((language, table), (LanguageCodes.GetSystemLanguage(code), LanguageCodes.LocaleOf(language).Code));

    [Fact]
    public void Every_language_has_every_text_and_keeps_the_digits_that_callers_replace() => Scenario.Engine(_ =>
    {
        (TextKey Key, string Digits)[] placeholders =
        [
            (TextKey.FirstToTargetWins, "100"), (TextKey.StartedDaysAgo, "3"), (TextKey.StartedMinutesAgo, "3"),
            (TextKey.StartedHoursAgo, "3"), (TextKey.YouScoreFives, "10"), (TextKey.OpponentScoresFives, "10"),
        ];
        foreach (var locale in Locale.All)
        {
            Localization.SelectedLocale = locale;
            Assert.All(Enum.GetValues<TextKey>(), key => Assert.NotEmpty(Language.instance.Get(key)));
            // Callers swap the sample digits for real ones, so a translation that lost its 100, 3
            // or 10 would never show the 777.
            Assert.All(placeholders, text => Assert.Contains("777", Language.instance.Get(text.Key, text.Digits, "777")));
            Assert.Equal(locale.IsRightToLeft, Language.instance.isRTL);
        }

        // A number without a text gives an empty string instead of failing.
        Assert.Equal("", Language.instance.Get(65));
    });

    [Fact]
    public void The_switches_silence_effects_and_music_and_music_resumes_with_the_next_song() => QuietLaunch.Play(player =>
    {
        var played = new List<Voice>();
        Mixer.Played += played.Add;
        (StaticData.hasSound, StaticData.hasMusic) = (false, false);
        SoundManager.Play("click");
        MusicManager.Instance.PlayMusic();
        Assert.Empty(played);

        (StaticData.hasSound, StaticData.hasMusic) = (true, true);
        SoundManager.Play("no such sound");
        MusicManager.Instance.PlayMusic();
        MusicManager.Instance.PlayMusic();
        // The unknown sound adds no voice, so both entries are songs: the second call stopped the
        // first song and started another.
        Assert.Equal([false, true], played.Select(voice => voice.IsPlaying));
        Assert.NotEqual(played[0].Clip.Name, played[1].Clip.Name);

        // A song that runs out is followed by a third without a call; 1.1 seconds are allowed
        // beyond its length.
        player.WaitUntil(() => played.Count == 3, played[1].Clip.Length + 1.1);
        Assert.False(played[1].IsPlaying);
    });

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void The_fifteenth_hand_asks_for_a_rating_and_only_a_good_one_goes_to_the_store(int stars, int requests) =>
        QuietLaunch.Play(player =>
        {
            // A bare game scene gives the rating a place to go when it closes.
            Stage.Define(StaticData.SCENE_GAME, "Game", () => new Node("Game"));
            Stage.Add(Canvas.Create("Game").Holding(RatingLayout.Build(out var rating)));
            // The filter calls ShowRating once per number, in order, so the result lists the hands
            // that asked: the fifteenth alone.
            Assert.Equal([15], Enumerable.Range(1, 15).Where(_ => rating.ShowRating()));

            // A star can be changed before sending, and the last one clicked counts: 4 reaches the
            // store, 3 does not.
            player.Click("Star 5");
            player.Click($"Star {stars}");
            player.Click("Rate");
            player.WaitForScene(StaticData.SCENE_GAME);

            Assert.Equal(requests, StandInServices.StoreReview.Requests);
            // Once answered, 30 more hands, twice the first interval, bring no new question.
            Assert.DoesNotContain(Enumerable.Range(1, 30), _ => rating.ShowRating());
        });
}
