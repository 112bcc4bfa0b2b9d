namespace VornSDK.CustomAnalytics;

/// <summary>Events that the pipeline logs by itself.</summary>
public static class InternalEvent
{
    public const string SessionStart = "vorn_session_start";
}

/// <summary>The event names that the collector knows, offered to games built on the kit. Their parameter names follow.</summary>
public static class AnalyticsEvent
{
    public const string AdImpression = "ad_impression", AdClick = "ad_click", AdRequest = "ad_request", AdFail = "ad_fail";
    public const string LevelStart = "level_start", LevelComplete = "level_complete", LevelFail = "level_fail";
    public const string SessionStart = "session_start", SessionEnd = "session_end";
}

public abstract class AdParams
{
    public const string Network = "network", Placement = "placement", Format = "format";
}

public abstract class AdClickParams : AdParams;

public abstract class AdRequestParams : AdParams;

public abstract class AdImpressionParams : AdParams
{
    public const string Revenue = "revenue", Currency = "currency", Precision = "precision";
}

public abstract class AdFailParams : AdParams
{
    public const string ErrorCode = "error_code", ErrorMessage = "error_message";
}

public static class LevelParams
{
    public const string Level = "level", Mode = "mode", Duration = "duration", Score = "score", Reason = "reason";
}
