namespace Dominoes.Game.Board;

/// <summary>The boneyard's panel: its count, the places of its tiles and their shuffle.</summary>
public sealed class BoneyardDisplayManager : Component
{
    const float Gap = 10;
    const float WidestTile = 64;
    const int MostColumns = 9;

    public required Label CountBoneyard { get; init; }
    public required Image NoDominoes { get; init; }
    public required RectNode BoneYardContainer { get; init; }

    /// <summary>The offer that hangs by its middle from the panel's lower edge, when it shows.</summary>
    public required RectNode Offer { get; init; }

    public void UpdateCounterUI(int count) =>
        (CountBoneyard.Text, NoDominoes.Enabled) = (count > 0 ? $"{count}" : "", count <= 0);

    /// <summary>The places of a full boneyard, in reading order, and the width of a tile on them.</summary>
    public (Vector2[] Places, float Width) Grid(int capacity)
    {
        int rows = Math.Max(2, (capacity + MostColumns - 1) / MostColumns), columns = Math.Max(1, (capacity + rows - 1) / rows);
        var room = (BoneYardContainer.Size + new Vector2(Gap)) / new Vector2(columns, rows) - new Vector2(Gap);
        float width = MathF.Min(WidestTile, MathF.Min(room.X, room.Y / 2));
        var step = new Vector2(width + Gap, -2 * width - Gap);
        var middle = new Vector2(columns - 1, rows - 1) / 2;
        return ([.. Enumerable.Range(0, capacity).Select(i => (new Vector2(i % columns, i / columns) - middle) * step)], width);
    }

    /// <summary>
    /// Gathers the tiles, shakes them and deals them back to the same places in another order. Nothing waits for
    /// it.
    /// </summary>
    public void PlayShuffleAnimation(IReadOnlyList<DominoManagerUI> rectDominoesInBoneyard)
    {
        var places = rectDominoesInBoneyard.Select(slot => slot.initPosition).ToList();
        Rng.Cosmetic.Shuffle(places);
        foreach (var (slot, place) in rectDominoesInBoneyard.Zip(places))
        {
            var rect = slot.Rect;
            slot.initPosition = place;
            rect.KillTweens(complete: true);
            Tween.Sequence().WithTarget(rect)
                .Append(rect.TweenAnchored(Vector2.Zero, 0.3f).WithEase(Ease.OutBack))
                .Insert(0.4f, rect.ShakeScale(0.4f, new(0.2f)))
                .Insert(0.4f, rect.ShakePosition(0.4f, new(0.2f)))
                .Insert(0.8f, rect.TweenScale(1, 0.1f))
                .Insert(1, rect.TweenAnchored(place, 0.3f));
        }
    }
}
