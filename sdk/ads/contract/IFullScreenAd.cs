namespace VornSDK.Ads;

public enum AdLoadState { NotLoaded, Loading, Loaded, NoFill }

/// <summary>What interstitial and rewarded ads share. Retrying a failed load is the ad's own business.</summary>
public interface IFullScreenAd
{
    bool IsReady { get; }
    AdLoadState LoadState { get; }

    /// <summary>Of the ad displayed last; set before its close is reported.</summary>
    string? LastNetworkName { get; }

    string? ReadyAdUnitId { get; }
    string? LastShownAdUnitId { get; }

    void Load();

    /// <summary>Afterwards the ad raises nothing.</summary>
    void Destroy();

    event Action? OnLoaded;
    event Action<string>? OnFailedToLoad;
    event Action? OnDisplayed;
    event Action? OnClicked;
}

public interface IInterstitialAd : IFullScreenAd
{
    /// <summary>After true, exactly one of <see cref="OnHidden"/> and <see cref="OnFailedToDisplay"/> follows.</summary>
    bool Show(string? placement);

    event Action? OnHidden;
    event Action<string>? OnFailedToDisplay;
}

public interface IRewardedAd : IFullScreenAd
{
    /// <summary>After true, <see cref="OnHidden"/> and then the callback tell whether the reward was earned, once.</summary>
    bool Show(string? placement, Action<bool>? onClosed);

    event Action<bool>? OnHidden;
}
