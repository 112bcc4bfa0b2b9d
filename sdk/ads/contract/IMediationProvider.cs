namespace VornSDK.Ads;

public enum MediationType { AppLovin = 1 }

public enum AdFormat { Banner, Interstitial, Rewarded, MREC, AppOpen }

/// <summary>A source of ads. Everything that it and its ads report arrives on the main thread.</summary>
public interface IMediationProvider
{
    MediationType MediationType { get; }

    /// <summary>Such a provider goes to the front of the waterfall.</summary>
    bool IsFirstAuction { get; }

    /// <summary>False leaves the provider out for the rest of the run. It may limit its start to the given units.</summary>
    Task<bool> Initialize(AdsConfig config, IReadOnlyList<string>? selectiveAdUnitIds);

    /// <summary>The banner loads at once, hidden.</summary>
    IBannerAd CreateBanner(string adUnitId, BannerPosition position, AdsConfig config);

    /// <summary>A full-screen ad does not load until it is told to.</summary>
    IInterstitialAd CreateInterstitial(string adUnitId, AdsConfig config, DynamicBiddingConfig? bidding);

    IRewardedAd CreateRewarded(string adUnitId, AdsConfig config, DynamicBiddingConfig? bidding);

    void Shutdown();
    void ShowDebugger();
}

/// <summary>A provider that asks for header bids, and can say how that started.</summary>
public interface IHeaderBiddingStatus
{
    (bool IsInitialized, long DurationMs) HeaderBidding { get; }
}
