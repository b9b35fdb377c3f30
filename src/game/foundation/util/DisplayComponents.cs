namespace Nooklane.Foundation;

/// <summary>Keeps its camera's overlay stack filled with the interface cameras of all loaded scenes.</summary>
public sealed class UICameraGrabber : Component
{
    protected override void OnCreate()
    {
        Scenes.SceneLoaded += Refill;
        Refill("");
    }

    protected override void OnDestroy() => Scenes.SceneLoaded -= Refill;

    void Refill(string scene)
    {
        var overlays = Node.Get<Camera>()!.Overlays;
        overlays.Clear();
        overlays.AddRange(Scenes.FindTagged(Constants.TAG_UI_CAMERA).Select(node => node.Get<Camera>()).OfType<Camera>());
    }
}

/// <summary>Zooms its camera so that it shows the same width whatever the shape of the screen.</summary>
public sealed class CameraSizeResChanger : Component
{
    public Vector2 TargetResolutionRatio { get; init; } = new(16, 9);
    public float TargetSize { get; init; } = 12.2f;

    protected override void OnCreate() =>
        Node.Get<Camera>()?.Size = TargetSize * Screen.Height / Screen.Width * TargetResolutionRatio.X / TargetResolutionRatio.Y;
}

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
public sealed class SyncSpriteRendererRect : Component
{
    protected override void OnStart() => Node.Get<Image>()?.KeepsAspect = false;
}

/// <summary>Moves its node to the front or the back of its siblings whenever their number changes.</summary>
public sealed class SiblingIndexSetter : Component
{
    int _parentChildCount;

    public enum SiblingIndex
    {
        First = 0,
        Last = 1,
    }

    public SiblingIndex TargetIndex { get; init; }

    protected override void OnLateFrame()
    {
        if (Node.Parent?.Children.Count is not { } count || count == _parentChildCount) return;
        Node.SiblingIndex = TargetIndex == SiblingIndex.Last ? count : 0;
        _parentChildCount = count;
    }
}

public sealed class VisualEffectSorting(int sortingOrder) : Component
{
    protected override void OnCreate() => Node.Order = sortingOrder;
}

public sealed class EnableDisableTriggers : Component
{
    public Action? Enable { get; init; }
    public Action? Disable { get; init; }

    protected override void OnEnable() => Enable?.Invoke();

    protected override void OnDisable() => Disable?.Invoke();
}

/// <summary>Marks a layer for parallax. Nothing moves it yet.</summary>
public sealed class ParallaxLayer : BaseBehaviour;

/// <summary>Marks what parallax would follow.</summary>
public sealed class ParallaxSource : BaseBehaviour;
