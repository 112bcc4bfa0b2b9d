using static Dominoes.Game.State.StaticData;

namespace Dominoes.Playtest;

/// <summary>Nine modes and ten strategies share no factor, so ninety games pair each mode with each strategy.</summary>
sealed class SoakCommand : Command
{
    const int GameTypes = 3, PlayersModes = 3, Strategies = 10;
    const int FrameRate = 30;

    public override string Name => "soak";
    public override string Summary => "Plays whole games with the pointer and writes one line of JSON for each hand.";
    public override string[] Options => ["--games N", "--seed S", "--record FILE"];

    public override int Run(CommandLine line)
    {
        var games = line.Number("--games", GameTypes * PlayersModes);
        var seeds = new SeededRng(line.Number("--seed", 1));
        using var record = OpenRecord(line.Text("--record"));

        for (var game = 0; game < games; game++)
        {
            var (type, mode) = ((DominoGameType)(game % GameTypes), (PlayersGameMode)(game / GameTypes % PlayersModes));
            var strategy = game % Strategies;
            Console.Write($"game {game + 1}: {type}, {mode}, {GetAISystemName(strategy)} ");

            var (hands, you, opponent) = Play(type, mode, Launch(strategy, seeds));
            hands.ForEach(record.WriteLine);
            record.Flush();
            Console.WriteLine($"ended {you}:{opponent} after {hands.Count} hands");
        }

        return 0;
    }

    static TextWriter OpenRecord(string? file)
    {
        if (file is null)
            return TextWriter.Null;

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        return new StreamWriter(file) { NewLine = "\n" };
    }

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
            player.PlayGame(new SeededRng(~player.Options.Seed));
            player.LeaveResult();
            return (recorder.Lines.ToList(), yourPoints, opponentPoints);
        });
}
