namespace Kestrelo;

/// <summary>Music that outlives its scene. A newcomer gives way to its own tune, and fades any other out.</summary>
public sealed class KesGlobalMusic : Component
{
    const float CrossFadeSeconds = 1;

    bool _isEstablished;

    public required AudioSource Source { get; init; }

    protected override void OnCreate()
    {
        if (Scenes.FindAll<KesGlobalMusic>().FirstOrDefault(music => music._isEstablished) is not { } old) return;
        if (old.Source.Clip?.Name == Source.Clip?.Name) Node.Destroy();
        else CrossFade(old.Source);
    }

    // The first scene is never unloaded.
    protected override void OnStart()
    {
        _isEstablished = true;
        Scenes.Roots[0].Add(this);
    }

    void CrossFade(AudioSource old)
    {
        Source.Volume = 0;
        Tween.Over(CrossFadeSeconds, share => (old.Volume, Source.Volume) = (1 - share, share))
            .Eased(Ease.Linear).OwnedBy(this).Then(old.Node.Destroy);
    }
}
