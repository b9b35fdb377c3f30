namespace Nooklane.Hub;

/// <summary>
/// Slides what it holds off the left edge while the wardrobe has the room up, in step with the view, so that the
/// pets and furniture that come up beside Mirla are not covered. What it holds keeps its own showing and hiding.
/// </summary>
public sealed class WardrobeAside : Component
{
    public const float Slide = 260;

    WardrobeCamera? _wardrobe;
    float _home, _lowered;

    protected override void OnStart() => _home = Node.Position.X;

    protected override void OnFrame()
    {
        _wardrobe ??= Scenes.Find<WardrobeCamera>();
        var lowered = _wardrobe?.Lowered ?? 0;
        if (lowered == _lowered) return;

        _lowered = lowered;
        Node.Position = Node.Position with { X = _home - Slide * lowered };
    }
}
