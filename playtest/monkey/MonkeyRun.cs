namespace Dominoes.Playtest;

/// <summary>One device in a monkey's hands, launch after launch. Everything that happens follows from the seed.</summary>
public static class MonkeyRun
{
    /// <summary>One for each mode.</summary>
    public const int Games = 9;

    const int MostLaunches = 100;

    /// <summary>Each is one bit of the seed, so consecutive seeds go through every combination.</summary>
    static readonly string[] Presentation =
        [.. Variants.OlderPresentation.Keys, "AB_rework_camera", "AB_drag_drop_update", "AB_2_touch_control"];

    static readonly string[] OtherSwitches =
    [
        "AB_seeds_enabled", "ab_2p1_tournament_sink", "cross_promo_enabled", "banner_menu", "interstitial_replay",
        "interstitial_on_round_end", "v2_8_fix_first_move_must_be_highest_double",
        "v2_8_fix_blocked_scoring_minus_winning_player_pips",
    ];

    /// <summary>Goes on until so many games have been played to their end.</summary>
    public static MonkeyDiary Play(int seed, int games = Games)
    {
        using var device = new TestDevice();
        var dice = new SeededRng(seed);
        var diary = new MonkeyDiary { FirstMode = seed % Games, Goal = games };
        var remote = RemoteValues(seed, dice);
        var prefs = dice.Range(0, 6) == 0 ? [] : MenuSteps.Returning(coins: dice.Range(0, 1500)).Prefs;

        for (; !diary.IsFull; prefs = [])
        {
            if (++diary.Launches > MostLaunches)
                throw new ScenarioException($"{MostLaunches} launches finished only {diary.Finished.Count} games.");

            var options = new LaunchOptions
            {
                Seed = dice.Range(0, int.MaxValue),
                FrameRate = dice.Pick([10, 10, 15, 30]),
                Remote = remote,
                Prefs = prefs,
            };
            diary = Launch(device, options, diary);
            device.Now += TimeSpan.FromMinutes(dice.Pick([0, 10, 600, 6000]));
        }

        return diary;
    }

    static MonkeyDiary Launch(TestDevice device, LaunchOptions options, MonkeyDiary diary) =>
        device.Launch(options, player => new Monkey(player, diary).Play());

    static Dictionary<string, object?> RemoteValues(int seed, SeededRng dice)
    {
        var remote = new Dictionary<string, object?>
        {
            ["AB_QW3_RewindFrequency"] = dice.Range(1, 4),
            ["free_lucky_boneyard"] = dice.Range(0, 5),
            ["free_redraw_hand"] = dice.Range(0, 3),
            ["opponent_big_good_luck_percent"] = dice.Pick([0, 30]),
            ["player_small_bad_luck_percent"] = dice.Pick([0, 50]),
            ["cross_promo_game_per_month"] = 0,
            ["v2_8_score_to_reach"] = ShortGames(dice),
        };
        foreach (var (bit, key) in Presentation.Index())
            remote[key] = (seed >> bit & 1) == 0;
        foreach (string key in OtherSwitches)
            remote[key] = dice.Range(0, 2) == 0;
        return remote;
    }

    /// <summary>Games of a hand or a few: their beginnings and ends are where screens change hands.</summary>
    static string ShortGames(SeededRng dice) => Json.Write(((string[])["draw", "block", "all_5"]).ToDictionary(
        type => type,
        _ => ((string[])["1V1", "1V1V1V1", "2V2"]).ToDictionary(mode => mode, _ => dice.Pick([10, 20, 30, 50]))));
}
