/*
 * Keeps pending notifications in SaveData and lends them to the Device while the game is away.
 * Features add and remove entries by id, and each status change other than Resumed rebuilds the
 * reminders from their definitions. ScheduleLocalNotifications copies what is still due to the
 * device, and CancelLocalNotifications clears the device but leaves the save alone. The save
 * counts in milliseconds, the device in seconds.
 */
namespace Nooklane.Foundation;

/// <summary>
/// Notifications that call the player back. The save is the list of what is pending: the device gets it when the game goes
/// away and gives it back when the game returns, so nothing fires during play.
/// </summary>
public sealed class LocalNotificationManager : BaseBehaviour
{
    public const string DefaultChannelId = "default_01";
    public const string DefaultChannelName = "Default Channel";
    public const string ReminderChannelId = "reminder_01";
    public const string ReminderChannelName = "Daily Reminder Channel";

    public static LocalNotificationManager Instance => Singleton<LocalNotificationManager>.Instance;

    /// <summary>An Android build puts its <see cref="AndroidNotificationPlatform"/> here.</summary>
    public INotificationPlatform Device { get; init; } =
        OperatingSystem.IsIOS() ? new iOSNotificationPlatform() : new DummyNotificationPlatform();

    public void ScheduleNotification(string id, string title, string text, long seconds) =>
        ScheduleNotification(id, title, text, null, seconds);

    public void ScheduleNotification(string id, string title, string text, string? largeIcon, long seconds) =>
        ScheduleNotification(DefaultChannelId, id, title, text, null, largeIcon, seconds);

    /// <summary>Stores a notification that is due in so many seconds, in place of any with the same id.</summary>
    public void ScheduleNotification(
        string channel, string id, string title, string text, string? smallIcon, string? largeIcon, long seconds)
    {
        // Both times are in milliseconds: a delay of 90 seconds puts fireTime 90,000 after the
        // present TimeStamp. An empty small icon falls back to the game's own, while an empty
        // large one becomes null.
        SaveData.SetNotification(new SaveData.NotificationData
        {
            channel = channel,
            notificationId = id,
            title = title,
            text = text,
            smallIcon = string.IsNullOrEmpty(smallIcon) ? Constants.NotificationSmallIcon : smallIcon,
            largeIcon = string.IsNullOrEmpty(largeIcon) ? null : largeIcon,
            scheduleTime = DateTimeUtils.TimeStamp,
            fireTime = DateTimeUtils.TimeStamp + seconds * 1000,
        });
        Log.Info($"LocalNotficationManager:: Save Notification: {id} - {title}");
    }

    public void CancelNotification(string id)
    {
        // Both places must forget it: left in the save, it would be handed to the device again the
        // next time the game goes away.
        SaveData.RemoveNotification(id);
        Device.CancelNotification(id);
    }

    protected override void RegisterEvents()
    {
        // Instance is set only here, so other code can use it once this component has registered
        // its events.
        Singleton<LocalNotificationManager>.Instance = this;
        AppEvents.StatusChanged += ScheduleReminders;
        AppEvents.ScheduleLocalNotifications += HandOver;
        AppEvents.CancelLocalNotifications += TakeBack;
    }

    protected override void UnRegisterEvents()
    {
        AppEvents.StatusChanged -= ScheduleReminders;
        AppEvents.ScheduleLocalNotifications -= HandOver;
        AppEvents.CancelLocalNotifications -= TakeBack;
    }

    protected override async void OnLoadingCompleted()
    {
        await Device.RequestPermission();
        Device.Setup();
        // Clears what an earlier run left on the device, since the game is now being played.
        Device.CancelAllNotifications();
    }

    /// <summary>Each reminder fires once, at its own distance from the first session.</summary>
    void ScheduleReminders(AppStatus status)
    {
        if (status == AppStatus.Resumed) return;

        // Starts from an empty set, so that a reminder whose row is gone from the definitions does
        // not linger in the save.
        SaveData.RemoveNotificationsContaining(Constants.ReminderNotification);
        foreach (var (index, row) in Definitions.ReminderNotifications.Index())
        {
            // The id comes from the row's position, so moving a row gives its reminder another id.
            var id = Constants.ReminderNotification + index;
            // For a row of 3,600 seconds, 1,000,000 ms after the first session, 3,600,000 -
            // 1,000,000 leaves 2,600,000 ms, or 2,600 seconds, if CalculateNightTime leaves the
            // moment as it is.
            var dueInMs = DateTimeUtils.CalculateNightTime(SaveData.UtcFirstSession + row.Time * 1000) - DateTimeUtils.TimeStamp;
            if (dueInMs <= 0)
            {
                // Its moment has passed, so it is also withdrawn from the device and not stored
                // again; this is what makes a reminder fire only once.
                CancelNotification(id);
                continue;
            }

            var (title, text) = (Loc.Get(row.Title), Loc.Get(row.Text));
            ScheduleNotification(ReminderChannelId, id, title, text, row.SmallIcon, row.LargeIcon, dueInMs / 1000);
        }
    }

    void HandOver()
    {
        // Empties the device first, so that it ends up holding only what the save lists.
        Device.CancelAllNotifications();
        var now = DateTimeUtils.TimeStamp;
        foreach (var stored in SaveData.GetNotifications())
        {
            Log.Info("LocalNotificationManager::ScheduleLocalNotificationsCallback "
                + $"fireTime:{stored.fireTime} timestamp:{now} title:{stored.title}");
            // Entries whose time has passed are not sent, but they stay in the save. The division
            // drops the fraction: 1,999 ms becomes 1 second, and 999 ms becomes 0.
            if (now < stored.fireTime) Device.ScheduleNotification(stored, (stored.fireTime - now) / 1000);
        }
    }

    void TakeBack()
    {
        // The save is untouched, so the next HandOver can send again whatever is still due.
        Device.CancelAllNotifications();
        Log.Info("LocalNotificationManager:: Cancel scheduled notifications");
    }
}
