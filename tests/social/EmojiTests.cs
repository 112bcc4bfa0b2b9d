using Dominoes.Game.Board;
using Dominoes.Game.Multiplayer;
using Dominoes.Game.Social;
using Dominoes.Game.Widgets;
using Dominoes.StandIns;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Tests.Social;

public sealed class EmojiTests
{
    static readonly LaunchOptions Returning = new() { Prefs = { ["install_date"] = "2026-01-01" } };

    static LaunchOptions OlderTable => Returning.WithRemoteDefaults(new Dictionary<string, object?>
    {
        ["v2_8_new_game_scene"] = false,
        ["v2_8_multiplayers_mode_active"] = false,
    });

    [Fact]
    public void The_wheel_sends_the_emoji_of_its_page_and_a_press_elsewhere_sends_none() => Scenario.Play(Returning, player =>
    {
        SitDown(player);
        player.Click("Emoji");
        player.Wait(0.5);
        player.Click(Screen.Center + new Vector2(-300, 300));
        player.Click("Emoji");
        player.Click("NextPage");
        player.Wait(0.6);
        player.Click("Emoji 1");
        player.Wait(0.5);
        // Assert.Single fails on no event and on two, so it also proves that the earlier press
        // away from the wheel reported nothing.
        Assert.Equal("clapping", (string?)Assert.Single(StandInServices.Analytics.Events("emoji_used"))["emoji_id"]);
        Assert.Equal(1, currentGameNbEmojiUsedInGame);
    });

    [Theory]
    [InlineData(EmojiTriggerType.OnGameStart, 1, 3)]
    [InlineData(EmojiTriggerType.OnPlayerMultiplayerPlayLate, 1, 1)]
    public void A_certain_rule_shows_a_bubble_and_only_one_opponent_is_impatient(EmojiTriggerType trigger, int fewest,
        int most) =>
        Scenario.Play(Returning with { BeforeStart = () => Stage.SceneLoaded.Subscribe(_ => Always(trigger)) }, player =>
        {
            SitDown(player);
            for (int i = 0; i < 5; i++)
            {
                // In the first round the game-start bubbles must come from the table opening
                // itself, so the test fires that trigger by hand from the second round on.
                if (i > 0 || trigger != EmojiTriggerType.OnGameStart)
                    EmojiManager.Instance!.CheckTrigger(trigger, EmojiReactor.Anyone);
                Assert.InRange(EmojiManager.Instance!.Bubbles.Values.Count(bubble => bubble.Node.Active), fewest, most);
                // The pause keeps one round's bubbles out of the next count, where a leftover
                // could push the late-play case above its limit of one.
                player.Wait(3);
            }
        });

    [Fact]
    public void On_the_older_table_a_partner_never_answers_a_rule_for_opponents() => Scenario.Play(OlderTable, player =>
    {
        MultiplayerController.Instance.IsMultiplayerGame = true;
        player.OpenTable(DominoGameType.Classic, seats: 4, inTeams: true);
        player.Wait(0.5);
        var reactions = Stage.Find<OpponentEmojiController>()!;
        EmojiBubble BubbleOf(int seat) => MatchScene.Current!.Places.Seats[seat].GetInChildren<EmojiBubble>()!;
        for (int i = 0; i < 5; i++)
        {
            reactions.Broadcaster.CheckTrigger(new([EmojiType.Laughter], 100, EmojiTriggerTarget.Opponent));
            // With teams on, seat 2 is the partner of seat 0, so an answer may come from seat 1 or
            // seat 3 but not from seat 2.
            Assert.True(BubbleOf(1).Node.Active || BubbleOf(3).Node.Active);
            Assert.False(BubbleOf(2).Node.Active);
            player.Wait(3);
        }
    });

    /// <summary>Half the countdowns are running as the bubbles open, and half start under the open bubbles.</summary>
    [Fact]
    public void A_countdown_gives_way_to_its_seat_s_bubble_until_it_closes() => Scenario.Play(Returning, player =>
    {
        SitDown(player);
        var seats = MatchScene.Current!.Places.Seats.Index()
            .Select(seat => (seat.Index, Countdown: seat.Item.Require<CTATimer>().Node, Bubble: seat.Item.Require<EmojiBubble>()))
            .ToList();
        // Seats 0 and 2 start with a running countdown, seats 1 and 3 without.
        foreach (var seat in seats)
            seat.Countdown.Active = seat.Index % 2 == 0;
        player.Wait(0.1);
        Assert.All(seats.Where(seat => seat.Countdown.Active), seat => Assert.True(seat.Countdown.IsShown()));

        foreach (var seat in seats)
        {
            seat.Bubble.SetEmojiImage(FxArt.Glow);
            seat.Bubble.Show(0);
        }

        player.Wait(0.5);
        foreach (var seat in seats)
            seat.Countdown.Active = true;
        player.Step();
        // Each countdown is active by now yet must not be shown: the bubble hides it without
        // switching it off, which lets it return below with no further call.
        Assert.All(seats, seat => Assert.False(seat.Countdown.IsShown(), $"Seat {seat.Index}'s countdown shows."));

        player.WaitUntil(() => seats.All(seat => !seat.Bubble.Node.Active), what: "the bubbles to close");
        player.Wait(0.3);
        Assert.All(seats, seat => Assert.True(seat.Countdown.IsShown()));
    });

    /// <summary>
    /// Replaces the whole configuration with a single rule at 100. It runs on each scene load, and
    /// where a scene has no manager the null-conditional assignment does nothing.
    /// </summary>
    static void Always(EmojiTriggerType trigger) =>
        EmojiManager.Instance?.Config = new()
        { EmojiTriggerConditions = [new([EmojiType.Wave], 100, trigger, EmojiTriggerTarget.All)] };

    static void SitDown(Player player)
    {
        MultiplayerController.Instance.IsMultiplayerGame = true;
        player.OpenTable(DominoGameType.Classic, seats: 4);
        player.Wait(0.5);
    }
}
