namespace Nooklane.Engine;

/// <summary>A clipped window on taller content, moved up and down by dragging, with inertia, or by the wheel.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    // Friction and snapping are rates: the share of speed or distance left after t seconds is e^(-rate × t).
    const float Friction = 4, SnapRate = 12, RestSpeed = 20, SnapSpeed = 300, WheelStep = 140, SideRoom = 32;

    float _dragged;
    bool _isDragging;

    static readonly Vector2 Axis = Vector2.UnitY;

    /// <summary>Pinned by its top edge to the top of this node.</summary>
    public required Node Content { get; init; }

    /// <summary>When above 0, it comes to rest on a multiple of this distance, or at the content's end.</summary>
    public float SnapStep { get; init; }

    /// <summary>Units a second, towards the content's end.</summary>
    public float Velocity { get; set; }

    public float MaxOffset => Math.Max(0, Math.Abs(Along(Content.Rect.Size)) - Math.Abs(Along(Node.Rect.Size)));

    /// <summary>How far it is scrolled from the content's start.</summary>
    public float Offset
    {
        get => Along(Content.Position);
        set => Content.Position = Axis * Math.Clamp(value, 0, MaxOffset);
    }

    /// <summary>
    /// Jumps so that a node of the content is at the start of the view, or as near as the content's end allows.
    /// A snapping list jumps to the rest nearest to that, so that it does not glide on once it is there.
    /// </summary>
    public void SnapTo(INode item)
    {
        Layout.Flush();
        var start = new Vector2(item.Node.Rect.Left, item.Node.Rect.Top);
        var inContent = Content.ToLocal(Vector2.Transform(start, item.Node.ToWorld));
        var offset = Along(new Vector2(Content.Rect.Left, Content.Rect.Top) - inContent);
        Offset = float.IsFinite(offset) ? offset : 0;
        if (SnapStep > 0) Offset = RestNear(Offset);
        Velocity = 0;
    }

    // It clips only above and below, so that badges, shakes and a scroll bar may reach over its sides.
    protected override void OnCreate() => Node.Attach(new Mask { Margin = new Vector2(SideRoom, 0) });

    protected override void OnDisable() => (_isDragging, Velocity) = (false, 0);

    protected override void OnFrame()
    {
        if (Time.RealDelta <= 0) return;
        if (_isDragging)
        {
            (Velocity, _dragged) = (float.Lerp(Velocity, _dragged / Time.RealDelta, 0.6f), 0);
            return;
        }

        var kept = MathF.Exp(-Friction * Time.RealDelta);
        Offset += Velocity * (1 - kept) / Friction;
        Velocity = Math.Abs(Velocity) < RestSpeed || Offset <= 0 || Offset >= MaxOffset ? 0 : Velocity * kept;

        if (SnapStep <= 0 || Math.Abs(Velocity) >= SnapSpeed) return;

        // It is drawn to the rest nearest to where its glide would end, so that it does not turn back on the way there.
        var glideEnd = Offset + Velocity / Friction;
        Offset += (RestNear(glideEnd) - glideEnd) * (1 - MathF.Exp(-SnapRate * Time.RealDelta));
    }

    // The steps, and the end: a list that is not a whole number of steps long can still show its last row.
    float RestNear(float offset)
    {
        var step = MathF.Round(offset / SnapStep) * SnapStep;
        return Math.Abs(MaxOffset - offset) < Math.Abs(step - offset) ? MaxOffset : Math.Min(step, MaxOffset);
    }

    void IDragHandler.OnBeginDrag(Pointer pointer) => (_isDragging, _dragged, Velocity) = (true, 0, 0);

    void IDragHandler.OnEndDrag(Pointer pointer) => _isDragging = false;

    void IDragHandler.OnDrag(Pointer pointer)
    {
        Offset += Along(pointer.Delta);
        _dragged += Along(pointer.Delta);
    }

    void IWheelHandler.OnWheel(float notches) => Velocity -= notches * Math.Max(WheelStep, SnapStep) * Friction;

    float Along(Vector2 vector) => Vector2.Dot(vector, Axis);
}
