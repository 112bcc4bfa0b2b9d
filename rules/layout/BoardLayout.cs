using static Dominoes.Rules.DominoPlacementMath;

namespace Dominoes.Rules;

/// <summary>
/// Puts the chain on an integer grid: the first tile at the origin, each other one beside its parent,
/// turning wherever a line would outgrow the limit of its axis. Limits count half tiles.
/// <paramref name="invertDominoSideOnBoard"/> mirrors the turns out of a row.
/// </summary>
public sealed class BoardLayout(
    DominoBoard board, int defaultBranchMaxX = 7, int defaultBranchMaxY = 5, bool invertDominoSideOnBoard = false)
{
    public const int DOMINO_FACE_SIZE = 2;
    public const int DOMINO_LENGTH = 4;
    public const int DOUBLE_DOMINO_OFFSET = 3;

    /// <summary>The bounds of every placed half.</summary>
    public GridPoint minPoint { get; private set; }

    /// <inheritdoc cref="minPoint"/>
    public GridPoint maxPoint { get; private set; }

    // Rows are shorter once they grow from both sides of the spinner.
    int currentBranchMaxX => board.hasReordered ? defaultBranchMaxX - 2 : defaultBranchMaxX;

    /// <summary>Places every laid tile afresh, in lay order.</summary>
    public void Relay()
    {
        ResetBoardBounds();
        foreach (var tile in board.Laid)
            tile.Placement = default;

        foreach (var tile in board.Laid)
        {
            tile.Placement = IsFirst(tile) ? PlaceFirstDomino(tile) : CalculateDominoPosition(tile);
            UpdateMinPointMaxPoint(tile.DominoBottomPartCoord);
            UpdateMinPointMaxPoint(tile.DominoTopPartCoord);
        }
    }

    void ResetBoardBounds() => minPoint = maxPoint = GridPoint.Zero;

    void UpdateMinPointMaxPoint(GridPoint point) =>
        (minPoint, maxPoint) = (GridPoint.Min(minPoint, point), GridPoint.Max(maxPoint, point));

    bool IsFirst(BoardTile tile) => board.orderedLayedDominosIds[0] == tile.DominoId;

    static Placement PlaceFirstDomino(BoardTile domino) => domino.IsDouble()
        ? Placement.Across(GridPoint.Zero, GridPoint.Right)
        : new Placement(GridPoint.Left, GridPoint.Right, GridPoint.Right);

    Placement CalculateDominoPosition(BoardTile domino)
    {
        var parent = board[domino.FirstConnectedDominoId];
        var value = domino.GetConnectingValue(parent.DominoId);
        return parent.IsDouble()
            ? CalculatePositionFromDoubleDomino(domino, parent, value)
            : CalculatePositionFromSimpleDomino(domino, parent, value);
    }

    Placement CalculatePositionFromSimpleDomino(BoardTile domino, BoardTile parent, int value)
    {
        var center = parent.Placement.Center;
        var heading = GetDirectionFromNormal(parent, value);
        var step = (domino.IsDouble() ? DOUBLE_DOMINO_OFFSET : DOMINO_LENGTH) * heading;
        var (direction, hasRoom) = GetAdjustedPlacementDirection(heading, center + step, domino);

        if (domino.IsDouble())
            return Placement.Across(center + heading + DOMINO_FACE_SIZE * direction, direction);

        // With half a tile of room the corner sits past the parent's end; without, beside it.
        var turn = (hasRoom ? 1 : 3) * (direction - heading);
        return Placement.Along(center + step + turn, direction, domino.Faces, value);
    }

    Placement CalculatePositionFromDoubleDomino(BoardTile domino, BoardTile parent, int value)
    {
        var center = parent.Placement.Center;
        var heading = GetDirectionFromDouble(parent, domino.DominoId);
        var step = (IsSameRotation(heading, parent.Placement.Axis) ? DOMINO_LENGTH : DOUBLE_DOMINO_OFFSET) * heading;
        var (direction, hasRoom) = GetAdjustedPlacementDirection(heading, center + step, domino);

        if (direction != heading)
            step += hasRoom ? direction - heading : DOMINO_LENGTH * direction - DOUBLE_DOMINO_OFFSET * heading;
        return Placement.Along(center + step, direction, domino.Faces, value);
    }

    static GridPoint GetDirectionFromNormal(BoardTile domino, int connectingValue) =>
        (connectingValue == domino.Faces.Bottom ? domino.Placement.Bottom : domino.Placement.Top) - domino.Placement.Center;

    /// <summary>A double's neighbours leave it backwards, straight on, then to either side.</summary>
    static GridPoint GetDirectionFromDouble(BoardTile dominoDouble, int currentDominoId)
    {
        var chain = dominoDouble.ChainDominoDirectionVec;
        return dominoDouble.GetConnectedDominoSoFarById(currentDominoId) switch
        {
            0 => -chain,
            1 => chain,
            2 => new GridPoint(-chain.Y, -chain.X),
            _ => new GridPoint(chain.Y, chain.X),
        };
    }

    (GridPoint Direction, bool HasRoom) GetAdjustedPlacementDirection(GridPoint heading, GridPoint posToTest, BoardTile domino)
    {
        var (exceeded, hasRoom) = CheckPositionBounds(heading, domino);
        return exceeded ? (CalculateRotatedDirection(heading, posToTest), hasRoom) : (heading, false);
    }

    /// <summary>Whether the tile would take its line past the limit, and whether the line is still short of it.</summary>
    (bool Exceeded, bool HasRoom) CheckPositionBounds(GridPoint heading, BoardTile domino)
    {
        var limit = heading.X != 0 ? currentBranchMaxX : defaultBranchMaxY;
        var (length, own) = BranchLength.CalculateBranchLength(board, domino, heading);
        return (length > limit, length - own < limit);
    }

    GridPoint CalculateRotatedDirection(GridPoint heading, GridPoint at) =>
        heading.X != 0 ? TurnOutOfRow(at) : TurnOutOfColumn(heading, at);

    GridPoint TurnOutOfRow(GridPoint at)
    {
        var turn = at is { Y: > 0 } or { Y: 0, X: < 0 } ? GridPoint.Up : GridPoint.Down;
        return invertDominoSideOnBoard ? -turn : turn;
    }

    GridPoint TurnOutOfColumn(GridPoint heading, GridPoint at)
    {
        if (at.Y == 0)
            return heading;
        if (at.X == 0)
            return at.Y > 0 ? GridPoint.Right : GridPoint.Left;

        if (board.spinnerPosed)
        {
            // The outer half of a side turns inward and the inner half outward, clear of the spinner's own column.
            var middleOfSide = (at.X > 0 ? maxPoint.X : minPoint.X) / 2;
            return at.X < middleOfSide ? GridPoint.Right : GridPoint.Left;
        }

        var middle = (minPoint.X + maxPoint.X) / 2;
        return at.X == middle ? heading : at.X > middle ? GridPoint.Left : GridPoint.Right;
    }
}
