namespace Nooklane.Engine;

/// <summary>Mouse and keys. Events queue up between frames and are all dealt, in order, at the start of the next.</summary>
public static class Input
{
    static readonly Queue<InputEvent> Pending = new();
    static readonly HashSet<Key> PressedKeys = [];
    static readonly DrawList Targets = new();
    static PointerRouter _router = new();

    /// <summary>Every press (true) and release (false), wherever it is and whatever it hits.</summary>
    public static event Action<bool>? PointerPressed;

    /// <summary>Every move, pressed or not, with the new position.</summary>
    public static event Action<Vector2>? PointerMoved;

    public static Vector2 PointerPosition { get; private set; }
    public static bool IsPointerDown { get; private set; }

    /// <summary>When the pointer last went down, in real time; long ago before the first press.</summary>
    public static double LastPressAt { get; private set; } = double.NegativeInfinity;

    /// <summary>When the player last did anything, in real time: moved the pointer, pressed, turned the wheel or typed.</summary>
    public static double LastTouchAt { get; private set; }

    public static void Post(InputEvent input) => Pending.Enqueue(input);

    /// <summary>Whether a key went down since the last frame.</summary>
    public static bool WasPressed(Key key) => PressedKeys.Contains(key);

    /// <summary>The node that a press at this point of the screen would land on.</summary>
    public static Node? HitTest(Vector2 point)
    {
        Layout.Flush();
        Targets.Collect<IPointerTarget>();
        return TopAt(point);
    }

    /// <summary>The nodes that presses at these points would land on, found in one look at the screen.</summary>
    public static void HitTest(ReadOnlySpan<Vector2> points, Span<Node?> hits)
    {
        Layout.Flush();
        Targets.Collect<IPointerTarget>();
        for (var p = 0; p < points.Length; p++) hits[p] = TopAt(points[p]);
    }

    static Node? TopAt(Vector2 point)
    {
        for (var i = Targets.Count - 1; i >= 0; i--)
        {
            var (node, world) = (Targets[i].Component.Node, Targets[i].Camera.ScreenToWorld(point));
            if (Targets[i].Clip.Contains(world) && node.Rect.Contains(node.ToLocal(world))) return node;
        }

        return null;
    }

    /// <summary>
    /// A point of the screen where a press lands on the node or below it; none while it is covered or out of view.
    /// </summary>
    public static Vector2? PointOn(Node node)
    {
        var center = Screen.RectOf(node).Center;
        return Screen.Rect.Contains(center) && HitTest(center) is { } hit && hit.IsWithin(node) ? center : null;
    }

    internal static void Dispatch()
    {
        PressedKeys.Clear();
        while (Pending.TryDequeue(out var input)) Guard.Run(input, Handle);
    }

    /// <summary>Lets go of the pointer, whose release would go unseen.</summary>
    internal static void Interrupt()
    {
        Dispatch();
        if (!IsPointerDown) return;
        IsPointerDown = false;
        Guard.Run(false, PointerPressed);
        Guard.Run(() => _router.Release(mayClick: false));
    }

    internal static void Reset()
    {
        Pending.Clear();
        PressedKeys.Clear();
        (_router, PointerPressed, PointerMoved, PointerPosition, IsPointerDown, LastPressAt, LastTouchAt) =
            (new PointerRouter(), null, null, default, false, double.NegativeInfinity, 0);
    }

    static void Handle(InputEvent input)
    {
        LastTouchAt = Time.RealNow;
        switch (input)
        {
            case InputEvent.Move(var point):
                MoveTo(point);
                break;
            case InputEvent.Press(var point, var isSecond) when !IsPointerDown:
                MoveTo(point);
                (IsPointerDown, LastPressAt) = (true, Time.RealNow);
                PointerPressed?.Invoke(true);
                _router.Press(point, isSecond);
                break;
            case InputEvent.Release(var point) when IsPointerDown:
                MoveTo(point);
                IsPointerDown = false;
                PointerPressed?.Invoke(false);
                _router.Release(mayClick: true);
                break;
            case InputEvent.Wheel(var notches):
                PointerRouter.Turn(PointerPosition, notches);
                break;
            case InputEvent.KeyDown(var key):
                PressedKeys.Add(key);
                Selection.Current?.OnKey(key);
                break;
            case InputEvent.Typed(var text):
                Selection.Current?.OnTyped(text);
                break;
        }
    }

    static void MoveTo(Vector2 point)
    {
        if (point == PointerPosition) return;
        PointerPosition = point;
        PointerMoved?.Invoke(point);
        if (IsPointerDown) _router.Move(point);
    }
}
