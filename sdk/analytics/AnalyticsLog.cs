namespace VornSDK.Analytics;

/// <summary>Writes the module's log lines under its tag.</summary>
sealed class AnalyticsLog : TaggedLog<AnalyticsLog>, ILogTag
{
    public static string Tag => "<color=#FF6B35>[VornAnalytics]</color>";

    /// <summary>The ends of a token, or nothing of it when they would give it away.</summary>
    public static string Masked(string token, int shownAtEachEnd) =>
        token.Length > 2 * shownAtEachEnd ? $"{token[..shownAtEachEnd]}...{token[^shownAtEachEnd..]}" : "...";
}
