namespace Dominoes.Game.Widgets;

/// <summary>
/// Keeps a node that fills its parent on the part of the screen that content may use: inside the safe area and, while
/// a banner ad shows, clear of the banner and the dead zone that the ads kit keeps beside it.
/// </summary>
public sealed class ContentArea : Component
{
    (Rect Area, Rect Parent)? applied;

    /// <summary>That part of the screen now, in screen pixels.</summary>
    public static Rect Now()
    {
        var safe = Screen.SafeArea;
        if (VornServices.GetAdsUnsafe() is not { IsBannerShowing: true } ads)
            return safe;

        // The content's safe point lies in the upper half of the screen only when the banner is at the top.
        float margin = ads.GetTotalBannerMargin();
        bool atTop = ads.GetContentSafePoint().Y > Screen.Center.Y;
        float bottom = atTop ? safe.Y : MathF.Max(safe.Y, margin);
        float top = atTop ? MathF.Min(safe.Top, Screen.Height - margin) : safe.Top;
        return new(safe.X, bottom, safe.Width, MathF.Max(0, top - bottom));
    }

    protected override void OnCreated() => OnUpdate();

    protected override void OnUpdate()
    {
        if (Node.Parent is not RectNode { Width: > 0 } parent)
            return;
        var now = (Now(), parent.ScreenRect);
        if (now == applied)
            return;

        applied = now;
        var (area, room) = now;
        float unitsPerPixel = parent.Width / room.Width;
        (RectNode.AnchorMin, RectNode.AnchorMax) = (Vector2.Zero, Vector2.One);
        RectNode.SetOffsets(
            Vector2.Max(Vector2.Zero, area.Min - room.Min) * unitsPerPixel,
            Vector2.Min(Vector2.Zero, area.Max - room.Max) * unitsPerPixel);
    }
}
