/*
 * Keeps one overlay canvas in step with the banner settings. AutoCreate makes the component; after
 * that each late update works out what should be drawn, compares it with what was drawn last, and
 * rebuilds the child nodes only on a difference. BannerZoneOverlay supplies the switch, the height
 * and the rectangle, so the sizes drawn are the ones other code gets from it.
 */
namespace VornSDK.Ads;

/// <summary>
/// Draws the banner's zone and the dead zone beside it over everything, while a developer has switched that on.
/// </summary>
public sealed class BannerZoneOverlayBehaviour : Component
{
    static readonly Color Red = new(1, 0.2f, 0.2f, 0.8f), Gray = new(1, 1, 1, 0.3f);

    static BannerZoneOverlayBehaviour? _instance;

    (BannerPosition Position, float Height, bool IsLive)? drawn;

    /// <summary>
    /// Calling this again is harmless while the instance lives; one that has been destroyed is
    /// replaced.
    /// </summary>
    public static void AutoCreate() => _instance = _instance.IfAlive ??
        Stage.Keep(Canvas.Create("[BannerZoneOverlay]", SortingLayer.System, width: Screen.Width).LeftToRight())
            .Add(new BannerZoneOverlayBehaviour());

    protected override void OnLateUpdate()
    {
        (BannerPosition, float, bool)? wanted = BannerZoneOverlay.IsEnabled && AdsConfig.Load() is { } config
            ? (config.DefaultBannerPosition, BannerZoneOverlay.GetBannerHeight(), BannerZoneOverlay.LiveHeight != null)
            : null;
        // Null means that nothing is drawn, so null against null also stops here. Switching the
        // overlay off gives null against a value, which clears the children below and draws none.
        if (wanted == drawn)
            return;

        drawn = wanted;
        Node.DestroyChildren();
        if (drawn is var (position, height, isLive))
            Draw(position, height, isLive);
    }

    void Draw(BannerPosition position, float height, bool isLive)
    {
        const float dead = BannerZoneOverlay.DeadZonePx;
        var banner = BannerZoneOverlay.GetBannerRect(position, height);
        // The dead zone lies on the content side of the banner. A bottom banner from 0 to 150 gets
        // one from 150 to 200; a top banner whose lower edge is at 1850 gets one from 1800 to
        // 1850.
        var deadZone = banner with { Y = BannerZoneOverlay.IsTop(position) ? banner.Y - dead : banner.Top, Height = dead };
        Node.Holding(
            Zone(banner, new(Red * Red.WithAlpha(0.05f)) { Border = Red, BorderWidth = 2 }, new Label
            {
                Text = $"{(isLive ? "Banner" : "Banner Zone")} ({height:0}px)",
                FontSize = 40,
                Color = new(1, 0.3f, 0.3f, 0.9f),
            }),
            Zone(deadZone, new(Gray * Gray.WithAlpha(0.06f)) { Border = Gray, BorderWidth = 1 }, new Label
            {
                Text = $"Dead Zone ({dead}px)",
                FontSize = 18,
                Color = new(1, 1, 1, 0.4f),
            }));
    }

    static RectNode Zone(Rect area, BoxStyle style, Label caption) =>
        new RectNode("Zone", new RectNode("Caption").Stretch().With(caption))
            .Spanning(Anchor.BottomLeft, Anchor.BottomLeft, area.Min, area.Max).With(new Box(style));
}
