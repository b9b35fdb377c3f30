namespace Nooklane.Foundation;

/// <summary>Hears of every press, release and move, wherever it happens.</summary>
public interface IPlayerInputHandler
{
    void Press(bool isDown);

    void Drag(Vector2 deltaPixels, Vector2 pointerScreenPosition);
}

/// <summary>A component that is on the pointer feed while it is enabled.</summary>
public abstract class PlayerInputHandler : Component, IPlayerInputHandler
{
    public abstract void Press(bool isDown);

    public virtual void Drag(Vector2 deltaPixels, Vector2 pointerScreenPosition) { }

    protected override void OnEnable() => PlayerInputManager.Join(this);

    protected override void OnDisable() => PlayerInputManager.Leave(this);
}

/// <summary>The global pointer feed.</summary>
public sealed class PlayerInputManager : Component
{
    // Replaced on every change, so that handlers may come and go while they are being called.
    static IPlayerInputHandler[] _handlers = [];

    Vector2 _pointerPosition;
    bool _onlyCalculatePosition;

    public static void Join(IPlayerInputHandler handler) => _handlers = [.. _handlers, handler];

    public static void Leave(IPlayerInputHandler handler) => _handlers = Array.FindAll(_handlers, other => other != handler);

    protected override void OnEnable()
    {
        Input.PointerPressed += PressCallback;
        Input.PointerMoved += PointerPositionCallback;
    }

    protected override void OnDisable()
    {
        Input.PointerPressed -= PressCallback;
        Input.PointerMoved -= PointerPositionCallback;
    }

    void PressCallback(bool isDown)
    {
        foreach (var handler in _handlers) handler.Press(isDown);
        if (isDown) _onlyCalculatePosition = true;
    }

    // The first position after a press only says where the pointer is: how it got there is no drag.
    void PointerPositionCallback(Vector2 position)
    {
        var delta = position - _pointerPosition;
        var isDrag = !_onlyCalculatePosition;
        (_pointerPosition, _onlyCalculatePosition) = (position, false);
        if (!isDrag) return;
        foreach (var handler in _handlers) handler.Drag(delta, position);
    }
}
