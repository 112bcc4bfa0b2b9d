namespace VornSDK.Ads.AppLovin;

/// <summary>The outside mediation service. Its notifications arrive on the main thread.</summary>
public interface IMaxSdk
{
    /// <summary>Raised once, when the start has finished.</summary>
    event Action? Initialized;

    bool HasUserConsent { get; }
    IMaxFullScreenAds Interstitials { get; }
    IMaxFullScreenAds Rewarded { get; }
    IMaxBanners Banners { get; }

    void Start(IReadOnlyList<string>? adUnitIds);
    void SetVerboseLogging(bool verbose);
    void SetExtraParameter(string key, string value);
    void ShowMediationDebugger();
}

/// <summary>One ad format of the service. Its notifications are shared by all of its units.</summary>
public interface IMaxFormat
{
    event Action<MaxNotification>? Notified;

    void SetLocalExtraParameter(string adUnitId, string key, object value);
}

public interface IMaxFullScreenAds : IMaxFormat
{
    void Load(string adUnitId);
    bool IsReady(string adUnitId);
    void Show(string adUnitId, string? placement);
}

/// <summary>A created banner is loaded and refreshed by the service itself.</summary>
public interface IMaxBanners : IMaxFormat
{
    void Create(string adUnitId, BannerPosition position);
    void SetBackgroundColor(string adUnitId, Color color);
    void Show(string adUnitId);
    void Hide(string adUnitId);
    void Destroy(string adUnitId);
    void Move(string adUnitId, BannerPosition position);

    /// <summary>In units of 1/160 inch.</summary>
    float GetLayoutHeight(string adUnitId);
}
