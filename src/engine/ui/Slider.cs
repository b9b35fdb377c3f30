namespace Nooklane.Engine;

/// <summary>A value from 0 to 1, shown by a fill that grows from the left and a handle that rides on its end.</summary>
public sealed class Slider : Component
{
    /// <summary>Raised when the player moves it, and not when code does.</summary>
    public event Action<float>? Changed;

    /// <summary>Stretched over as much of its parent as the value says.</summary>
    public Node? Fill { get; init; }

    /// <summary>Anchored as far along its parent as the value says.</summary>
    public Node? Handle { get; init; }

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            Fill?.AnchorMax = new Vector2(field, 1);
            Handle?.Spanning(new Vector2(field, 0.5f), new Vector2(field, 0.5f));
        }
    }

    /// <summary>Lets the player press and drag anywhere on the node. Without it the slider only shows.</summary>
    public Slider Draggable() => this.With(new Grip(this));

    protected override void OnCreate() => Value = Value;

    sealed class Grip(Slider slider) : Component, IPressHandler, IDragHandler
    {
        public void OnPointerDown(Pointer pointer) => OnDrag(pointer);

        public void OnPointerUp(Pointer pointer) { }

        public void OnBeginDrag(Pointer pointer) { }

        public void OnEndDrag(Pointer pointer) { }

        public void OnDrag(Pointer pointer)
        {
            var track = slider.Handle?.Parent ?? Node;
            slider.Value = (pointer.In(track).X - track.Rect.Left) / track.Rect.Width;
            slider.Changed?.Invoke(slider.Value);
        }
    }
}
