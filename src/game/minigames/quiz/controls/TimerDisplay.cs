namespace Kestrelo;

/// <summary>The time left, as any of a number, a bar and an animation.</summary>
public sealed class TimerDisplay : Component
{
    int? _secondsShown;
    float _share = 1;

    public Text? Text { get; init; }

    /// <summary>What stands in for the number between questions.</summary>
    public Node? IdleFace { get; init; }

    public Image? Bar { get; init; }
    public ClipPlayer? Animated { get; init; }

    /// <summary>Stretched over the time allowed.</summary>
    public Clip? TimerAnimatedProgress { get; init; }

    public Clip? TimerAnimatedTimeUp { get; init; }

    public void Show(float secondsLeft, float total)
    {
        secondsLeft = Math.Max(secondsLeft, 0);
        Draw((int)MathF.Round(secondsLeft), total > 0 ? secondsLeft / total : 0);
    }

    /// <summary>Between questions it says nothing, and winds itself up.</summary>
    public void Rest() => Draw(null, _share.Towards(1));

    public void Ring()
    {
        if (TimerAnimatedTimeUp is { } alarm) Animated?.Play(alarm);
    }

    void Draw(int? seconds, float share)
    {
        if (seconds != _secondsShown) Text?.Value = $"{seconds}";
        (_secondsShown, _share) = (seconds, share);
        IdleFace?.IsActive = seconds is null;
        Bar?.Fill = share;
        if (Animated is { Clip: null } && TimerAnimatedProgress is { } clip)
            clip.Pose(Animated.Node, (1 - share) * clip.Duration);
    }
}
