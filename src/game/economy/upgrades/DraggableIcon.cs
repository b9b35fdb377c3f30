using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>The window's picture of a piece. It reports drags as points of the world.</summary>
public sealed class DraggableIcon : Component, IDragHandler
{
    public event Action<Vector2>? BeginDrag, Drag, EndDrag;

    public required Image Image { get; init; }

    public void Pulse() => SimpleAnimation.Punch(this, 0.2f, 0.3f);

    void IDragHandler.OnBeginDrag(Pointer pointer) => BeginDrag?.Invoke(Screen.ToWorld(pointer.Position));

    void IDragHandler.OnDrag(Pointer pointer) => Drag?.Invoke(Screen.ToWorld(pointer.Position));

    void IDragHandler.OnEndDrag(Pointer pointer) => EndDrag?.Invoke(Screen.ToWorld(pointer.Position));
}
