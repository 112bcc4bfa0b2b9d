/*
 * Holds one static slot per service, which modules fill through the property setters and the rest
 * of the game reads through the getters. Most getters go through Expect, which logs an error when
 * the slot is empty and still hands back null. Review and RewardedApp have fallbacks instead, so
 * reading them logs nothing. The Unsafe methods return the raw slot, which suits code that may run
 * before the modules have started.
 */
using Vorn.Core.Review;

namespace VornSDK.Core;

/// <summary>
/// Where modules publish their services. Reading one that is not published logs an error and gives null;
/// code that can do without the service reads its silent <c>Get…Unsafe</c> form.
/// </summary>
public static class VornServices
{
    static readonly IRewardedAppService NoRewardedApp = new NullRewardedAppService();

    static IAnalyticsService? _analytics;
    static IRemoteConfigService? _remoteConfig;
    static IAdsService? _ads;
    static IReviewService? _review;
    static INotificationService? _notifications;
    static IAirplaneModeService? _airplaneMode;
    static IRewardedAppService? _rewardedApp;

    /// <summary>
    /// Set by VornSdkInitializer before it creates any module, so modules can read it while they
    /// start.
    /// </summary>
    public static VornPlayerInfo? PlayerInfo { get; set; }
    public static string? UserId { get; set; }

    public static IAnalyticsService? Analytics
    {
        get => Expect(_analytics, nameof(Analytics));
        set => _analytics = value;
    }

    public static IRemoteConfigService? RemoteConfig
    {
        get => Expect(_remoteConfig, nameof(RemoteConfig));
        set => _remoteConfig = value;
    }

    public static IAdsService? Ads
    {
        get => Expect(_ads, nameof(Ads));
        set => _ads = value;
    }

    public static IReviewService Review
    {
        // The first read without a published service stores VornReview.Instance in the slot, and
        // later reads reuse it. Assigning another service replaces it.
        get => _review ??= VornReview.Instance;
        set => _review = value;
    }

    public static IAirplaneModeService? AirplaneMode
    {
        get
        {
            if (_airplaneMode == null)
                CoreLog.Error("Airplane mode not initialized. It is created by the SDK once VornSDKAirplaneSettings " +
                    "holds a popup template.");
            return _airplaneMode;
        }
        set => _airplaneMode = value;
    }

    public static IRewardedAppService RewardedApp
    {
        // The fallback is not stored, so GetRewardedAppUnsafe still gives null while this property
        // gives the silent service.
        get => _rewardedApp ?? NoRewardedApp;
        set => _rewardedApp = value;
    }

    public static INotificationService? Notifications
    {
        get => Expect(_notifications, nameof(Notifications));
        set => _notifications = value;
    }

    public static IRemoteConfigService? GetRemoteConfigUnsafe() => _remoteConfig;
    public static IAnalyticsService? GetAnalyticsUnsafe() => _analytics;
    public static IAdsService? GetAdsUnsafe() => _ads;
    public static INotificationService? GetNotificationsUnsafe() => _notifications;
    public static IAirplaneModeService? GetAirplaneModeUnsafe() => _airplaneMode;
    public static IRewardedAppService? GetRewardedAppUnsafe() => _rewardedApp;

    /// <summary>
    /// The name serves both as property and as module prefix in the message: "Ads" tells the reader
    /// to check AdsModule and VornServices.Ads.
    /// </summary>
    static T? Expect<T>(T? service, string name) where T : class
    {
        if (service == null)
            CoreLog.Error($"{name} service not initialized. Make sure {name}Module is loaded and initialized " +
                $"before accessing VornServices.{name}.");
        return service;
    }
}
