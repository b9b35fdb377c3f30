using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>Reports the pointer's presses, drags and releases as points of the world, while the song plays.</summary>
public sealed class SwipePanel : Component, IPressHandler, IDragHandler
{
    void IPressHandler.OnPointerDown(Pointer pointer) => Report(MusicGameEvents.OnPointerBeginDrag, pointer);

    void IDragHandler.OnDrag(Pointer pointer) => Report(MusicGameEvents.OnPointerDrag, pointer);

    void IPressHandler.OnPointerUp(Pointer pointer) => Report(MusicGameEvents.OnPointerEndDrag, pointer);

    static void Report(Action<Vector2>? listeners, Pointer pointer)
    {
        if (!MusicGameEvents.IsSongPaused!()) listeners?.Invoke(Screen.ToWorld(pointer.Position));
    }
}

/// <summary>A component that follows each swipe from its press to its release.</summary>
public abstract class SwipeListener : BaseBehaviour
{
    protected abstract void PointerBeginDragCallback(Vector2 position);

    protected abstract void PointerDragCallback(Vector2 position);

    protected abstract void PointerEndDragCallback(Vector2 position);

    protected override void RegisterEvents()
    {
        MusicGameEvents.OnPointerBeginDrag += PointerBeginDragCallback;
        MusicGameEvents.OnPointerDrag += PointerDragCallback;
        MusicGameEvents.OnPointerEndDrag += PointerEndDragCallback;
    }

    protected override void UnRegisterEvents()
    {
        MusicGameEvents.OnPointerBeginDrag -= PointerBeginDragCallback;
        MusicGameEvents.OnPointerDrag -= PointerDragCallback;
        MusicGameEvents.OnPointerEndDrag -= PointerEndDragCallback;
    }
}

/// <summary>Collects a swipe's points, and announces its direction at the release.</summary>
public sealed class SwipeShapeManager : SwipeListener
{
    readonly List<Vector2> _pointerPositions = [];

    protected override void PointerBeginDragCallback(Vector2 position)
    {
        _pointerPositions.Clear();
        _pointerPositions.Add(position);
    }

    protected override void PointerDragCallback(Vector2 position) => _pointerPositions.Add(position);

    protected override void PointerEndDragCallback(Vector2 position)
    {
        _pointerPositions.Add(position);
        ProcessPoints();
    }

    void ProcessPoints()
    {
        if (DirectionalSwipeShapes.Validate(_pointerPositions, out var shape)) MusicGameEvents.OnSwipeShape?.Invoke(shape);
    }
}

/// <summary>Strews sparkles along a swipe, evenly however fast it is.</summary>
public sealed class SwipeEffect : SwipeListener
{
    const float Spacing = 16;

    Vector2 _head;

    public required Particles Particles { get; init; }

    public static SwipeEffect Build()
    {
        var trail = new Particles
        {
            Sprite = Sprite.Load("Effects/sparkle"),
            Color = Palette.Cream,
            Lifetime = new(0.3f, 0.55f),
            Size = new(24, 64),
            Speed = new(40, 170),
            Twinkles = true,
        };
        return trail.Named("Trail").Node.Attach(new SwipeEffect { Particles = trail });
    }

    protected override void PointerBeginDragCallback(Vector2 position) => Particles.Emit(_head = Node.ToLocal(position));

    protected override void PointerDragCallback(Vector2 position)
    {
        var end = Node.ToLocal(position);
        while (Vector2.Distance(_head, end) >= Spacing) Particles.Emit(_head += Vector2.Normalize(end - _head) * Spacing);
    }

    protected override void PointerEndDragCallback(Vector2 position) => PointerDragCallback(position);
}
