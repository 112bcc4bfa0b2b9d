/*
 * Plays many whole games unattended, in one of two ways. The plain run takes game types, player
 * modes and AI strategies in turn, gives every game a launch of its own and records its hands. The
 * monkey run hands seeds to MonkeyRun in batches and goes on after a failure, which it reports
 * through the exit code. In both, the seed option fixes the random choices made here, so a run can
 * be repeated.
 */
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Playtest;

/// <summary>Nine modes and ten strategies share no factor, so ninety games pair each mode with each strategy.</summary>
sealed class SoakCommand : Command
{
    const int GameTypes = 3, PlayersModes = 3, Strategies = 10;
    const int FrameRate = 30;

    public override string Name => "soak";

    public override string Summary =>
        "Plays whole games with the pointer and writes one line of JSON for each hand. The monkey also presses at random, "
        + "breaks ads and relaunches; it plays nine games for each seed from S on.";

    public override string[] Options => ["--games N", "--seed S", "--record FILE", "--monkey"];

    public override int Run(CommandLine line)
    {
        var games = line.Number("--games", GameTypes * PlayersModes);
        if (line.Has("--monkey"))
            return RunMonkey(games, line.Number("--seed", 1));

        var seeds = new SeededRng(line.Number("--seed", 1));
        using var record = OpenRecord(line.Text("--record"));

        for (var game = 0; game < games; game++)
        {
            // The type changes with every game and the mode with every third: game 13, counted
            // from 0, has type 1, mode 1 and strategy 3.
            var (type, mode) = ((DominoGameType)(game % GameTypes), (PlayersGameMode)(game / GameTypes % PlayersModes));
            var strategy = game % Strategies;
            Console.Write($"game {game + 1}: {type}, {mode}, {GetAISystemName(strategy)} ");

            var (hands, you, opponent) = Play(type, mode, Launch(strategy, seeds));
            hands.ForEach(record.WriteLine);
            // Flushed after each game, so the hands already played are in the record if a later
            // game throws.
            record.Flush();
            Console.WriteLine($"ended {you}:{opponent} after {hands.Count} hands");
        }

        return 0;
    }

    static int RunMonkey(int games, int firstSeed)
    {
        var (passed, failures) = (0, 0);
        for (var (seed, left) = (firstSeed, games); left > 0; seed++, left -= MonkeyRun.Games)
        {
            // The last seed takes what is left. At nine games a seed, 20 games from seed 5 give
            // nine to seeds 5 and 6 and two to seed 7.
            var share = Math.Min(left, MonkeyRun.Games);
            try
            {
                var diary = MonkeyRun.Play(seed, share);
                passed += share;
                Console.WriteLine($"seed {seed}: {share} games in {diary.Finished.Distinct().Count()} modes, "
                    + $"{diary.Hands} hands, {diary.Launches} launches, {diary.Kills} kills, {diary.Pranks} pranks, "
                    + $"rewarded ads for [{string.Join(' ', diary.Offers.Distinct().Order())}]");
            }
            catch (Exception failure)
            {
                // Counts seeds, not games: one failure ends its whole share, and none of that
                // share counts as passed.
                failures++;
                Console.WriteLine($"FAILED; repeat with: soak --monkey --seed {seed} --games {share}\n{failure}");
            }
        }

        Console.WriteLine($"{passed} games passed, {failures} seeds failed");
        return failures == 0 ? 0 : 1;
    }

    static TextWriter OpenRecord(string? file)
    {
        // A writer that discards its lines spares the caller a check for a missing record.
        if (file is null)
            return TextWriter.Null;

        // The path is made full first, because a bare file name has an empty directory part, which
        // CreateDirectory refuses.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        return new StreamWriter(file) { NewLine = "\n" };
    }

    /// <summary>
    /// Takes three numbers from the shared generator, in the order written: the seed, then the two
    /// switches. Another draw in between would change the games after it.
    /// </summary>
    static LaunchOptions Launch(int strategy, SeededRng seeds) => MenuSteps.Returning() with
    {
        Seed = seeds.Range(0, int.MaxValue),
        FrameRate = FrameRate,
        Remote = new()
        {
            ["AB_ai_system"] = strategy,
            ["v2_8_ai_system_by_modes"] = "{}",
            ["v2_8_fix_first_move_must_be_highest_double"] = seeds.Range(0, 2) == 0,
            ["v2_8_fix_blocked_scoring_minus_winning_player_pips"] = seeds.Range(0, 2) == 0,
        },
    };

    static (List<string> Hands, int You, int Opponent) Play(DominoGameType type, PlayersGameMode mode, LaunchOptions options) =>
        Scenario.Play(options, player =>
        {
            var recorder = new HandRecorder();
            player.StartGame(type, mode);
            // The complement gives the player's choices a seed other than the launch's, yet one
            // that follows from it: 5 becomes -6.
            player.PlayGame(new SeededRng(~player.Options.Seed));
            player.LeaveResult();
            // The lines are copied and the points read while the launch still runs.
            return (recorder.Lines.ToList(), yourPoints, opponentPoints);
        });
}
