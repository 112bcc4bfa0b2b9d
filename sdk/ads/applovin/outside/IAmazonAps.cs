namespace VornSDK.Ads.AppLovin;

/// <summary>The outside header-bidding service.</summary>
public interface IAmazonAps
{
    void Start(string appId);
    void UseGeoLocation(bool enabled);

    /// <summary>A request for a bid on a slot; an interstitial has no size.</summary>
    IApsRequest CreateRequest(AdFormat format, string slot, (int Width, int Height)? size);
}

public interface IApsRequest
{
    /// <summary>The platform's own object for this request, which an <see cref="IApsBridge"/> can send; may be null.</summary>
    object? Client { get; }

    /// <summary>The callbacks may come on any thread. A success hands over a way to read the response.</summary>
    void LoadAd(Action<Func<object?>?> onSuccess, Action<object?, string?> onFailure);
}

/// <summary>The application's own road for bids, which is polled for answers instead of calling back.</summary>
public interface IApsBridge
{
    bool CurrentSucceeded { get; }

    /// <summary>The response after a success, the error after a failure.</summary>
    object? CurrentPayload { get; }

    string? CurrentErrorMessage { get; }

    /// <summary>False when the bid cannot be started.</summary>
    bool LoadAd(object request, int bidId);

    /// <summary>Makes the next finished bid the current one and gives its identifier; negative when none waits.</summary>
    int Poll();
}
