/*
 * Deals a fixed number of seeds for each game type and seat count, and writes each with its score
 * to one file. ScoredSeed shuffles the tiles, deals them and replays that deal many times. One
 * random generator runs through it all, so a change to the order or number of draws alters the
 * seeds that follow.
 */
using Dominoes.Rules;
using static Dominoes.Game.State.StaticData;

namespace Dominoes.Playtest;

/// <summary>A seed's score is its difficulty: the percentage of simulated hands that the local player does not win.</summary>
sealed class SeedBankCommand : Command
{
    const int SeedsForEachTable = 60;
    const int Playouts = 400;

    static readonly DominoGameType[] GameTypes = [DominoGameType.Classic, DominoGameType.BlockGame, DominoGameType.AllFive];
    static readonly int[] SeatCounts = [2, 3, 4];

    public override string Name => "seeds";
    public override string Summary => "Deals and scores the seed bank, assets/SeedBankScored.txt, the same each time.";
    public override string[] Options => ["--out FILE"];

    public override int Run(CommandLine line)
    {
        var rng = new SeededRng(1);
        // Three game types, three seat counts and 60 seeds make 540 lines, in that nesting.
        File.WriteAllText(line.Required("--out"), string.Concat(
            from gameType in GameTypes
            from seats in SeatCounts
            from _ in Enumerable.Range(0, SeedsForEachTable)
            select ScoredSeed(gameType, seats, rng)));
        return 0;
    }

    static string ScoredSeed(DominoGameType gameType, int seats, SeededRng rng)
    {
        var (hasBoneyard, hasSpinner) = (gameType != DominoGameType.BlockGame, gameType == DominoGameType.AllFive);
        var handSize = Deal.HandSize(seats, hasBoneyard);
        var order = Enumerable.Range(0, Tile.Count).ToArray();
        rng.Shuffle(order);

        var deal = Deal.InOrder(order, seats, handSize);
        // The deal stays the same and only the playouts differ. Any winner but seat 0 is a loss;
        // 250 losses in 400 score 62, as the division drops the fraction.
        var losses = Enumerable.Range(0, Playouts).Count(_ => SimulatedHand.Winner(deal, hasBoneyard, hasSpinner, rng) != 0);
        return $"{DominoSeed.Encode(order, (int)gameType, seats, handSize)}\t{100 * losses / Playouts}\n";
    }
}
