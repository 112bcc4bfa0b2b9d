/*
 * Keeps started providers sorted and picks one by configuration. AddProvider re-sorts the list,
 * and the three lookups take the first provider for which the config holds an ad unit of the
 * wanted kind. Whether that provider has an ad loaded is not looked at here.
 */
namespace VornSDK.Ads;

/// <summary>The providers that have started, in the order in which they are asked for an ad.</summary>
public sealed class AdWaterfall(bool verbose)
{
    public IReadOnlyList<IMediationProvider> Providers { get; private set; } = [];

    public void AddProvider(IMediationProvider provider)
    {
        // Descending order puts true before false, so first-auction providers lead; ties follow
        // the enum order of MediationType. A new list is built, so a caller still reading the
        // previous one is undisturbed.
        Providers = [.. Providers.Append(provider).OrderByDescending(p => p.IsFirstAuction).ThenBy(p => p.MediationType)];
        if (verbose)
            AdsLog.Info($"Waterfall order: {string.Join(" → ", Providers.Select(p => p.MediationType))}");
    }

    public IMediationProvider? GetBannerProvider(AdsConfig config) => FirstWith(AdUnitKeys.Banner, config);

    /// <summary>Only selects the provider; it shows nothing.</summary>
    public IMediationProvider? TryShowInterstitial(string? placement, AdsConfig config) =>
        Select(AdUnitKeys.InterstitialDefault, "interstitial", config);

    /// <inheritdoc cref="TryShowInterstitial"/>
    public IMediationProvider? TryShowRewarded(string? placement, AdsConfig config) =>
        Select(AdUnitKeys.RewardedDefault, "rewarded", config);

    IMediationProvider? FirstWith(string key, AdsConfig config) =>
        Providers.FirstOrDefault(p => config.HasAdUnit(p.MediationType, key));

    /// <summary>
    /// Null means that no provider in the list has a unit configured for this key.
    /// </summary>
    IMediationProvider? Select(string key, string format, AdsConfig config)
    {
        var provider = FirstWith(key, config);
        if (verbose && provider != null)
            AdsLog.Info($"Waterfall trying {provider.MediationType} for {format}");
        else if (verbose)
            AdsLog.Warn($"Waterfall exhausted — no provider could serve {format}");
        return provider;
    }
}
