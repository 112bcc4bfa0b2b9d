namespace VornSDK.Ads;

/// <summary>Where the banner lies and how much room it needs, in screen pixels from the bottom left.</summary>
public static class BannerZoneOverlay
{
    /// <summary>The gap kept between the banner and content, so that a tap meant for one never lands on the other.</summary>
    public const float DeadZonePx = 50;

    public const string PrefKey = "VornSDK_BannerZoneOverlay";

    const float BaseDpi = 160, TabletInches = 6.5f, GreatestShare = 0.15f;

    // The overlay asks every frame; the preference is read again only after the preferences change.
    static (int Changes, bool IsEnabled)? read;

    /// <summary>Whether the zone is drawn for developers.</summary>
    public static bool IsEnabled
    {
        get
        {
            if (read is not { } known || known.Changes != Prefs.Changes)
                read = known = (Prefs.Changes, Prefs.GetInt(PrefKey) == 1);
            return known.IsEnabled;
        }
        set
        {
            Prefs.SetInt(PrefKey, value ? 1 : 0);
            Prefs.Save();
        }
    }

    internal static float? LiveHeight =>
        AdsModule.Instance is { IsBannerShowing: true, BannerHeightInPixels: > 0 and var height } ? height : null;

    public static float GetBannerHeight() => LiveHeight ?? EstimateBannerHeight(Screen.Size, Screen.Dpi);

    /// <summary>The usual banner of such a screen; a <paramref name="dpi"/> of 0 is an unknown one.</summary>
    public static float EstimateBannerHeight(Vector2 screen, float dpi)
    {
        if (screen.Y <= 0)
            return 120;

        float scale = dpi > 0 ? dpi / BaseDpi : 2;
        bool isTablet = dpi > 0 && screen.Length() / dpi > TabletInches;
        return Math.Max(scale * 50, Math.Min(scale * (isTablet ? 90 : 60), GreatestShare * screen.Y));
    }

    public static Vector2 GetContentSafePoint() => new(Screen.Center.X, AdsConfig.Load() switch
    {
        null => 0,
        var config when IsTop(config.DefaultBannerPosition) => Screen.Height - GetTotalBannerMargin(),
        _ => GetTotalBannerMargin(),
    });

    public static float GetTotalBannerMargin() => GetBannerHeight() + DeadZonePx + AdsConfig.Load() switch
    {
        null => 0,
        var config when IsTop(config.DefaultBannerPosition) => Screen.Height - Screen.SafeArea.Top,
        _ => Screen.SafeArea.Y,
    };

    /// <summary>A banner in a corner takes half the screen's width.</summary>
    public static Rect GetBannerRect(BannerPosition position, float height) => new(
        position is BannerPosition.TopRight or BannerPosition.BottomRight ? Screen.Center.X : 0,
        IsTop(position) ? Screen.SafeArea.Top - height : Screen.SafeArea.Y,
        position is BannerPosition.Top or BannerPosition.Bottom ? Screen.Width : Screen.Center.X,
        height);

    internal static bool IsTop(BannerPosition position) =>
        position is BannerPosition.Top or BannerPosition.TopLeft or BannerPosition.TopRight;
}
