namespace Nooklane.Foundation;

/// <summary>Stretches its node, once, by how far the screen's shape is from the one it was designed for.</summary>
public sealed class LinearResizer : Component
{
    public required Vector2 OriginalSize { get; init; }
    public required Vector2 TargetScreen { get; init; }
    public bool ChangeWidth { get; init; }
    public bool ChangeHeight { get; init; }

    protected override void OnStart()
    {
        var widening = Screen.Size.X / Screen.Size.Y / (TargetScreen.X / TargetScreen.Y);
        this.Sized(ChangeWidth ? OriginalSize.X * widening : Node.Size.X, ChangeHeight ? OriginalSize.Y / widening : Node.Size.Y);
    }
}

/// <summary>Sizes its node around its active children, for nodes that no layout looks after.</summary>
public sealed class ContentSizeFitterNonCanvas : Component
{
    public bool PreferredWidth { get; init; }
    public bool PreferredHeight { get; init; }
    public float MinWidth { get; init; }
    public float MinHeight { get; init; }

    /// <summary>Only its top and bottom count.</summary>
    public Edges Padding { get; init; }

    protected override void OnLateFrame()
    {
        float top = 0, bottom = 0, left = float.PositiveInfinity, right = float.NegativeInfinity;
        foreach (var child in Node.Children.Where(child => child.IsActive))
        {
            var size = child.Rect.Size;
            var beyondPivot = child.Rect.Size * (Vector2.One - child.Pivot);
            var childLeft = child.LocalPosition.X - beyondPivot.X;
            var childTop = child.LocalPosition.Y + beyondPivot.Y;
            if (childTop > top) top = childTop + Padding.Top;
            if (childTop - size.Y < bottom) bottom = childTop - size.Y - Padding.Bottom;
            left = Math.Min(left, childLeft);
            right = Math.Max(right, childLeft + size.X);
        }

        this.Sized(
            PreferredWidth ? Math.Max(right - left, MinWidth) : Node.Size.X,
            PreferredHeight ? Math.Max(top - bottom, MinHeight) : Node.Size.Y);
    }
}

/// <summary>Has the picture on its node fill the node's rectangle, whatever its own shape.</summary>
[Dormant("No screen makes one.")]
public sealed class SyncSpriteRendererRect : Component
{
    protected override void OnStart() => Node.Get<Image>()?.KeepsAspect = false;
}
