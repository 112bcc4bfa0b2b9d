namespace Dominoes.Game.Board;

/// <summary>Spreads a seat's slots along a row, which shrinks when they would not fit the room that it has.</summary>
static class HandRow
{
    const float Gap = 5;
    const float ShrunkShare = 0.9f;
    const float SlideDuration = 0.1f;

    /// <summary>
    /// A slot that is out of the row, being dragged or spied on, only learns its place. One that has just come into the
    /// row, as a whole hand does when it is dealt, stands in its place at once rather than sliding out of a pile.
    /// </summary>
    /// <param name="length">The room along the row: the screen's width, or for a side row the board's height.</param>
    public static void Arrange(RectNode row, IReadOnlyList<DominoManagerUI> slots, float tileWidth, float length)
    {
        float total = slots.Count * (tileWidth + Gap) - Gap, room = length - Gap;
        row.TweenScale(total > room ? room / total * ShrunkShare : 1, SlideDuration);
        foreach (var (place, slot) in slots.Index())
        {
            slot.initPosition = new((tileWidth - total) / 2 + place * (tileWidth + Gap), 0);
            if (slot.Rect.Parent == row)
                slot.Positioning(slot.initPosition, animate: slot.HasPlace, SlideDuration);
        }
    }
}
