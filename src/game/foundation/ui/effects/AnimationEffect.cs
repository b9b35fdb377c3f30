namespace Nooklane.Foundation;

/// <summary>Plays a flip book once at a place in the world, each time on a fresh copy.</summary>
public sealed class AnimationEffect : Component
{
    public enum EffectSize
    {
        Small = 0,
        Medium = 1,
        Big = 2,
    }

    public required Func<Animation2D> Animation { get; init; }
    public float SmallSizeMultiplier { get; init; } = 0.5f;
    public float BigSizeMultiplier { get; init; } = 2;

    /// <param name="size">Scales the template's own size.</param>
    /// <param name="layer">The sorting order it plays at.</param>
    public void Play(Vector2 position, EffectSize size, int layer)
    {
        var scale = size switch { EffectSize.Small => SmallSizeMultiplier, EffectSize.Big => BigSizeMultiplier, _ => 1 };
        var copy = Node.Add(Animation().Ordered(layer));
        copy.Node.Scale *= scale;
        copy.Node.WorldPosition = position;
        copy.Play(0, ignoreCurrentAnimation: true, onComplete: copy.Node.Destroy);
    }

    public async void PlayDelayed(float delay, Vector2 position, EffectSize size, int layer)
    {
        await Delay(delay);
        Play(position, size, layer);
    }
}
