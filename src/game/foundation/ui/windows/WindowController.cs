namespace Nooklane.Foundation;

/// <summary>A component that fills the window on its node.</summary>
public abstract class WindowController : BaseBehaviour
{
    public SimpleWindow Window => field ??= Node.Get<SimpleWindow>()!;

    /// <summary>The window with its backdrop: what goes into a scene.</summary>
    public Node Frame => Node.Parent!;

    /// <summary>Asked whenever the window is about to show: the moment to fill it.</summary>
    protected virtual bool CanShow() => true;

    /// <summary>Asked whenever the window is about to hide.</summary>
    protected virtual bool CanHide() => true;

    protected override void OnCreate()
    {
        Window.CanShow += CanShow;
        Window.CanHide += CanHide;
        base.OnCreate();
    }
}
