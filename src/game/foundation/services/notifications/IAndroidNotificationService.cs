namespace Nooklane.Foundation;

public enum AndroidNotificationStatus
{
    Unknown,
    Scheduled,
    Delivered,
}

/// <param name="FireTime">In local time.</param>
public sealed record AndroidNotification(
    string Channel, string Title, string Text, string SmallIcon, string? LargeIcon, DateTime FireTime);

/// <summary>What the game needs of a phone's notification service, which knows notifications by number.</summary>
public interface IAndroidNotificationService
{
    /// <summary>Registers a channel of default importance.</summary>
    void RegisterChannel(string id, string name, string description);

    /// <summary>Schedules a notification, and answers its number.</summary>
    int Send(AndroidNotification notification);

    void Update(int number, AndroidNotification notification);

    AndroidNotificationStatus GetStatus(int number);

    void Cancel(int number);

    void CancelAllScheduled();
}
