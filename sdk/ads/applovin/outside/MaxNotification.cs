namespace VornSDK.Ads.AppLovin;

public enum MaxAdEvent { Loaded, LoadFailed, Displayed, DisplayFailed, Clicked, RevenuePaid, ReceivedReward, Hidden }

/// <summary>Something that happened to an ad unit. The two failures carry an error.</summary>
public sealed record MaxNotification(MaxAdEvent Event, string AdUnitId, MaxAdInfo? Ad = null, MaxErrorInfo? Error = null)
{
    public string ErrorMessage => Error?.Message ?? "";
}

/// <param name="Revenue">In US dollars.</param>
public sealed record MaxAdInfo(
    string AdUnitIdentifier, string NetworkName, string? Placement, double Revenue, string RevenuePrecision);

public sealed record MaxErrorInfo(int Code, string Message);
