namespace Nooklane.Foundation;

/// <summary>A flip book. It turns at most one page a frame, so a slow game plays it slower and never skips a picture.</summary>
public sealed class Animation2D : Component
{
    float _time;

    public required Image SpriteRenderer { get; init; }
    public required IReadOnlyList<AnimationInfo> Animations { get; init; }

    /// <summary>The animation to play at the start; -1 for none.</summary>
    public int PlayOnStartAnimation { get; init; } = -1;

    /// <summary>Runs whenever an animation that does not loop has ended.</summary>
    public Action? OnComplete { get; init; }

    public bool IsTurning { get; private set; }
    public int CurrentAnimationIndex { get; private set; }

    /// <summary>Equal to the number of frames once the animation has run through.</summary>
    public int CurrentFrameIndex { get; private set; }

    public AnimationInfo CurrentAnimation => Animations[CurrentAnimationIndex];
    public Sprite? CurrentFrame => CurrentAnimation.Frames.ElementAtOrDefault(Math.Min(CurrentFrameIndex, FrameCount - 1));

    int FrameCount => CurrentAnimation.Frames.Count;

    /// <summary>Whether that animation is the current one, turning or not.</summary>
    public bool IsPlaying(int animationIndex) => animationIndex == CurrentAnimationIndex;

    public bool AnimationComplete() => CurrentFrameIndex == FrameCount;

    public void Play(int animationIndex, bool ignoreCurrentAnimation, Action? onComplete = null) =>
        PlayFrom(animationIndex, 0, ignoreCurrentAnimation, onComplete);

    /// <param name="ignoreCurrentAnimation">Off, asking for the current animation changes nothing.</param>
    public void PlayFrom(int animationIndex, int frameIndex, bool ignoreCurrentAnimation, Action? onComplete = null)
    {
        if (IsPlaying(animationIndex) && !ignoreCurrentAnimation) return;
        CurrentAnimationIndex = animationIndex;
        CurrentFrameIndex = frameIndex;
        IsTurning = true;
        _time = frameIndex / CurrentAnimation.Speed;
        if (onComplete is not null) CurrentAnimation.OnComplete = onComplete;
    }

    public void Stop()
    {
        IsTurning = false;
        CurrentFrameIndex = 0;
        _time = 0;
        SpriteRenderer.Sprite = CurrentFrame;
    }

    protected override void OnStart()
    {
        if (PlayOnStartAnimation >= 0) Play(PlayOnStartAnimation, ignoreCurrentAnimation: true);
    }

    protected override void OnFrame()
    {
        if (!IsTurning) return;
        _time += Time.Delta;

        if (!AnimationComplete())
        {
            if (_time * CurrentAnimation.Speed >= CurrentFrameIndex + 1) CurrentFrameIndex++;
            SpriteRenderer.Sprite = CurrentFrame;
        }
        else if (CurrentAnimation.Loop)
        {
            Play(CurrentAnimationIndex, ignoreCurrentAnimation: true);
        }
        else
        {
            var once = CurrentAnimation.OnComplete;
            IsTurning = false;
            CurrentAnimation.OnComplete = null;
            once?.Invoke();
            OnComplete?.Invoke();
        }
    }

    public sealed class AnimationInfo
    {
        public required IReadOnlyList<Sprite?> Frames { get; init; }
        public bool Loop { get; init; }

        /// <summary>Frames a second.</summary>
        public float Speed { get; init; } = 1;

        internal Action? OnComplete { get; set; }
    }
}
