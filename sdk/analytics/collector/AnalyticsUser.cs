namespace VornSDK.CustomAnalytics;

/// <summary>The user id that envelopes carry in this run.</summary>
public static class AnalyticsUser
{
    public static string? Id { get; private set; }

    public static void Set(string? userId) => Id = userId;

    public static void Clear() => Id = null;
}
