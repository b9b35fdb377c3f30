using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// Slides what it holds off the left edge while the wardrobe has the room up, in step with the view, so that the
/// pets and furniture that come up beside Mirla are not covered. What it holds keeps its own showing and hiding.
/// </summary>
public sealed class WardrobeAside : BaseBehaviour
{
    public const float Slide = 260;

    float _home;

    protected override void OnCreate()
    {
        base.OnCreate();
        _home = Node.Position.X;
    }

    protected override void RegisterEvents() => HubEvents.WardrobeLowered += Lower;

    protected override void UnRegisterEvents() => HubEvents.WardrobeLowered -= Lower;

    void Lower(float lowered) => Node.Position = Node.Position with { X = _home - Slide * lowered };
}
