namespace Nooklane.Engine;

/// <summary>Maps a tween's progress, from 0 to 1, to how far its value has come.</summary>
public delegate float Easing(float t);

public static class Ease
{
    const float Overshoot = 1.70158f;

    public static readonly Easing Linear = t => t;
    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = t => t * (2 - t);
    public static readonly Easing InCubic = t => t * t * t;
    public static readonly Easing OutCubic = t => 1 - InCubic(1 - t);
    public static readonly Easing OutSine = t => MathF.Sin(t * MathF.PI / 2);
    public static readonly Easing InOutSine = t => (1 - MathF.Cos(t * MathF.PI)) / 2;
    public static readonly Easing InBack = t => t * t * ((Overshoot + 1) * t - Overshoot);
    public static readonly Easing OutBack = t => 1 - InBack(1 - t);

    /// <summary>Swings out to 1 and back and forth, dying down to 0.</summary>
    /// <param name="vibrato">How many swings.</param>
    /// <param name="elasticity">How far a swing goes past 0 on the way back, from 0 to 1.</param>
    public static Easing Punch(int vibrato, float elasticity)
    {
        var swings = Math.Max(vibrato, 2);
        return t =>
        {
            var swing = Math.Min((int)(t * swings), swings - 1);
            return float.Lerp(Peak(swing), Peak(swing + 1), InOutSine(t * swings - swing));
        };

        float Peak(int index) => index == 0 ? 0 : (swings - index) / (swings - 1f) * (index % 2 == 1 ? 1 : -elasticity);
    }
}
