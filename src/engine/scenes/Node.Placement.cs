namespace Nooklane.Engine;

// Where a node stands. Every node has a rectangle, hung on its parent's by anchors, or dealt to it by the parent's layout.
public sealed partial class Node
{
    Vector2 _position, _size, _scale = Vector2.One;
    Vector2 _anchorMin = Anchor.Center, _anchorMax = Anchor.Center, _pivot = Anchor.Center;
    float _rotation;
    Rect? _cell;

    bool _isStale = true;
    Rect _rect;
    Vector2 _localPosition;
    Matrix3x2 _toWorld;

    /// <summary>The pivot's offset from the place that the anchors, or the parent's layout, give it.</summary>
    public Vector2 Position { get => _position; set => Change(ref _position, value); }

    public Vector2 Scale { get => _scale; set => Change(ref _scale, value); }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get => _rotation; set => Change(ref _rotation, value); }

    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>
    /// The size added to the span between the anchors: simply the size, while they are one point.
    /// In a layout it is the size asked for, and 0 on an axis leaves that axis to the layout.
    /// </summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (Change(ref _size, value)) InvalidateLayout();
        }
    }

    /// <summary>This node's share of the room left over in its row or column.</summary>
    public float Grow
    {
        get;
        set
        {
            if (Change(ref field, value)) InvalidateLayout();
        }
    }

    /// <summary>Keeps to its anchors although its parent has a layout: for backgrounds and badges.</summary>
    public bool Floats
    {
        get;
        set
        {
            if (field == value) return;

            // Only a node that does not float reaches its layout: one of these two calls finds it so.
            InvalidateLayout();
            (field, Cell) = (value, null);
            InvalidateLayout();
        }
    }

    /// <summary>Which camera draws this branch; inherited from the parent while unset.</summary>
    public Layer? Layer { get; set; }

    /// <summary>The sorting order of this branch, higher in front; inherited while unset. Ties go by tree order.</summary>
    public int? Order { get; set; }

    public Layer EffectiveLayer => Layer ?? Parent?.EffectiveLayer ?? Engine.Layer.World;
    public int EffectiveOrder => Order ?? Parent?.EffectiveOrder ?? 0;

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect => Resolved()._rect;

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => Resolved()._localPosition;
        set => Position += value - LocalPosition;
    }

    public Matrix3x2 ToWorld => Resolved()._toWorld;
    public Rect WorldRect => Rect.Transformed(ToWorld);

    public Vector2 WorldPosition
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    internal Rect? Cell
    {
        set
        {
            if (_cell == value) return;
            _cell = value;
            InvalidateTransform();
        }
    }

    /// <summary>A world point in this node's space; not a number while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        Matrix3x2.Invert(ToWorld, out var fromWorld);
        return Vector2.Transform(world, fromWorld);
    }

    /// <summary>Tells the layouts that depend on this node's size that it has changed.</summary>
    internal void InvalidateLayout()
    {
        for (var node = this; !node.Floats && node.Parent?.Get<Layout>() is { } layout; node = node.Parent) layout.Invalidate();
    }

    bool Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return false;
        field = value;
        InvalidateTransform();
        return true;
    }

    // A stale node has only stale descendants, since resolving one resolves its ancestors first.
    void InvalidateTransform()
    {
        if (_isStale) return;
        _isStale = true;
        foreach (var child in _children) child.InvalidateTransform();
    }

    Node Resolved()
    {
        if (!_isStale) return this;

        var frame = Parent?.Rect ?? default;
        var span = _cell ?? new Rect(frame.PointAt(_anchorMin), frame.Size * (_anchorMax - _anchorMin));
        var size = _cell is null ? Vector2.Max(span.Size + _size, Vector2.Zero) : span.Size;
        _rect = new Rect(-size * _pivot, size);
        _localPosition = span.PointAt(_pivot) + _position;

        var toParent = Matrix3x2.CreateScale(_scale);
        if (_rotation != 0) toParent *= Matrix3x2.CreateRotation(float.DegreesToRadians(_rotation));
        toParent.Translation = _localPosition;
        _toWorld = Parent is null ? toParent : toParent * Parent._toWorld;
        _isStale = false;
        return this;
    }
}

public enum Layer
{
    World = 0,
    UI = 5,
}
