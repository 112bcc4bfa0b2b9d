/*
 * Covers the dependency check, consent, collection switch, user identity and event logging behind
 * one interface, so callers need no analytics library of their own; event values travel as
 * AnalyticsParameter.
 */
namespace VornSDK.Core;

public enum ConsentType { AnalyticsStorage, AdStorage, AdUserData, AdPersonalization }

/// <summary>The outside analytics service.</summary>
public interface IFirebaseAnalytics
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
    Task<string?> GetAnalyticsInstanceIdAsync();
    void SetConsent(IReadOnlyDictionary<ConsentType, bool> granted);
    void SetAnalyticsCollectionEnabled(bool enabled);
    void SetUserId(string? userId);
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
    void SetUserProperty(string name, string? value);
}
