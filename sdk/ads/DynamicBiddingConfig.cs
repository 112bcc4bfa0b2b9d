/*
 * Keeps an on/off switch per ad format, read from one JSON value in the remote config. Initialize
 * reads it once and subscribes Refresh to later fetches; Shutdown unsubscribes. IsEnabled answers
 * from the table that the last readable value filled.
 */
namespace VornSDK.Ads;

/// <summary>
/// Which formats use the dual-track floor. A remote value that cannot be read leaves the last good one in force.
/// </summary>
public sealed class DynamicBiddingConfig
{
    public const string RC_KEY = "dynamic_bidding_floor_config";

    internal sealed record DynamicBiddingEntry(string? adUnitTypeString, bool dynamicBiddingFloorEnabled);

    internal sealed record DynamicBiddingConfigList(List<DynamicBiddingEntry?>? configs);

    /// <summary>
    /// Ignores case, so a remote "interstitial" matches AdFormat.Interstitial.ToString().
    /// </summary>
    readonly Dictionary<string, bool> _enabledByFormat = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// A format that is not listed counts as off.
    /// </summary>
    public bool IsEnabled(string adUnitType) => _enabledByFormat.GetValueOrDefault(adUnitType);

    public bool IsEnabled(AdFormat format) => IsEnabled(format.ToString());

    public void Initialize()
    {
        Refresh();
        VornServices.GetRemoteConfigUnsafe()?.OnConfigFetched += Refresh;
    }

    public void Refresh()
    {
        string? text = VornServices.GetRemoteConfigUnsafe()?.GetString(RC_KEY);
        if (!Json.TryRead<DynamicBiddingConfigList>(text, out var list, JsonStrictness.Exact,
                error => AdsLog.Warn($"Failed to parse {RC_KEY}: {error}")) || list.configs == null)
            return;

        // Cleared only after a successful read, so a format missing from the new list turns off.
        // If a format appears twice, the later entry wins.
        _enabledByFormat.Clear();
        foreach (var entry in list.configs)
        {
            if (entry?.adUnitTypeString is { Length: > 0 } format)
                _enabledByFormat[format] = entry.dynamicBiddingFloorEnabled;
        }
    }

    public void Shutdown() => VornServices.GetRemoteConfigUnsafe()?.OnConfigFetched -= Refresh;
}
