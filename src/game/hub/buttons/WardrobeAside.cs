using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// Slides what it holds off the left edge while the wardrobe has the room up, in step with the view, so that the
/// pets and furniture that come up beside Mirla are not covered. It goes as far as what it holds reaches, a note beside a
/// card too, and what it holds keeps its own showing and hiding. What comes up or grows while the room is up, such as a note
/// that pops in beside the card, takes it further at once.
/// </summary>
public sealed class WardrobeAside : BaseBehaviour
{
    /// <summary>The least it goes, in screen units.</summary>
    public const float Slide = 260;

    const float Clearance = 24;

    float _home, _lowered;

    protected override void OnCreate()
    {
        base.OnCreate();
        _home = Node.Position.X;
    }

    protected override void RegisterEvents() => HubEvents.WardrobeLowered += Lower;

    protected override void UnRegisterEvents() => HubEvents.WardrobeLowered -= Lower;

    protected override void OnLateFrame()
    {
        if (_lowered > 0) Lower(_lowered);
    }

    void Lower(float lowered)
    {
        _lowered = lowered;
        var gone = _home - Node.Position.X;
        // Nothing may be showing at all, as when the game closes with the wardrobe open.
        var reach = Reach(Node, 0) + gone;
        Node.Position = Node.Position with { X = _home - Math.Max(Slide, reach + Clearance) * lowered };
    }

    // The right edge of what shows, walked by hand since it is asked at every frame while the room is up.
    static float Reach(Node node, float reach)
    {
        if (!node.IsActiveInTree) return reach;
        reach = Math.Max(reach, Screen.RectOf(node).Right);
        for (var i = 0; i < node.Children.Count; i++) reach = Reach(node.Children[i], reach);
        return reach;
    }
}
