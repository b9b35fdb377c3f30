/*
 * Tweens that SimpleWindow plays on its node when showing or hiding. On a hide, onComplete is what
 * finishes the hiding, so an animation that never runs it leaves the window stuck in IsHiding.
 */
namespace Nooklane.Foundation;

public interface IWindowAnimation
{
    void Animate(Node rect, Action? onComplete);
}

public sealed class WindowScaleAnimation : IWindowAnimation
{
    public Vector2 StartScale { get; init; } = new(0.01f);
    public Vector2 EndScale { get; init; } = Vector2.One;
    public float Duration { get; init; } = 1;
    public Easing Easing { get; init; } = Ease.InQuad;

    public void Animate(Node rect, Action? onComplete)
    {
        rect.KillTweens();
        rect.Scale = StartScale;
        rect.ScaleTo(EndScale, Duration).Eased(Easing).Then(onComplete);
    }
}

/// <summary>Slides a window sideways, from its anchor to its place.</summary>
[Dormant("No window slides in sideways.")]
public sealed class WindowHoverAnimation : IWindowAnimation
{
    public enum Direction
    {
        Horizontal = 0,
    }

    public float Duration { get; init; } = 1;
    public Easing Easing { get; init; } = Ease.OutQuad;

    public void Animate(Node rect, Action? onComplete)
    {
        // Completing a running slide first puts the node at its place; a position read midway
        // would become the new target.
        rect.KillTweens(complete: true);
        var place = rect.Position;
        rect.At(0, place.Y).MoveTo(place, Duration).Eased(Easing).Then(onComplete);
    }
}
