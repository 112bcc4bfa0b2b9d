/*
 * Accepts named events with optional parameters, and user properties whose value may be null.
 */
namespace Vorn.Core;

public interface IAnalyticsService
{
    void LogEvent(string eventName, IReadOnlyCollection<KeyValuePair<string, object?>>? parameters = null);
    void SetUserProperty(string propertyName, string? value);
}
