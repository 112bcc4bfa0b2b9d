namespace Dominoes.Game.Widgets;

/// <summary>
/// Leaves a popup's panel in the middle of the screen, and lifts it just as far as it must to stay clear of a showing
/// banner ad. It works on the panel's layer, which fills the screen, so that the panel's own pop-in is left alone.
/// </summary>
public sealed class BannerLift(RectNode panel) : Component
{
    float lift;

    protected override void OnUpdate()
    {
        if (Node.Parent is not RectNode { Width: > 0 } screen)
            return;

        var area = ContentArea.Now();
        var room = screen.ScreenRect;
        float unitsPerPixel = screen.Width / room.Width;
        float bottom = (screen.Height - panel.Height) / 2;
        float wanted = MathF.Max(0, (area.Y - room.Y) * unitsPerPixel - bottom);
        if (wanted == lift)
            return;

        lift = wanted;
        RectNode.SetOffsets(new(0, lift), new(0, lift));
    }
}
