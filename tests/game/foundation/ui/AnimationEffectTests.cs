/*
 * Plays an AnimationEffect at each size and checks that a scaled copy of its template appears at
 * the given point and removes itself once it has played.
 */
using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class AnimationEffectTests
{
    [Theory]
    [InlineData(AnimationEffect.EffectSize.Small, 1.5f)]
    [InlineData(AnimationEffect.EffectSize.Medium, 3f)]
    [InlineData(AnimationEffect.EffectSize.Big, 6f)]
    public void ASizeScalesTheTemplateAndTheCopyGoesWhenItHasPlayed(AnimationEffect.EffectSize size, float scale)
    {
        // The template's own scale of 3 is multiplied by the size: 1.5 for Small means a half, 6
        // for Big means double.
        var effect = new AnimationEffect { Animation = () => Puff().Scaled(3) };
        using var game = TestGame.Core(extras: () => [effect.Named("Effect")]);

        effect.Play(new Vector2(10, 20), size, layer: 4);
        var copy = Assert.Single(effect.Node.Children);

        Assert.Equal((new Vector2(scale), new Vector2(10, 20)), (copy.Scale, copy.WorldPosition));
        game.Run(1);
        Assert.Empty(effect.Node.Children);
    }

    /// <summary>
    /// Builds a new four-frame animation on each call, short enough to finish within the one-second
    /// run above.
    /// </summary>
    static Animation2D Puff()
    {
        var frames = Enumerable.Range(0, 4).Select(frame => Sprite.Load($"Effects/poof-{frame}")).ToList();
        var image = new Image(frames[0]);
        return image.Node.Attach(new Animation2D { SpriteRenderer = image, Animations = [new() { Frames = frames, Speed = 8 }] });
    }
}
