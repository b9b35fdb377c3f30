namespace Nooklane.Foundation;

public enum AppStatus
{
    Resumed = 0,
    Paused = 1,
    Quit = 2,
}

/// <summary>Start-up, pauses and the passing of time.</summary>
[EventHub]
public static class AppEvents
{
    /// <summary>The one app, for code that is no <see cref="BaseBehaviour"/>.</summary>
    public static Func<App>? GetApp;

    /// <summary>Start-up has begun; the definitions are about to load.</summary>
    public static Action? LoadingStarted;

    /// <summary>The definitions have been parsed.</summary>
    [Dormant("Nothing waits for the tables alone: everyone waits for LoadingCompleted, which comes once the save is read too.")]
    public static Action? DefinitionsLoaded;

    /// <summary>An existing save was read.</summary>
    [Dormant("Nothing tells a read save from a new one here: everyone waits for LoadingCompleted.")]
    public static Action? SaveLoaded;

    /// <summary>There was no save to read, and a new player was made.</summary>
    [Dormant("Nothing greets a new player at this moment: the tutorial finds its paths in the save.")]
    public static Action? SaveLoadedNewPlayer;

    /// <summary>The definitions and the save are ready.</summary>
    public static Action? LoadingCompleted;

    /// <summary>The term of something the player must be told about the save, while the game goes on.</summary>
    public static Action<string>? Notice;

    /// <summary>A web address that no browser on this machine would take. It is on the clipboard.</summary>
    public static Action<string>? WebPageUnopened;

    /// <summary>The term of the reason why the game cannot start. Loading never completes, and nothing is saved.</summary>
    public static Action<string>? StartupFailed;

    /// <summary>The loaded game paused, resumed or is quitting. On a pause or a quit, the save follows.</summary>
    public static Action<AppStatus>? StatusChanged;

    /// <summary>The record is about to be written: the last moment to put into it what the player is owed.</summary>
    public static Action? Saving;

    /// <summary>The game has saved and is going away: time to hand its notifications to the device.</summary>
    public static Action? ScheduleLocalNotifications;

    /// <summary>The game is back, and takes its notifications back.</summary>
    public static Action? CancelLocalNotifications;

    /// <summary>The save has no time of a last save.</summary>
    [Dormant("Nothing treats a first session apart at this moment: it is one with no time away.")]
    public static Action? FirstSessionStarted;

    /// <summary>Time away begins.</summary>
    public static Action? OfflineTimeStarted;

    /// <summary>Time away has ended, this long after the last save. Negative when the clock was set back.</summary>
    public static Action<TimeSpan>? OfflineTimeEnded;

    /// <summary>The last time away.</summary>
    [Dormant("The welcome back takes the time away that OfflineIncomeManager keeps in the save, over restarts too.")]
    public static Func<TimeSpan>? GetCalculatedOfflineTime;

    /// <summary>The heartbeat, from the completion of loading on. The play time has already grown by this second.</summary>
    public static Action? OneSecondTick;
}
