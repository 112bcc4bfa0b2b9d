namespace VornSDK.Ads.AppLovin;

/// <summary>The outside network that runs the dual-track floor on top of the mediation service.</summary>
public interface INeftaSdk
{
    string? Nuid { get; }
    INeftaDualTrack Interstitial { get; }
    INeftaDualTrack Rewarded { get; }

    void EnableLogging(bool enabled);

    /// <summary><paramref name="onReady"/> is told whether to skip the optimisation.</summary>
    void Start(string appId, Action<bool> onReady);
}

/// <summary>Two units of one format, loaded side by side. Retrying, and which of them shows, is its own business.</summary>
public interface INeftaDualTrack
{
    event Action<MaxNotification>? Notified;

    bool IsSetUp { get; }
    bool IsReady { get; }

    void SetUp(string standardUnit, string dynamicUnit);
    void Load();
    void Show();
}
