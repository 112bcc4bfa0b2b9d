using Vorn.Core.Review;
using VornSDK.Ads.AppLovin;
using VornSDK.Analytics;
using VornSDK.Core;
using VornSDK.RemoteConfig;

namespace Dominoes.StandIns;

/// <summary>The desktop's stand-ins for the outside services. Tests reach them here to script their answers.</summary>
public static class StandInServices
{
    public static RemoteConfigStandIn RemoteConfig { get; } = new();
    public static AnalyticsStandIn Analytics { get; } = new();
    public static AttributionStandIn Attribution { get; } = new();
    public static StoreReviewStandIn StoreReview { get; } = new();
    public static HapticsStandIn Haptics { get; } = new();
    public static MediationStandIn Mediation { get; } = new();
    public static HeaderBiddingStandIn HeaderBidding { get; } = new();
    /// <summary>
    /// Must stay below Mediation: static initializers run in textual order, and placed above it
    /// this one would receive null and fail on reading its formats.
    /// </summary>
    public static DualTrackStandIn DualTrack { get; } = new(Mediation);

    /// <summary>Call it before the application starts.</summary>
    public static void Register()
    {
        OutsideServices.Register<IFirebaseRemoteConfig>(RemoteConfig);
        OutsideServices.Register<IFirebaseAnalytics>(Analytics);
        OutsideServices.Register<ICrashReporter>(Analytics);
        OutsideServices.Register<IAdjust>(Attribution);
        OutsideServices.Register<IStoreReview>(StoreReview);
        OutsideServices.Register<IHaptics>(Haptics);
        OutsideServices.Register<IMaxSdk>(Mediation);
        OutsideServices.Register<IAmazonAps>(HeaderBidding);
        OutsideServices.Register<IApsBridge>(HeaderBidding);
        OutsideServices.Register<INeftaSdk>(DualTrack);
    }
}
