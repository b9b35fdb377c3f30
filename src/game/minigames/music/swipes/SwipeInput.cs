/*
 * Turns pointer input into swipes by way of the shared music events. SwipePanel raises press, drag
 * and release events; SwipeListener subscribes its subclasses to them; SwipeShapeManager gathers
 * the points in between and raises OnSwipeShape if they make a swipe. The listeners depend on the
 * order of press, drags and release.
 */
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
        // While the song is paused nothing is passed on, not even a release, so a listener may see
        // a press that has no end.
        if (!MusicGameEvents.IsSongPaused!()) listeners?.Invoke(Screen.ToWorld(pointer.Position));
    }
}

/// <summary>A component that follows each swipe from its press to its release.</summary>
public abstract class SwipeListener : BaseBehaviour
{
    protected abstract void PointerBeginDragCallback(Vector2 position);

    protected abstract void PointerDragCallback(Vector2 position);

    protected abstract void PointerEndDragCallback(Vector2 position);

    /// <summary>
    /// A subclass that overrides this or UnRegisterEvents must call the base, or it loses its
    /// pointer events or stays subscribed.
    /// </summary>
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
        // Clearing at the press, not at the release, also drops the points of a swipe whose
        // release never came.
        _pointerPositions.Clear();
        _pointerPositions.Add(position);
    }

    protected override void PointerDragCallback(Vector2 position) => _pointerPositions.Add(position);

    protected override void PointerEndDragCallback(Vector2 position)
    {
        // The direction is measured from the first point to the last, so the release point must be
        // in the list before it is judged.
        _pointerPositions.Add(position);
        ProcessPoints();
    }

    void ProcessPoints()
    {
        // A swipe whose ends lie less than 25 apart announces nothing. One from (0, 0) to (30, 10)
        // is about 32 long at 18 degrees, and is announced as Right.
        if (DirectionalSwipeShapes.Validate(_pointerPositions, out var shape)) MusicGameEvents.OnSwipeShape?.Invoke(shape);
    }
}
