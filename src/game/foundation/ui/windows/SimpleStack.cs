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

    /// <summary>The window on screen, or the next to come up.</summary>
    public IWindow? Head => _stack.Count > 0 ? _stack[0] : null;

    public void Clear() => _stack.Clear();
}
