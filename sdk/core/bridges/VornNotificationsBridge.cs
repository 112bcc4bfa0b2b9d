/*
 * Turns calls about local notifications into events. The scheduling methods build a
 * NotificationRequest and funnel through Request; cancelling and clearing post directly.
 * Subscribers are looked up when the posted call runs, not when it is made, so a request that
 * finds no listener by then is dropped.
 */
namespace Vorn.Core.Bridges;

/// <summary>Requests for local notifications. Callable from any thread; listeners hear them on the main thread.</summary>
public static class VornNotificationsBridge
{
    public static event Action<NotificationRequest>? OnScheduleRequested;
    public static event Action<string>? OnCancelRequested;
    public static event Action? OnCancelAllRequested;
    public static event Action? OnClearBadgeRequested;

    public static void Schedule(string id, string title, string body, DateTime fireTime, int badge = 0) =>
        Request(new NotificationRequest { Id = id, Title = title, Body = body, FireTime = fireTime, Badge = badge });

    /// <summary>
    /// The delay counts from the local time of this call, not from when listeners hear it: 10:00
    /// plus 90 minutes gives 11:30.
    /// </summary>
    public static void ScheduleIn(string id, string title, string body, TimeSpan delay, int badge = 0) =>
        Schedule(id, title, body, Time.LocalNow.DateTime + delay, badge);

    /// <summary>
    /// Sets UseConfigCopy in place of a title, body and badge.
    /// </summary>
    public static void ScheduleCustom(string id, DateTime fireTime) =>
        Request(new NotificationRequest { Id = id, FireTime = fireTime, UseConfigCopy = true });

    public static void ScheduleCustomIn(string id, TimeSpan delay) => ScheduleCustom(id, Time.LocalNow.DateTime + delay);

    public static void Cancel(string id) => MainThread.Post(() => OnCancelRequested?.Invoke(id));
    public static void CancelAll() => MainThread.Post(() => OnCancelAllRequested?.Invoke());
    public static void ClearBadge() => MainThread.Post(() => OnClearBadgeRequested?.Invoke());

    static void Request(NotificationRequest request) => MainThread.Post(() => OnScheduleRequested?.Invoke(request));
}
