/*
 * Gathers small components that work alone on their own node and share no state. They act when the
 * node appears, starts or draws a frame, or when a method is called from outside: posing a clip,
 * taking the selection, playing a sound, quitting. The mail component holds just a text.
 */
using Kestrelo.Types;

namespace Kestrelo;

/// <summary>Plays a clip on its node by real time, so that it also runs while game time stands still.</summary>
public sealed class KesAnimateUI : Component
{
    /// <summary>
    /// When the clip began, by the real clock; null once it has finished, which makes OnFrame
    /// return at once.
    /// </summary>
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
        // Held to the duration so that the clip ends exactly on its last pose: at 1.3 s, a 1 s
        // clip is posed at 1 s, and the next line then stops it.
        clip.Pose(Node, Math.Min(elapsed, clip.Duration));
        if (elapsed >= clip.Duration) _startedAt = null;
    }
}

/// <summary>Hands the keys to a button whenever its node appears.</summary>
public sealed class KesSelectButton : Component
{
    ISelectable? _previousButton;

    public ISelectable? SelectedButton { get; init; }

    /// <summary>Takes them again whenever nothing has them.</summary>
    public bool ForceSelect { get; init; }

    public void RevertSelection() => Selection.Current = _previousButton;

    protected override void OnEnable()
    {
        // Stored before the selection changes, or RevertSelection would hand back this button
        // itself.
        _previousButton = Selection.Current;
        Selection.Current = SelectedButton ?? _previousButton;
    }

    protected override void OnFrame()
    {
        if (ForceSelect) Selection.Current ??= SelectedButton;
    }
}

public sealed class KesPlaySound : Component
{
    public Sound? Sound { get; init; }
    public AudioSource? SoundSource { get; init; }
    public bool PlayOnStart { get; init; } = true;

    public void PlaySound() => SoundSource?.PlayOneShot(Sound?.Clip);

    protected override void OnStart()
    {
        if (PlayOnStart) PlaySound();
    }
}

public sealed class KesExitApp : Component
{
    public void ExitApp() => Platform.Quit();
}

public sealed class KesShareByMail : Component
{
    public const string Warning =
        "Sharing by EMail is only available on PC, Mac, & Linux Standalone. Please switch to one of these platforms";
}
