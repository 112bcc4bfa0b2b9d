namespace Vorn.Core;

public interface IAdsService
{
    bool IsInitialized { get; }

    void ShowBanner();
    void HideBanner();
    bool IsBannerShowing { get; }
    float BannerHeightInPixels { get; }

    /// <summary>The showing banner's height in screen pixels, or an estimate while none shows.</summary>
    float GetBannerHeight();

    /// <summary>The screen point nearest to the banner that content may use.</summary>
    Vector2 GetContentSafePoint();

    float GetTotalBannerMargin();

    bool IsInterstitialReady { get; }

    /// <summary>True when an ad was started; its end is told by the interstitial events.</summary>
    bool ShowInterstitial(string? placement = null, bool bypassCapping = false);

    bool IsFirstSessionDelayRunning { get; }
    float FirstSessionDelayRemaining { get; }
    float CurrentInterstitialCappingSeconds { get; }
    float InterstitialCappingRemaining { get; }
    void SetInterstitialCappingSeconds(float seconds);
    void ResetInterstitialCappingTimer();

    bool IsRewardedReady { get; }

    /// <summary>
    /// After true, <paramref name="onClosed"/> is told once whether the reward was earned; after false, never.
    /// </summary>
    bool ShowRewarded(string? placement, Action<bool>? onClosed = null, bool resetInterCapping = true);
}
