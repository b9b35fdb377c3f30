namespace Kestrelo;

/// <summary>Plays a clip on its node by real time, so that it also runs while game time stands still.</summary>
public sealed class KesAnimateUI : Component
{
    double? _startedAt;

    public Clip? IntroAnimation { get; init; }
    public bool PlayOnEnabled { get; init; } = true;

    public void PlayAnimation()
    {
        _startedAt = Time.RealNow;
        IntroAnimation?.Pose(Node, 0);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnabled) PlayAnimation();
    }

    protected override void OnFrame()
    {
        if (IntroAnimation is not { } clip || _startedAt is not { } start) return;
        var elapsed = (float)(Time.RealNow - start);
        clip.Pose(Node, Math.Min(elapsed, clip.Duration));
        if (elapsed >= clip.Duration) _startedAt = null;
    }
}
