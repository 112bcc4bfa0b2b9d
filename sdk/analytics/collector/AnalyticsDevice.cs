namespace VornSDK.CustomAnalytics;

/// <summary>The collector's id for this device, which is kept across runs, and the advertising ids, which are not.</summary>
public static class AnalyticsDevice
{
    public const string OverrideKey = "vorn_analytics_device_id_override";

    /// <summary>Raised when the device id becomes known, not when it changes.</summary>
    public static Signal Ready { get; } = new();

    public static string? Id => Prefs.GetString(OverrideKey) is { Length: > 0 } id ? id : null;
    public static bool HasId => Id is not null;
    public static string? Idfa { get; private set; }
    public static string? Gaid { get; private set; }

    /// <summary>No desktop system has a vendor id.</summary>
    public static string? Idfv => null;

    public static void Override(string? deviceId)
    {
        if (string.IsNullOrEmpty(deviceId) || deviceId == Id)
            return;

        bool wasKnown = HasId;
        Prefs.SetString(OverrideKey, deviceId);
        Prefs.Save();
        if (!wasKnown)
            Ready.Raise();
    }

    public static void SetIdfa(string? id) => Idfa = CleanAdId(id);

    public static void SetGaid(string? id) => Gaid = CleanAdId(id);

    public static string? CleanAdId(string? id) => AdvertisingId.Clean(id);
}
