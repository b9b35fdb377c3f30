using Nooklane.Foundation;

namespace Nooklane.Minigames.Drawing;

/// <summary>Dissolves the player's sketch into the finished picture.</summary>
public sealed class DrawingSwitcher : Component
{
    const float DrawingSwitchTime = 4;

    Tween? _reveal;

    public required Renderer Guide { get; init; }
    public required Renderer RealDrawing { get; init; }
    public Action? OnComplete { get; init; }

    public static DrawingSwitcher Build(Renderer guide, Renderer picture)
    {
        var sparkles = Effects.Burst(count: 40).Sized(picture.Node.Size * 0.9f);
        return new DrawingSwitcher { Guide = guide, RealDrawing = picture, OnComplete = sparkles.Play }
            .Holding(picture.Hidden(), sparkles);
    }

    public void Switch(Action onComplete)
    {
        Guide.Alpha = 0;
        Reveal(0);
        RealDrawing.SetActive(true);
        _reveal = Tween.Over(DrawingSwitchTime, Reveal).Eased(Ease.Linear).OwnedBy(this).Then(onComplete).Then(OnComplete);
    }

    /// <summary>Shows the finished picture at once, and goes on as if the fade had run its course.</summary>
    public void Hurry() => _reveal?.Kill(complete: true);

    void Reveal(float percent)
    {
        DrawingEvents.SetPaintAlpha?.Invoke(1 - percent);
        RealDrawing.Material = new Material(Percent: percent);
    }
}
