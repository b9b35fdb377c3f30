using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// Slides what it holds off the left edge while the wardrobe has the room up, in step with the view, so that the
/// pets and furniture that come up beside Mirla are not covered. It goes as far as what it holds reaches, a note beside a
/// card too, and what it holds keeps its own showing and hiding.
/// </summary>
public sealed class WardrobeAside : BaseBehaviour
{
    /// <summary>The least it goes, in screen units.</summary>
    public const float Slide = 260;

    const float Clearance = 24;

    float _home;

    protected override void OnCreate()
    {
        base.OnCreate();
        _home = Node.Position.X;
    }

    protected override void RegisterEvents() => HubEvents.WardrobeLowered += Lower;

    protected override void UnRegisterEvents() => HubEvents.WardrobeLowered -= Lower;

    void Lower(float lowered)
    {
        var gone = _home - Node.Position.X;
        // Nothing may be showing at all, as when the game closes with the wardrobe open.
        var reach = Node.Tree().Where(node => node.IsActiveInTree).Select(node => Screen.RectOf(node).Right).DefaultIfEmpty(0).Max()
            + gone;
        Node.Position = Node.Position with { X = _home - Math.Max(Slide, reach + Clearance) * lowered };
    }
}
