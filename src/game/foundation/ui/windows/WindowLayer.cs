namespace Nooklane.Foundation;

/// <summary>A queue of windows, and the sorting order they are drawn at. Windows of different layers show together.</summary>
public sealed record WindowLayer(int Order)
{
    /// <summary>What the hub's buttons open.</summary>
    public static readonly WindowLayer Main = new(UiOrder.Windows);

    /// <summary>
    /// What opens over another window: the stores, lists and questions, and the welcome back. A store gives way to the
    /// welcome, and one asked for while the welcome is up is refused at once.
    /// </summary>
    public static readonly WindowLayer Popup = new(UiOrder.Popups);

    /// <summary>Windows of the scenes that cover the hub: the map, the radio and the mini-games.</summary>
    public static readonly WindowLayer Overlay = new(UiOrder.Overlays);

    /// <summary>What the app itself has to say, even over the loading cover.</summary>
    public static readonly WindowLayer Notice = new(UiOrder.Notices);

    public static IReadOnlyList<WindowLayer> All { get; } = [Main, Popup, Overlay, Notice];

    /// <summary>Whether a window of a layer drawn over this one is on screen. By place: it is asked every second.</summary>
    public bool IsCovered()
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Order > Order && All[i].Stack.IsBusy()) return true;
        }

        return false;
    }

    public SimpleStack Stack { get; } = new();
}
