namespace Nooklane.Foundation;

/// <summary>Opens windows by identifier, and knows whether any is up.</summary>
public sealed class WindowManager : BaseBehaviour
{
    readonly Dictionary<string, IWindow> _windows = [];

    public static WindowManager Instance => Singleton<WindowManager>.Instance;

    public required SimpleStack[] WindowStacks { get; init; }

    public void AddWindow(IWindow window) => _windows[window.Identifier] = window;

    public void RemoveWindow(IWindow window) => _windows.Remove(window.Identifier);

    protected override void RegisterEvents()
    {
        Singleton<WindowManager>.Instance = this;
        AppEvents.LoadingStarted += EmptyStacks;
        WindowEvents.ShowWindow += Show;
        WindowEvents.IsWindowShowing += IsWindowShowing;
    }

    protected override void UnRegisterEvents()
    {
        AppEvents.LoadingStarted -= EmptyStacks;
        WindowEvents.ShowWindow -= Show;
        WindowEvents.IsWindowShowing -= IsWindowShowing;
    }

    // Emptied at the quit too, so that closing the scenes does not bring up the windows that were waiting.
    protected override void OnQuit() => EmptyStacks();

    void EmptyStacks() => Array.ForEach(WindowStacks, stack => stack.Clear());

    void Show(WindowId id) => _windows.GetValueOrDefault(id.ToString())?.Show();

    bool IsWindowShowing() => Array.Exists(WindowStacks, stack => stack.IsBusy());
}
