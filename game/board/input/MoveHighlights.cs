using Dominoes.Game.Match;
using static Dominoes.Game.Board.DominoReferencer;

namespace Dominoes.Game.Board;

/// <summary>Shows where a hand tile can go: a glow on each half that it would join, and a pin beside it.</summary>
public sealed class MoveHighlights(BoardView board, PlacementIndicators indicators)
{
    /// <summary>From the middle of a half to the tip of its pin, just clear of the tile's edge.</summary>
    const float PinOffset = 1.25f;

    /// <summary>From the tip of a pin to the far end of its head.</summary>
    const float PinReach = 2;

    MatchState State => board.Match.State;

    /// <summary>Shows every target alike, or, given the index of the closest, that one apart from the others.</summary>
    public void HighLightPossibleMoves(DominoManagerUI dominoUI, IReadOnlyList<int> targets, int closestMove = -1)
    {
        dominoUI.HighlightImage.Enabled = true;
        foreach (var (index, id) in targets.Index())
        {
            var type = closestMove < 0 ? HighlightType.Possible
                : index == closestMove ? HighlightType.Selected
                : HighlightType.NotSelected;
            var part = board[id].PartJoinedBy(dominoUI.Tile.Record.Faces);
            var (point, side) = GetIndicatorPlacementPreviewAdjustment(board[id], part);
            board[id].DominoReferencer.HighlightDomino(part, type);
            indicators.SetIndicatorPlacementPreview(index, point, -side, type, CalculatePoints(dominoUI.domino_id, id));
        }
    }

    public void Clear(DominoManagerUI dominoUI, IReadOnlyList<int> targets)
    {
        dominoUI.HighlightImage.Enabled = false;
        indicators.DeactivateAllIndicatorPlacementPreview();
        foreach (int id in targets)
            board[id].DominoReferencer.DeactivateAllHighlights();
    }

    /// <summary>Marks the open half of each end of the chain, brightly where the player can join it.</summary>
    /// <param name="playableDominoes">The only hand tiles that count; null for all of them.</param>
    public void HighlightBorderDominoes(IReadOnlyCollection<int>? playableDominoes)
    {
        foreach (var end in board.Laid.Where(tile => tile.Record.ConnectedDominoesIDwithFaceValue.Count == 1))
        {
            bool canJoin = State.possibleMovesPerDomino
                .Any(move => playableDominoes?.Contains(move.Key) != false && move.Value.Contains(end.DominoId));
            end.DominoReferencer.HighlightDomino(
                end.GetDominoPartsConnected(inverse: true), canJoin ? HighlightType.Possible : HighlightType.NotSelected);
        }
    }

    /// <summary>
    /// Where the player must see the board to play, in screen pixels: each open end of the chain, each tile that a hand
    /// tile can join, and the pin that would stand beside it.
    /// </summary>
    public List<Rect> KeptInSight()
    {
        // The pins live on a canvas: their size on the screen is that of the layer that holds them.
        var layer = indicators.Pins[0].Node.Parent!;
        float unit = (layer.ToScreen(Vector3.UnitY) - layer.ToScreen(Vector3.Zero)).Length();
        var laid = board.Laid.ToList();
        List<Rect> areas = [.. laid.Where(tile => tile.Record.ConnectedDominoesIDwithFaceValue.Count < 2).Select(OnScreen)];
        foreach (var (dominoId, targets) in State.possibleMovesPerDomino)
        {
            // The first tile of a hand joins no tile, and moves left from a finished hand join none that is still laid.
            foreach (var target in laid.Where(tile => targets.Contains(tile.DominoId)))
            {
                areas.Add(OnScreen(target));
                var (point, side) = GetIndicatorPlacementPreviewAdjustment(target, target.PartJoinedBy(Tile.Of(dominoId)));

                // The head reaches from the tip away from the tile, as wide across as the pin.
                var tip = Camera.Main!.WorldToScreenPoint(point).XY();
                var along = new Vector2(side.X, side.Y) * PlacementIndicators.PinHeight * unit;
                var across = new Vector2(Math.Abs(side.Y), Math.Abs(side.X)) * PlacementIndicators.PinWidth * unit / 2;
                areas.Add(Rect.Between(tip - across, tip + along + across));
            }
        }

        return areas;
    }

    /// <summary>Where each laid tile lies on the screen.</summary>
    public IEnumerable<Rect> LaidOnScreen() => board.Laid.Select(OnScreen);

    /// <summary>The screen rectangle around a laid tile, whose halves each fill the square one unit around their cell.</summary>
    Rect OnScreen(DominoManager tile)
    {
        var place = tile.Record.Placement;
        var (bottom, top) = (new Vector2(place.Bottom.X, place.Bottom.Y), new Vector2(place.Top.X, place.Top.Y));
        var (min, max) = (Vector2.Min(bottom, top) - Vector2.One, Vector2.Max(bottom, top) + Vector2.One);
        Vector2[] corners = [min, new(max.X, min.Y), new(min.X, max.Y), max];
        var points = corners.Select(corner => board.Node.ToScreen(new(corner.X, 0, corner.Y))).ToList();
        return points.Aggregate(Rect.Between(points[0], points[0]), (area, point) => area.Including(point));
    }

    string? CalculatePoints(int dominoId, int targetId) =>
        State.Rules.IsAllFive ? $"{AllFives.SumAfter(State.Board, dominoId, targetId)}" : null;

    /// <summary>
    /// A pin stands above a tile that lies across the screen, and on the inner side of one that stands upright. Where a
    /// laid tile already fills that side, as the arms of a spinner do, the pin moves to the first free side, so that it
    /// never hides pips.
    /// </summary>
    (Vector3 Point, GridPoint Side) GetIndicatorPlacementPreviewAdjustment(DominoManager domino, DominoPart dominoPart)
    {
        var place = domino.Record.Placement;
        var cell = dominoPart switch { DominoPart.Bottom => place.Bottom, DominoPart.Top => place.Top, _ => place.Center };
        var preferred = place.Axis.Y == 0 ? GridPoint.Up
            : domino.Node.ScreenPosition.X < Screen.Center.X ? GridPoint.Right
            : GridPoint.Left;
        var across = new GridPoint(preferred.Y, preferred.X);
        var (side, from) = new[] { preferred, -preferred, across, -across }
            .Select(side => (Side: side, From: FaceToward(place, cell, side)))
            .FirstOrDefault(pin => IsFree(pin.From, pin.Side, domino), (Side: preferred, From: cell));
        return (board.Node.TransformPoint(new(from.X + side.X * PinOffset, 0, from.Y + side.Y * PinOffset)), side);
    }

    /// <summary>A pin beyond an end of the tile starts from the half at that end; one beside it, from the given half.</summary>
    static GridPoint FaceToward(Placement place, GridPoint cell, GridPoint side)
    {
        int along = place.Axis.X * side.X + place.Axis.Y * side.Y;
        return along == 0 ? cell : along > 0 ? place.Top : place.Bottom;
    }

    /// <summary>Whether no other laid half lies where the pin would stand, beside the half at <paramref name="from"/>.</summary>
    bool IsFree(GridPoint from, GridPoint side, DominoManager target) => !board.Laid
        .Where(tile => tile != target)
        .SelectMany(tile => new[] { tile.Record.Placement.Bottom, tile.Record.Placement.Top })
        .Any(half => Covers(half - from, side));

    /// <summary>A half fills the square one unit around its cell; the pin reaches from its tip to the far end of its head.</summary>
    static bool Covers(GridPoint offset, GridPoint side)
    {
        int along = offset.X * side.X + offset.Y * side.Y;
        int across = Math.Abs(offset.X * side.Y - offset.Y * side.X);
        return across < 2 && along > PinOffset - 1 && along < PinOffset + PinReach + 1;
    }
}
