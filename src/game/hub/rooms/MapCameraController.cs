using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Pans the hub's camera after the pointer, with inertia, for as long as its scene is open.</summary>
public sealed class MapCameraController : PlayerInputHandler
{
    // Velocities are in world units a frame, so this and the deceleration are in units a frame a second.
    const float Acceleration = 3600;
    static readonly float Diagonal = Screen.Size.Length();

    bool _canDrag;
    Vector2 _dragDelta, _cameraStartPosition;
    Vector2? _dragged;

    /// <summary>What the view stays inside.</summary>
    public required Rect Bounds { get; init; }

    /// <summary>No drag counts while any of these is busy.</summary>
    public IReadOnlyList<IStack<IWindow>> WindowStacks { get; init; } = [];

    public Vector2 DefaultTranslation { get; init; }

    /// <summary>World units for a drag across the screen's diagonal. The default keeps the picture under the pointer.</summary>
    public float XSensitivity { get; init; } = Diagonal;

    public float YSensitivity { get; init; } = Diagonal;

    /// <summary>On each axis, the smallest share of a drag's direction that counts.</summary>
    public Vector2 Deadzone { get; init; }

    public float Deceleration { get; init; } = 220;

    /// <summary>An axis that is off glides back to where it started once the pointer lets go.</summary>
    public bool Horizontal { get; init; } = true;

    public bool Vertical { get; init; } = true;

    static CameraMover Mover => CameraMover.Instance;

    public override void Press(bool isDown)
    {
        _canDrag = isDown;
        if (isDown) _dragDelta = Vector2.Zero;
    }

    // A mouse reports many small moves in a frame; they count together.
    public override void Drag(Vector2 deltaPixels, Vector2 pointerScreenPosition)
    {
        if (_canDrag && !WindowStacks.Any(stack => stack.IsBusy())) _dragged = (_dragged ?? Vector2.Zero) + deltaPixels;
    }

    protected override void OnCreate()
    {
        Mover.Translate(DefaultTranslation);
        _cameraStartPosition = Mover.Node.Position;
    }

    protected override void OnDestroy() => Mover.ResetMovement();

    protected override void OnFrame()
    {
        _dragDelta = _dragged is { } dragged
            ? Towards(_dragDelta, Velocity(dragged), Acceleration)
            : Towards(_dragDelta, Vector2.Zero, Deceleration);
        _dragged = null;
        Mover.Translate(-_dragDelta);

        var half = Mover.GetCamera().View.Size / 2;
        var place = Vector2.Max(Bounds.Min + half, Vector2.Min(Bounds.Max - half, Mover.Node.Position));
        if (!_canDrag && !Vertical) place = Towards(place, place with { Y = _cameraStartPosition.Y }, YSensitivity);
        if (!_canDrag && !Horizontal) place = Towards(place, place with { X = _cameraStartPosition.X }, XSensitivity);
        Mover.Node.Position = place;
    }

    static Vector2 Towards(Vector2 from, Vector2 to, float rate) =>
        Vector2.Distance(from, to) <= rate * Time.Delta ? to : from + Vector2.Normalize(to - from) * rate * Time.Delta;

    Vector2 Velocity(Vector2 delta)
    {
        if (Math.Abs(delta.X) < Deadzone.X * delta.Length()) delta.X = 0;
        if (Math.Abs(delta.Y) < Deadzone.Y * delta.Length()) delta.Y = 0;
        return delta / Diagonal * new Vector2(XSensitivity, YSensitivity);
    }
}
