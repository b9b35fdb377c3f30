namespace Nooklane.Foundation;

[EventHub]
public static class WindowEvents
{
    /// <summary>Show the window that registered under this identifier, if one did.</summary>
    public static Action<WindowId>? ShowWindow;

    /// <summary>Whether a window of any layer is on screen.</summary>
    public static Func<bool>? IsWindowShowing;
}
