namespace Nooklane.Engine;

/// <summary>
/// A component that makes its node's rectangle solid to the pointer. The topmost solid node is hit, the UI before the
/// world, and each event goes to the nearest node, from there upwards, that has a handler for it.
/// </summary>
public interface IPointerTarget : INode;

public interface IClickHandler : IPointerTarget
{
    /// <summary>Pressed and released on the same thing, without dragging anything.</summary>
    void OnPointerClick(Pointer pointer);
}

public interface IPressHandler : IPointerTarget
{
    void OnPointerDown(Pointer pointer);

    /// <summary>Follows every press, wherever the pointer has gone, and before the click.</summary>
    void OnPointerUp(Pointer pointer);

    /// <summary>The pointer slid off while it was down.</summary>
    void OnPointerExit(Pointer pointer) { }
}

public interface IDragHandler : IPointerTarget
{
    void OnBeginDrag(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnEndDrag(Pointer pointer) { }
}

public interface IWheelHandler : IPointerTarget
{
    void OnWheel(float notches);
}

/// <summary>The pointer at one event, in screen units.</summary>
public readonly record struct Pointer(Vector2 Position, Vector2 Delta, Vector2 PressPosition)
{
    /// <summary>Where the pointer is in a node's own space, seen through that node's camera.</summary>
    public Vector2 In(INode thing) => thing.Node.ToLocal(Screen.ToWorld(Position, thing.Node.EffectiveLayer));
}

/// <summary>A collider, and no more: it shields what lies behind, and passes events on to the handlers above it.</summary>
public sealed class HitArea : Component, IPointerTarget;
