using static Dominoes.Rules.DominoPlacementMath;

namespace Dominoes.Rules;

/// <summary>How long, in half tiles, a straight line would be with one more tile at its end.</summary>
/// <param name="Length">The whole line, the new tile included.</param>
/// <param name="Own">The new tile's share.</param>
readonly record struct BranchLength(int Length, int Own)
{
    /// <summary>Walks back from the tile's parent along <paramref name="heading"/>, stopping at a branching spinner.</summary>
    public static BranchLength CalculateBranchLength(DominoBoard board, BoardTile tile, GridPoint heading)
    {
        var horizontal = heading.X != 0;
        var own = tile.IsDouble() ? 1 : 2;
        var length = own;
        var visited = new HashSet<int> { tile.DominoId };
        var queue = new Queue<BoardTile>([board[tile.FirstConnectedDominoId]]);

        while (queue.TryDequeue(out var current))
        {
            if (!visited.Add(current.DominoId))
                continue;

            if (current is { isSpinner: true, Links.Count: >= 3 })
            {
                length += horizontal ? -1 : 2;
                continue;
            }

            length += !current.IsDouble() && IsSameRotation(current.Placement.Axis, heading) ? 2 : 1;
            foreach (var link in current.Links)
            {
                if (ContinuesLine(current, board[link.NeighbourId], heading))
                    queue.Enqueue(board[link.NeighbourId]);
            }
        }

        return new BranchLength(length, own);
    }

    static bool ContinuesLine(BoardTile current, BoardTile neighbour, GridPoint heading)
    {
        var offset = current.Placement.Center - neighbour.Placement.Center;
        var behind = offset.Dot(heading);
        var aside = Math.Abs(heading.X != 0 ? offset.Y : offset.X);
        if (behind <= 0)
            return false;

        return neighbour.IsDouble() ? aside == 0 : IsSameRotation(neighbour.Placement.Axis, heading) || behind > aside;
    }
}
