namespace Nooklane.Foundation;

/// <summary>The small movements by which everything in the game answers the player.</summary>
public static class SimpleAnimation
{
    const float WorldShake = 20, PopSeconds = 0.35f;

    public static void Press(INode thing) => Punch(thing, -0.2f, 0.2f);

    public static void Bump(INode thing) => Punch(thing, 0.2f, 0.2f);

    public static void BumpSlow(INode thing) => Punch(thing, 0.2f, 0.4f);

    /// <summary>The shake of the head that every refusal plays.</summary>
    public static void Invalid(INode thing)
    {
        thing.KillTweens(complete: true);
        var amplitude = thing.Node.EffectiveLayer == Layer.UI ? thing.Node.Rect.Width / 10 : WorldShake;
        thing.PunchPosition(new Vector2(Rng.Value < 0.5f ? -amplitude : amplitude, 0), 0.3f, vibrato: 16);
    }

    /// <summary>Pops a thing in from nothing to the scale it has.</summary>
    public static void Create(INode thing)
    {
        var scale = thing.Node.Scale;
        thing.Scaled(0.01f).ScaleTo(scale, PopSeconds).Eased(Ease.OutBack);
    }

    /// <summary>Springs a thing to its natural size, whatever scale it was left at.</summary>
    public static Tween PopIn(INode thing, float seconds = PopSeconds, float from = 0) =>
        thing.Scaled(from).ScaleTo(1, seconds).Eased(Ease.OutBack);

    /// <summary>Swells a thing by a share of its size, and lets it settle.</summary>
    public static void Punch(INode thing, float amount, float seconds, int vibrato = 3)
    {
        thing.KillTweens(complete: true);
        thing.PunchScale(amount, seconds, vibrato);
    }
}
