using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class NotificationTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so numbers and channels start
    /// afresh, yet the phone outlives a game restart within a test.
    /// </summary>
    readonly Phone _phone = new();

    /// <summary>
    /// Looked up on each use, because the manager comes from a factory that Start hands to the
    /// game.
    /// </summary>
    static LocalNotificationManager Manager => LocalNotificationManager.Instance;

    [Fact]
    public void ThePhoneHoldsNotificationsOnlyWhileTheGameIsAway()
    {
        using var game = Start();
        var noon = Time.LocalNow;
        Manager.ScheduleNotification("tea", "Replaced", "", 5);
        // The same id replaces the earlier request, so the five-second one must not reach the
        // phone.
        Manager.ScheduleNotification("tea", "Tea", "", 3600);
        // Eleven hours after noon is 23:00, inside the quiet hours from 22 to 8, so delivery is
        // expected at 08:00:01 the next morning.
        Manager.ScheduleNotification("cocoa", "Cocoa", "", "mug", 11 * 3600);
        Manager.ScheduleNotification("toast", "Toast", "", 60);
        Manager.CancelNotification("toast");
        Assert.Empty(_phone.Pending);

        game.Runtime.SetPaused(true);
        Assert.Equal(
            [
                new("default_01", "Tea", "", "icon_small", null, noon.AddHours(1)),
                new("default_01", "Cocoa", "", "icon_small", "mug", noon.Date.AddDays(1).AddHours(8).AddSeconds(1)),
                new AndroidNotification("reminder_01", "Hello", "", "icon_small", null, noon.AddDays(1).AddSeconds(-1)),
            ],
            _phone.Pending.Values);

        // Two hours on, the tea's one-hour moment has passed, so quitting hands over only the
        // other two.
        game.Host.UtcNow += TimeSpan.FromHours(2);
        game.Runtime.SetPaused(false);
        Assert.Empty(_phone.Pending);

        game.Runtime.Quit();
        Assert.Equal(["Cocoa", "Hello"], _phone.Pending.Values.Select(notification => notification.Title).Order());
    }

    [Fact]
    public void AReminderWhoseMomentHasPassedIsNeverSentAgain()
    {
        using var game = Start();

        // Two days exceed the reminder's 86400 seconds, so it must vanish from the save as well as
        // from the phone.
        game.Restart(TimeSpan.FromDays(2));
        game.Runtime.Quit();

        Assert.Empty(game.Save.Notifications);
        Assert.Empty(_phone.Pending);
        Assert.Equal(["default_01", "reminder_01"], _phone.Channels);
    }

    [Theory]
    [InlineData(AndroidNotificationStatus.Scheduled, 1)]
    [InlineData(AndroidNotificationStatus.Delivered, 2)]
    public void AnIdThatThePhoneKnowsIsNeverShownTwice(AndroidNotificationStatus status, int number)
    {
        using var game = Start();
        Manager.Device.ScheduleNotification(new() { notificationId = "tea", title = "First" }, 60);

        // A notification still scheduled is updated under number 1. A delivered one is withdrawn
        // and sent anew, which gives number 2.
        _phone.Status = status;
        Manager.Device.ScheduleNotification(new() { notificationId = "tea", title = "Second" }, 60);

        Assert.Equal([(number, "Second")], _phone.Pending.Select(pair => (pair.Key, pair.Value.Title)));
        // Cancelling by id has to find whichever number the id holds now.
        Manager.CancelNotification("tea");
        Assert.Empty(_phone.Pending);
    }

    TestGame Start() => TestGame.Core(
        tables: () => Tables.Playable(
            ("Variable", """[{"Id":"OfflineIncome_MinSleepHour","Int":22},{"Id":"OfflineIncome_MaxSleepHour","Int":8}]"""),
            ("Reminder Notifications", """[{"Time":86400,"Title":"Hello"}]""")),
        extras: () => [new LocalNotificationManager { Device = new AndroidNotificationPlatform(_phone) }]);

    sealed class Phone : IAndroidNotificationService
    {
        int _lastNumber;

        /// <summary>
        /// Sorted by number, so Values lists notifications in the order in which they were first
        /// sent.
        /// </summary>
        public SortedDictionary<int, AndroidNotification> Pending { get; } = [];
        public SortedSet<string> Channels { get; } = [];
        public AndroidNotificationStatus Status { get; set; }

        public void RegisterChannel(string id, string name, string description) => Channels.Add(id);
        public void Update(int number, AndroidNotification notification) => Pending[number] = notification;
        /// <summary>
        /// One status answers for every number, which lets a test set it for the whole phone.
        /// </summary>
        public AndroidNotificationStatus GetStatus(int number) => Status;
        public void Cancel(int number) => Pending.Remove(number);
        public void CancelAllScheduled() => Pending.Clear();

        public int Send(AndroidNotification notification)
        {
            Pending[++_lastNumber] = notification;
            return _lastNumber;
        }
    }
}
