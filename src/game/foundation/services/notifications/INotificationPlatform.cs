/*
 * Sets out what LocalNotificationManager asks of a device, with two versions that show nothing:
 * one logs each call, the other ignores it. The manager awaits RequestPermission, then calls
 * Setup, then clears the device; after that it schedules and cancels as the game leaves and
 * returns.
 */
namespace Nooklane.Foundation;

/// <summary>A kind of device's way of showing notifications.</summary>
public interface INotificationPlatform
{
    Task RequestPermission();

    void Setup();

    /// <summary>
    /// The delay is in whole seconds from the moment of the call, not a time of day, and may be 0.
    /// </summary>
    void ScheduleNotification(SaveData.NotificationData notification, long seconds);

    /// <summary>
    /// Also called when nothing is scheduled, so an implementation has to accept that.
    /// </summary>
    void CancelAllNotifications();

    void CancelNotification(string id);
}

/// <summary>For the desktop: it only logs.</summary>
public sealed class DummyNotificationPlatform : INotificationPlatform
{
    public Task RequestPermission()
    {
        Note(nameof(RequestPermission));
        // Already complete, so the manager goes straight on to Setup.
        return Task.CompletedTask;
    }

    public void Setup() => Note(nameof(Setup));

    public void ScheduleNotification(SaveData.NotificationData notification, long seconds) => Note(nameof(ScheduleNotification));

    public void CancelAllNotifications() => Note(nameof(CancelAllNotifications));

    public void CancelNotification(string id) => Note(nameof(CancelNotification));

    static void Note(string operation) => Log.Info($"DummyNotificationPlatform::{operation}");
}

/// <summary>The game sends no notifications on an iPhone.</summary>
public sealed class iOSNotificationPlatform : INotificationPlatform
{
    public Task RequestPermission() => Task.CompletedTask;

    public void Setup() { }

    public void ScheduleNotification(SaveData.NotificationData notification, long seconds) { }

    public void CancelAllNotifications() { }

    public void CancelNotification(string id) { }
}
