/*
 * Plays one sound through an audio source, on start if PlayOnStart is set or whenever PlaySound is
 * called; without a source nothing happens.
 */
using Kestrelo.Types;
using Nooklane.Foundation;

namespace Kestrelo;

[Dormant("The quiz plays its sounds from its controller, and no scene holds one.")]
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
