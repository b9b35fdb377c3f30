using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>An endless chain of idle animations, with now and then a livelier one between two of them.</summary>
public sealed class GirlAnimations : BaseBehaviour
{
    AnimationState _currentState;

    enum AnimationState
    {
        Idle = 0,
        Random = 1,
    }

    public required Skeleton Skeleton { get; init; }
    public required IReadOnlyList<string> IdleAnimations { get; init; }
    public required IReadOnlyList<string> RandomAnimations { get; init; }

    /// <summary>The chance, from 0 to 1, that a random animation follows an idle one.</summary>
    public required float IdleToRandomProbability { get; init; }

    /// <summary>Breaks into the chain, which goes on with an idle animation afterwards.</summary>
    public void Interrupt(string animation)
    {
        if (Skeleton.CurrentAnimation != animation) Skeleton.Play(animation);
        _currentState = AnimationState.Random;
    }

    protected override void OnLoadingCompletedLate()
    {
        Skeleton.Completed += OnAnimationStateComplete;
        PlayIdle("");
    }

    static bool GetProbability(float probability) => probability >= Rng.Value;

    // While she dozes in a room left alone, she keeps to her idle ones. The dice are thrown all the same, so that they
    // throw the same for everything else.
    void OnAnimationStateComplete(string animation)
    {
        var isLively = _currentState == AnimationState.Idle && GetProbability(IdleToRandomProbability);
        if (isLively && !Skeleton.IsDozing) PlayRandom(animation);
        else PlayIdle(animation);
    }

    void PlayIdle(string currentAnimation)
    {
        PlayAnimationFromList(IdleAnimations, currentAnimation);
        _currentState = AnimationState.Idle;
    }

    void PlayRandom(string currentAnimation)
    {
        PlayAnimationFromList(RandomAnimations, currentAnimation);
        _currentState = AnimationState.Random;
    }

    // What has just ended plays again only when there is nothing else. Counted rather than listed, and by place, for a
    // list seen as read-only hands out its enumerator boxed: she moves on every few seconds for as long as the game is open.
    void PlayAnimationFromList(IReadOnlyList<string> animations, string currentAnimation)
    {
        var others = 0;
        for (var i = 0; i < animations.Count; i++) others += animations[i] != currentAnimation ? 1 : 0;
        if (others == 0)
        {
            Skeleton.Play(currentAnimation);
            return;
        }

        var pick = Rng.Range(0, others);
        for (var i = 0; i < animations.Count; i++)
        {
            if (animations[i] != currentAnimation && pick-- == 0) Skeleton.Play(animations[i]);
        }
    }
}
