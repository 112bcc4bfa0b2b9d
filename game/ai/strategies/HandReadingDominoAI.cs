using Dominoes.Game.State;
using static Dominoes.Game.AI.DominoAIContext;

namespace Dominoes.Game.AI;

/// <summary>Looks into the next seat's hand and counts the tiles that could answer each move.</summary>
public abstract class HandReadingDominoAI : IDominoAI
{
    public abstract string Name { get; }

    public DominoMove DecideMove(DominoAIContext context)
    {
        var nextHand = context.HandOf(context.NextPlayer);
        var candidates = context.AllMoves()
            .Select(move => (Move: move, Responses: CountNextPlayerResponsesAfter(context, move, nextHand)))
            .ToList();
        if (candidates.Count == 0)
            return DominoMove.None;

        var best = candidates.MaxBy(candidate => Preference(candidate.Responses));
        var listed = candidates.Select(c => $"{Describe(c.Move)} on={c.Move.ConnectedId} opponent_responses={c.Responses}");
        GameLogger.Log($"[AI:{Name}] next_player={context.NextPlayer} candidates=[{string.Join(" | ", listed)}] " +
            $"chosen={Describe(best.Move)} (opponent_responses={best.Responses})");
        return best.Move;
    }

    /// <summary>How much the strategy likes leaving that many answers; the highest wins.</summary>
    protected abstract int Preference(int responses);

    static int CountNextPlayerResponsesAfter(DominoAIContext context, DominoMove move, IReadOnlyList<int> nextHand)
    {
        var played = Tile.Of(move.DominoId);
        var open = context.BoardDominoIds.Select(context.Domino).SelectMany(FreeFaceSlots).ToList();
        if (context.IsBoardEmpty)
        {
            open.AddRange(played.Bottom, played.Top);
        }
        else
        {
            var joined = MatchingFreeValue(context.Domino(move.ConnectedId), played);
            open.Remove(joined);
            open.Add(played.Other(joined));
        }

        return nextHand.Count(id => Tile.Of(id).HasAny(open));
    }

    static int MatchingFreeValue(BoardTile connected, Tile played) => FreeFaceSlots(connected).FirstOrDefault(played.Has, -1);

    // An estimate: the spinner's third and fourth sides are not seen.
    static IEnumerable<int> FreeFaceSlots(BoardTile tile) => tile.IsDouble()
        ? Enumerable.Repeat(tile.Faces.Bottom, Math.Max(0, 2 - tile.ConnectedDominoesIDwithFaceValue.Count))
        : new[] { tile.Faces.Bottom, tile.Faces.Top }.Where(tile.IsFree);
}
