/*
 * Moves a single picture for two uses: the player's drag and the example flight. SetTarget must
 * come before either, since Spot reads the target. OnDrag places the picture and records its
 * distance, which OnEndDrag reports; the listener decides whether that is near enough.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Carries a copy of a bought piece through the room to its spot, after the pointer or as an example.</summary>
public sealed class IconDragger : Component
{
    const float ExampleStartScale = 0.3f;

    Image? _targetRenderer;
    /// <summary>
    /// Measured from the pointer, not from the snapped picture: let go 100 away, the piece is drawn
    /// on its spot but 100 is reported.
    /// </summary>
    float _targetDistance;

    public event Action? BeginDrag;

    /// <summary>Carries how far from its spot the piece was let go.</summary>
    public event Action<float>? EndDrag;

    public required Image DraggingRenderer { get; init; }

    /// <summary>Where the example starts.</summary>
    public required Node IconOrigin { get; init; }

    public float SnapDistance { get; init; } = 140;
    public bool IsDraggable { get; set; }
    public bool IsDragging { get; private set; }

    Vector2 Spot => _targetRenderer!.Node.WorldRect.Center;

    public void SetTarget(Image target)
    {
        _targetRenderer = target;
        DraggingRenderer.Sprite = target.Sprite;
        DraggingRenderer.Sized(target.Node.Size);
    }

    public void OnBeginDrag(Vector2 position)
    {
        if (!IsDraggable) return;
        IsDragging = true;
        // Raised before the picture is set up, so that a listener can stop an example that would
        // go on moving and fading it.
        BeginDrag?.Invoke();
        // Undoes the layer, scale and faintness that an example may have left.
        DraggingRenderer.OnLayer(Layer.World).Scaled(1).Tinted(Color.White).SetActive(true);
        // Places the piece at once and measures a fresh distance, even if no move follows.
        OnDrag(position);
    }

    public void OnDrag(Vector2 position)
    {
        if (!IsDragging) return;
        _targetDistance = Vector2.Distance(position, Spot);
        // With the default of 140, a piece 140 away sits on its spot just above the target, and
        // one 141 away follows the pointer in front.
        var snaps = _targetDistance <= SnapDistance;
        DraggingRenderer.Ordered(snaps ? _targetRenderer!.Node.EffectiveOrder + 1 : RoomArt.InFront);
        DraggingRenderer.Node.WorldPosition = snaps ? Spot : position;
    }

    public void OnEndDrag(Vector2 position)
    {
        if (!IsDragging) return;
        IsDragging = false;
        HideDragRenderer();
        EndDrag?.Invoke(_targetDistance);
    }

    /// <summary>Shows a small, faint copy growing as it flies to the spot.</summary>
    public void ShowDragExample()
    {
        // A visible picture is already in use by a drag or an earlier example.
        if (DraggingRenderer.Node.IsActive) return;
        // Both ends are fixed here, so a running flight does not follow a new target.
        var (start, spot) = (IconOrigin.WorldPosition, Spot);
        DraggingRenderer.OnLayer(Layer.UI).Ordered(UiOrder.Flying).Tinted(Color.White.WithAlpha(0.7f)).SetActive(true);
        Carry(0);
        Tween.Over(1.5f, Carry).Eased(Ease.Linear).OwnedBy(DraggingRenderer)
            .Then(() => DraggingRenderer.FadeTo(0, 1).Then(HideDragRenderer));

        void Carry(float progress)
        {
            DraggingRenderer.Node.WorldPosition = Vector2.Lerp(start, spot, progress);
            DraggingRenderer.Scaled(float.Lerp(ExampleStartScale, 1, Ease.OutSine(progress)));
        }
    }

    /// <summary>
    /// Does not hide the picture; the caller hides it or takes it over for a drag.
    /// </summary>
    public void StopDragExample() => Tween.KillAll(DraggingRenderer);

    public void HideDragRenderer() => DraggingRenderer.SetActive(false);
}
