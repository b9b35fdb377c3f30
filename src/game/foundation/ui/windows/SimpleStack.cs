namespace Nooklane.Foundation;

/// <summary>The queue of one layer's windows. Only its head is on screen.</summary>
public sealed class SimpleStack : IStack<IWindow>
{
    readonly List<IWindow> _stack = [];

    public void Push(IWindow window)
    {
        if (!_stack.AddIfAbsent(window)) return;
        if (_stack[0] != window && _stack[0] is { IsShowing: true, IsWeak: true } head) head.Hide();
    }

    public void Pull(IWindow window)
    {
        if (_stack.Remove(window) && _stack is [{ IsShowing: false } head, ..]) head.Show();
    }

    public bool IsBusy() => _stack is [{ IsShowing: true }, ..];

    public void Clear() => _stack.Clear();
}

/// <summary>A queue of windows, and the sorting order they are drawn at. Windows of different layers show together.</summary>
public sealed record WindowLayer(int Order)
{
    /// <summary>What the hub's buttons open.</summary>
    public static readonly WindowLayer Main = new(UiOrder.Windows);

    /// <summary>What opens over another window: the stores, lists and questions.</summary>
    public static readonly WindowLayer Popup = new(UiOrder.Popups);

    /// <summary>Windows of the scenes that cover the hub: the map, the radio and the mini-games.</summary>
    public static readonly WindowLayer Overlay = new(UiOrder.Overlays);

    /// <summary>What the app itself has to say, even over the loading cover.</summary>
    public static readonly WindowLayer Notice = new(UiOrder.Notices);

    public static IReadOnlyList<WindowLayer> All { get; } = [Main, Popup, Overlay, Notice];

    public SimpleStack Stack { get; } = new();
}
