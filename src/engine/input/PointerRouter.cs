/*
 * Turns the presses, moves and releases that Input deals into calls on handlers. Press looks up
 * the nearest node for pressing, clicking and dragging under the pointer, and Move and Release
 * then address those nodes wherever the pointer has gone. A press that turns into a drag ends
 * without a click. The wheel keeps no state and goes to whatever lies under the pointer.
 */
namespace Nooklane.Engine;

/// <summary>Follows one press to its release, and tells the handlers under it what it turned out to be.</summary>
sealed class PointerRouter
{
    const float DragThreshold = 16;

    Pointer _pointer;
    /// <summary>
    /// _clicked outlives the release, so that the second half of a double click can be compared
    /// with it.
    /// </summary>
    Node? _pressed, _clicked, _dragged;
    bool _isDragging, _hasExited;

    public static void Turn(Vector2 point, float notches) =>
        Send<IWheelHandler>(Nearest<IWheelHandler>(Input.HitTest(point)), handler => handler.OnWheel(notches));

    public void Press(Vector2 point, bool isSecond)
    {
        var hit = Input.HitTest(point);

        // A double click is aimed at one thing: its second half must not press what the first has put in that thing's place.
        if (isSecond && _clicked is not null && Nearest<IClickHandler>(hit) is { } other && other != _clicked) hit = null;

        _pointer = new Pointer(point, Vector2.Zero, point);
        (_pressed, _clicked, _dragged) = (Nearest<IPressHandler>(hit), Nearest<IClickHandler>(hit), Nearest<IDragHandler>(hit));
        _isDragging = _hasExited = false;
        Send<IPressHandler>(_pressed, handler => handler.OnPointerDown(_pointer));
    }

    public void Move(Vector2 point)
    {
        // The right side still reads the old position: going from (10, 0) to (14, 0) gives a Delta
        // of (4, 0).
        _pointer = _pointer with { Position = point, Delta = point - _pointer.Position };
        // Distance counts from the press, so 10 units and then 6 more the same way begin a drag,
        // and OnDrag follows in the same move.
        if (!_isDragging && _dragged is not null && Vector2.Distance(point, _pointer.PressPosition) >= DragThreshold) BeginDrag();
        if (_isDragging) Send<IDragHandler>(_dragged, handler => handler.OnDrag(_pointer));

        if (_pressed is null || _hasExited || Input.HitTest(point)?.IsWithin(_pressed) == true) return;
        _hasExited = true;
        Send<IPressHandler>(_pressed, handler => handler.OnPointerExit(_pointer));
    }

    public void Release(bool mayClick)
    {
        // Decided before OnPointerUp runs, since that handler may change what lies under the
        // pointer.
        var isClick = mayClick && Nearest<IClickHandler>(Input.HitTest(_pointer.Position)) == _clicked;
        Send<IPressHandler>(_pressed, handler => handler.OnPointerUp(_pointer));

        if (_isDragging) Send<IDragHandler>(_dragged, handler => handler.OnEndDrag(_pointer));
        else if (isClick) Send<IClickHandler>(_clicked, handler => handler.OnPointerClick(_pointer));
    }

    void BeginDrag()
    {
        _isDragging = true;
        if (_pressed != _dragged)
        {
            // A button in a list lets go when the list begins to scroll.
            Send<IPressHandler>(_pressed, handler => handler.OnPointerUp(_pointer));
            // Forgotten, so that Release does not send it a second OnPointerUp.
            _pressed = null;
        }

        Send<IDragHandler>(_dragged, handler => handler.OnBeginDrag(_pointer));
    }

    static Node? Nearest<T>(Node? node) where T : IPointerTarget
    {
        while (node is not null && !Handlers<T>(node).Any()) node = node.Parent;
        return node;
    }

    static void Send<T>(Node? node, Action<T> message) where T : IPointerTarget
    {
        if (node is null) return;
        // Copied first, because a handler may add or remove components on this node.
        foreach (var handler in Handlers<T>(node).ToList()) Guard.Run(handler, message);
    }

    static IEnumerable<T> Handlers<T>(Node node) => node.Components.Where(component => component.IsLive).OfType<T>();
}
