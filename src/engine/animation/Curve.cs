namespace Nooklane.Engine;

/// <summary>A value over time, eased in and out between its keys and held outside them.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public static Curve Constant(float value) => new((0, value));

    /// <summary>The most it changes in a second, at the steepest point of its easing.</summary>
    public float Pace { get; } = PaceOf(keys);

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time) next++;
        if (next == 0) return keys[0].Value;
        if (next == keys.Length) return keys[^1].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        var t = (time - from.Time) / (to.Time - from.Time);
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t));
    }

    // Smoothstep is steepest halfway, at one and a half times its mean slope. A jump is infinitely fast.
    static float PaceOf((float Time, float Value)[] keys)
    {
        var pace = 0f;
        for (var i = 1; i < keys.Length; i++)
        {
            var change = Math.Abs(keys[i].Value - keys[i - 1].Value);
            if (change > 0) pace = Math.Max(pace, 1.5f * change / (keys[i].Time - keys[i - 1].Time));
        }

        return pace;
    }
}
