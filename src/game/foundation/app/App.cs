/*
 * Publishes itself as the running app at creation, then loads from OnStart in two steps, each
 * wrapped by Attempt, and a failed step ends the start there. IsLoadingCompleted gates what
 * follows: pause, resume and quit announce no status and save nothing until it is true. Pausing
 * and quitting both go through Leave.
 */
using System.Globalization;

namespace Nooklane.Foundation;

/// <summary>The spine of the game: loads the definitions and then the save, and saves on every pause and on quit.</summary>
public sealed class App : Component
{
    bool _wasPaused;

    public required ConfigSO Config { get; init; }
    public required Definitions Definitions { get; init; }
    public required GameSave GameSave { get; init; }

    /// <summary>Turns true once, when the definitions and the save are ready.</summary>
    public bool IsLoadingCompleted { get; private set; }

    /// <summary>The running app, for code that is no <see cref="BaseBehaviour"/>.</summary>
    public static App Current => AppEvents.GetApp?.Invoke() ?? throw new InvalidOperationException("No app is running.");

    public static DefinitionsData CurrentTables => Current.Definitions.DefinitionsData;

    public static SaveData CurrentSave => Current.GameSave.CurrentSaveData;

    protected override void OnCreate()
    {
        // Numbers then read the same whatever the device's language: 1.5 stays 1.5 where local
        // custom writes 1,5.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Time.TargetFrameRate = 30;
        AppEvents.GetApp = () => this;
    }

    protected override void OnStart() => Load().Forget();

    protected override void OnPause(bool isPaused)
    {
        // The new state is kept even while loading, but a repeated report, such as pause after
        // pause, goes no further and so saves only once.
        var hasChanged = isPaused != _wasPaused;
        _wasPaused = isPaused;
        if (!hasChanged || !IsLoadingCompleted) return;

        if (isPaused)
        {
            Leave(AppStatus.Paused);
            return;
        }

        AppEvents.StatusChanged.RaiseGuarded(AppStatus.Resumed);
        AppEvents.CancelLocalNotifications?.Invoke();
    }

    protected override void OnQuit()
    {
        Balance.StopFills();
        if (IsLoadingCompleted) Leave(AppStatus.Quit);
    }

    protected override void OnDestroy()
    {
        Balance.StopFills();
        AppEvents.GetApp = null;
    }

    async Task Load()
    {
        AppEvents.LoadingStarted.RaiseGuarded();
        if (!await Attempt(Definitions.Load, "Startup.GameFilesDamaged")) return;
        if (!await Attempt(GameSave.Load, "Startup.SaveCannotBeOpened")) return;

        // Set before the event, because BaseBehaviour.WhenLoaded reads it: a component made by a
        // handler then runs its hook at once instead of joining an event already under way.
        IsLoadingCompleted = true;
        AppEvents.LoadingCompleted.RaiseGuarded();
    }

    static async Task<bool> Attempt(Func<Task> step, string failureTerm)
    {
        try
        {
            await step();
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"App::Load The game cannot start: {error}");
            AppEvents.StartupFailed?.Invoke(failureTerm);
            return false;
        }
    }

    void Leave(AppStatus status)
    {
        // Handlers hear of the status first, so that what they change in the save data is still
        // written.
        AppEvents.StatusChanged.RaiseGuarded(status);
        GameSave.Save();
        AppEvents.ScheduleLocalNotifications?.Invoke();
    }
}
