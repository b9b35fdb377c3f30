/*
 * Translates the game's text ids into the numbers by which an Android phone knows its
 * notifications. Each number is kept in Prefs under a prefix and the id, so it outlasts the run.
 * Scheduling looks the number up, asks the phone what became of it, and then updates that
 * notification or sends a new one and stores its number.
 */
using static Nooklane.Foundation.LocalNotificationManager;

namespace Nooklane.Foundation;

/// <summary>Remembers the phone's number for each of the game's notification ids, so that none is ever shown twice.</summary>
[Dormant("The game is built for desktops. An Android build would put one in LocalNotificationManager.Device.")]
public sealed class AndroidNotificationPlatform(IAndroidNotificationService phone) : INotificationPlatform
{
    const string AndroidScheduledNotifications = "AndroidNotificationPlatform.ScheduledNotifications.";
    /// <summary>
    /// Serves both as the default for an id with no stored number and as the mark of a cancelled
    /// one.
    /// </summary>
    const int None = -1;

    /// <summary>The lines of the log speak for the manager, whose notification this is, whichever phone sends it.</summary>
    const string Manager = nameof(LocalNotificationManager);

    public Task RequestPermission() => Task.CompletedTask;

    public void Setup()
    {
        phone.RegisterChannel(DefaultChannelId, DefaultChannelName, "Generic notifications");
        phone.RegisterChannel(ReminderChannelId, ReminderChannelName, "Play reminder notifications");
    }

    public void ScheduleNotification(SaveData.NotificationData data, long seconds)
    {
        // A time already past is dropped; zero still goes through.
        if (seconds < 0) return;

        var fireTime = DateTimeUtils.CalculateNightTime(Time.LocalNow.AddSeconds(seconds));
        var notification = new AndroidNotification(data.channel, data.title, data.text, data.smallIcon, data.largeIcon, fireTime);
        var details = $"Title:{data.title}\nText:{data.text}\nLargeIcon:{data.largeIcon}\nFireTime:{fireTime}";

        var number = NumberOf(data.notificationId);
        // An id without a number gives null, so the phone is never asked about -1.
        switch (number == None ? default(AndroidNotificationStatus?) : phone.GetStatus(number))
        {
            case AndroidNotificationStatus.Scheduled:
                phone.Update(number, notification);
                Log.Info($"{Manager}::UpdateScheduledNotification {details}");
                // The notification keeps its number, so there is nothing to store.
                return;
            case AndroidNotificationStatus.Delivered:
                // Takes the old one off the screen before its successor is sent.
                phone.Cancel(number);
                Log.Info($"{Manager}::Cancel And SendNotification {details}");
                break;
            case null:
                Log.Info($"{Manager}::SendNotification {details}\nSeconds:{seconds}");
                break;
            default:
                Log.Info($"{Manager}::SendNotification {details}");
                break;
        }

        // Reached in every case but Scheduled. The new number replaces the old one, which can no
        // longer be looked up.
        Prefs.Set(AndroidScheduledNotifications + data.notificationId, phone.Send(notification));
    }

    /// <summary>
    /// The stored numbers stay, so the next ScheduleNotification for an id still asks the phone
    /// about its old number and goes by the answer.
    /// </summary>
    public void CancelAllNotifications() => phone.CancelAllScheduled();

    public void CancelNotification(string id)
    {
        if (NumberOf(id) is not None and var number)
        {
            phone.Cancel(number);
            Prefs.Set(AndroidScheduledNotifications + id, None);
        }
    }

    static int NumberOf(string id) => Prefs.GetInt(AndroidScheduledNotifications + id, None);
}
