using SkiaSharp;

namespace Dominoes.Game.Social;

/// <summary>
/// The backing under a spied row: one shape behind the row's place and the lanes that its shown tiles come out along,
/// so that the tiles read as the seat's, pulled out of its hand, and never as tiles laid on the board.
/// </summary>
public sealed class SpyDisplay : Graphic
{
    const float Radius = 10;

    /// <summary>The rectangles that the shape is made of, in this node's space.</summary>
    public IReadOnlyList<Rect> Pieces { get; set => SetAndRepaint(ref field, value); } = [];

    protected override bool IsBlank => Pieces.Count == 0;

    /// <summary>Where each piece lies on the screen.</summary>
    public IEnumerable<Rect> OnScreen() => Pieces.Select(piece =>
        Rect.Between(Node.ToScreen(new(piece.Min, 0)), Node.ToScreen(new(piece.Max, 0))));

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        // Drawn opaque, the pieces merge into one shape; the graphic's alpha then fades it as a whole.
        using var paint = Paints.Fill(Color.White);
        var area = RectNode.Rect;
        foreach (var piece in Pieces)
            canvas.DrawRounded(new SKRect(piece.X - area.X, area.Top - piece.Top, piece.Right - area.X, area.Top - piece.Y),
                Radius, paint);
    }
}
