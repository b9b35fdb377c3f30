namespace Nooklane.Foundation;

/// <summary>Moves its node to the front or the back of its siblings whenever their number changes.</summary>
[Dormant("No screen makes one.")]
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

[Dormant("No screen makes one.")]
public sealed class VisualEffectSorting(int sortingOrder) : Component
{
    protected override void OnCreate() => Node.Order = sortingOrder;
}
