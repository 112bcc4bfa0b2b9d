/*
 * Asks the running match to rank a seat's moves and joins them into one debug message, with a
 * numbered line for each move. Nothing is sorted here: the numbering relies on the order in which
 * RankMovesForPlayer returns the moves.
 */
using Domino.Evaluation;
using Dominoes.Game.Match;
using Dominoes.Game.State;

namespace Dominoes.Game.Debug;

/// <summary>Writes what the evaluator makes of a seat's moves, best first, as one log entry.</summary>
static class RankedMovesLog
{
    public static void Write(int seat, string label)
    {
        if (GameManager.Instance is not { } match)
        {
            Log.Warning("[MoveEvaluator] Aucun GameManager dans la scène.");
            return;
        }

        var moves = match.Ranking.RankMovesForPlayer(seat);
        // An empty ranking still gets one line, the placeholder, while the header counts 0.
        var lines = moves.Select((move, index) => $"  #{index + 1}  {FormatMove(move)}").DefaultIfEmpty("  (aucun coup jouable)");
        Log.Debug(
            $"[MoveEvaluator] {label} (mode {StaticData.gameType}) — {moves.Count} coup(s) légaux :\n{string.Join('\n', lines)}");
    }

    /// <summary>
    /// A negative ConnectedId means the move touches no tile and prints as the opening move,
    /// without looking up a tile. Scores keep at most two decimals, so 3.00 prints as 3.
    /// </summary>
    static string FormatMove(ScoredMove move) =>
        $"{FacesOf(move.DominoId)} sur {(move.ConnectedId < 0 ? "(départ)" : FacesOf(move.ConnectedId))}  "
        + $"score={move.TotalScore:0.##}  " +
        $"[{string.Join(", ", move.Breakdown.Select(term => $"{term.Key}={term.Value:0.##}"))}]";

    static string FacesOf(int tileId) => $"[{Tile.Of(tileId).Bottom}|{Tile.Of(tileId).Top}]";
}
