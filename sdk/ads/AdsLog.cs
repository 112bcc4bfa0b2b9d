namespace VornSDK.Ads;

/// <summary>Writes the log lines of the ads code under its tag.</summary>
internal sealed class AdsLog : TaggedLog<AdsLog>, ILogTag
{
    public static string Tag => "<color=#FFA726>[VornAds]</color>";
}
