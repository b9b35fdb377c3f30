namespace Nooklane.Foundation;

/// <summary>
/// The base of the game's managers and views. Its hooks run in the same order whether a component is there from the start or
/// is made later. A subclass that overrides one of the engine's create, start and destroy hooks calls the base first.
/// </summary>
public abstract class BaseBehaviour : Component
{
    App? _app;

    protected App App => FindApp()!;

    protected DefinitionsData Definitions => App.Definitions.DefinitionsData;

    protected SaveData SaveData => App.GameSave.CurrentSaveData;

    protected bool IsLoadingCompleted => FindApp() is { IsLoadingCompleted: true };

    /// <summary>Adds the component's handlers to the event hubs, at creation.</summary>
    protected virtual void RegisterEvents() { }

    /// <summary>Removes the same handlers, at destruction.</summary>
    protected virtual void UnRegisterEvents() { }

    /// <summary>Runs once, as soon as the definitions and the save are ready.</summary>
    protected virtual void OnLoadingCompleted() { }

    /// <summary>Runs once, after everybody's <see cref="OnLoadingCompleted"/> and not before the component has started.</summary>
    protected virtual void OnLoadingCompletedLate() { }

    protected override void OnCreate()
    {
        HubWatch.Join(RegisterEvents);
        WhenLoaded(OnLoadingCompleted);
    }

    protected override void OnStart() => WhenLoaded(OnLoadingCompletedLate);

    protected override void OnDestroy()
    {
        UnRegisterEvents();
        AppEvents.LoadingCompleted -= OnLoadingCompleted;
        AppEvents.LoadingCompleted -= OnLoadingCompletedLate;
    }

    private protected void WhenLoaded(Action hook)
    {
        if (IsLoadingCompleted)
        {
            hook();
            return;
        }

        AppEvents.LoadingCompleted -= hook;
        AppEvents.LoadingCompleted += hook;
    }

    App? FindApp()
    {
        _app ??= AppEvents.GetApp?.Invoke() ?? Scenes.Find<App>();
        if (_app is null) Log.Error($"{this} Missing App");
        return _app;
    }
}
