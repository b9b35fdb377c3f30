using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Has a figure idle, and answer a tap with one of its little acts.</summary>
public sealed class ClickAnimate : Component, IClickHandler
{
    const float MixSeconds = 0.25f;

    public required Skeleton Skeleton { get; init; }
    public required string IdleAnimation { get; init; }
    public required IReadOnlyList<string> ClickAnimations { get; init; }

    /// <summary>An act that has begun is never cut short by another.</summary>
    public void PlayAnimation()
    {
        if (Skeleton.CurrentAnimation == IdleAnimation) Perform(Skeleton, MixSeconds);
    }

    /// <summary>Plays one of the acts, and then the idle, on any skeleton that has this figure's rig.</summary>
    public void Perform(Skeleton skeleton, float mix)
    {
        if (ClickAnimations.Random() is not { } act) return;

        skeleton.Play(act, mix: mix);
        skeleton.Queue(IdleAnimation, loop: true);
    }

    protected override void OnStart() => Skeleton.Play(IdleAnimation, loop: true);

    void IClickHandler.OnPointerClick(Pointer pointer) => PlayAnimation();
}
