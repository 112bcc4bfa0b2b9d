using SkiaSharp;

namespace Dominoes.Game.Menus;

/// <summary>
/// A cover in the graphic's colour that lets the eye and the pointer through one rounded hole.
/// The hole's place and size are shares of the cover, from the bottom left.
/// </summary>
public sealed class CutOutInteraction : Graphic, IHitFilter, IPressHandler
{
    const float HoleRadius = 32;

    public CutOutInteraction() => RaycastTarget = true;

    public Vector2 HolePosition { get; set => SetAndRepaint(ref field, value); } = new(0.5f);
    public Vector2 HoleSize { get; set => SetAndRepaint(ref field, value); } = new(0.2f);

    public bool IsHit(Vector2 screenPoint)
    {
        var away = Vector2.Abs((RectNode.FromScreen(screenPoint) - RectNode.Rect.Min) / RectNode.Size - HolePosition);
        return away.X >= HoleSize.X / 2 || away.Y >= HoleSize.Y / 2;
    }

    public void OnClick(PointerEvent e) => Log.Debug("Clic sur l'image en dehors du trou");

    protected override void Paint(SKCanvas canvas, SKSize size)
    {
        var hole = SKRect.Create(
            (HolePosition.X - HoleSize.X / 2) * size.Width, (1 - HolePosition.Y - HoleSize.Y / 2) * size.Height,
            HoleSize.X * size.Width, HoleSize.Y * size.Height);
        using var rounded = new SKRoundRect(hole, HoleRadius);
        canvas.ClipRoundRect(rounded, SKClipOperation.Difference, antialias: true);
        canvas.RoundRect(SKRect.Create(size), 0, Paints.Fill(Color.White));
    }
}
