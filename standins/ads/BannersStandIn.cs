/*
 * Keeps one banner unit loaded and draws it while it is wanted. Create starts a loop that loads
 * the unit and refreshes it, and each finished load comes back through OnLoaded. Changes of state
 * end in Redraw, which tears the strip down and builds it anew only if the banner is wanted, its
 * unit is loaded and the ad views exist.
 */
using VornSDK.Ads;
using VornSDK.Ads.AppLovin;
using VornSDK.Core;

namespace Dominoes.StandIns;

/// <summary>
/// One banner strip, which outlives scenes and takes a new ad at intervals. Without a loaded ad it stays away.
/// </summary>
public sealed class BannersStandIn : AdFormatStandIn, IMaxBanners
{
    const float LayoutHeight = 50, RefreshSeconds = 30;

    /// <summary>Over the game's own interface and under its popups.</summary>
    const int Order = 10_000;

    string? unit;
    BannerPosition position;
    Color background;
    bool wanted, paid;
    RectNode? canvas;
    object? drawnTopic;

    public bool IsOnScreen => canvas != null;

    public bool IsLoaded(string adUnitId) => Loaded.Contains(adUnitId);

    public float GetLayoutHeight(string adUnitId) => LayoutHeight;

    public void Create(string adUnitId, BannerPosition at)
    {
        (unit, position) = (adUnitId, at);
        KeepLoading(adUnitId).Forget();
    }

    public void SetBackgroundColor(string adUnitId, Color color)
    {
        background = color;
        Redraw();
    }

    public void Show(string adUnitId)
    {
        wanted = true;
        // A repeated Show leaves the strip alone unless the topic it was drawn for has changed.
        if (!IsOnScreen || !Equals(drawnTopic, OutsideServices.Get<IAdViews>()?.BannerTopic))
            Redraw();
    }

    public void Hide(string adUnitId)
    {
        wanted = false;
        Redraw();
    }

    public void Move(string adUnitId, BannerPosition to)
    {
        position = to;
        Redraw();
    }

    public void Destroy(string adUnitId)
    {
        // Clearing the unit first makes Redraw remove the strip for good and ends the loading loop
        // at its next check.
        unit = null;
        Hide(adUnitId);
    }

    protected override void OnLoaded(string loadedUnit)
    {
        paid = false;
        Redraw();
    }

    async Task KeepLoading(string created)
    {
        while (unit == created)
        {
            // A visible ad is replaced at each interval; a loaded but hidden one is kept, since
            // nobody has seen it yet.
            if (IsOnScreen || !IsLoaded(created))
                Load(created);
            await Wait.RealSeconds(RefreshSeconds);
        }
    }

    void Redraw()
    {
        canvas?.Destroy();
        canvas = null;
        if (!wanted || unit is not { } shown || !IsLoaded(shown) || OutsideServices.Get<IAdViews>() is not { } views)
            return;

        const float unitsPerPixel = Canvas.DefaultWidth / Screen.Width;
        // The height grows with the screen's density: 50 at 320 dpi is 100 pixels. The rectangle
        // is then scaled from pixels to canvas units.
        var pixels = BannerZoneOverlay.GetBannerRect(position, LayoutHeight * Screen.Dpi / 160);
        drawnTopic = views.BannerTopic;
        var strip = new RectNode("Strip", views.Banner()).With(new Box { Color = background })
            .Spanning(Anchor.BottomLeft, Anchor.BottomLeft, pixels.Min * unitsPerPixel, pixels.Max * unitsPerPixel);
        canvas = Stage.Keep(Canvas.Create("BannerAd", SortingLayer.Foreground, Order).Holding(strip));

        // Each load pays once, however often its strip is redrawn. The flag is set at once, not in
        // the next frame, so a second redraw in between reports nothing.
        if (!paid)
            Wait.NextFrame.Then(() => Notify(MaxAdEvent.RevenuePaid, shown));
        paid = true;
    }
}
