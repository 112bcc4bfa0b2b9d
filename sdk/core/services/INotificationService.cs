/*
 * Covers permission requests, scheduling by moment or by delay, cancelling by id, clearing the
 * badge, and an event for opened notifications.
 */
namespace Vorn.Core;

public interface INotificationService
{
    bool AreNotificationsEnabled { get; }
    Task<bool> RequestPermissionAsync();
    /// <summary>
    /// Takes no title or body, unlike Schedule; the caller gives only the id and the moment.
    /// </summary>
    string ScheduleCustom(string notificationId, DateTime fireTime);
    string ScheduleCustomIn(string notificationId, TimeSpan delay);
    string Schedule(string notificationId, string title, string body, DateTime fireTime, int badge = 0);
    string ScheduleIn(string notificationId, string title, string body, TimeSpan delay, int badge = 0);
    void ScheduleReengagement();
    void Cancel(string notificationId);
    void CancelAll();
    void ClearBadge();
    event Action<string>? OnNotificationOpened;
}
