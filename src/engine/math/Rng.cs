namespace Nooklane.Engine;

/// <summary>The game's dice. The host seeds them, so a headless run repeats exactly.</summary>
public static class Rng
{
    static Random _random = new();

    /// <summary>A uniform number from 0 to 1.</summary>
    public static float Value => _random.NextSingle();

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    /// <summary>A uniform integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => _random.Next(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    internal static void Reset(int seed) => _random = new Random(seed);
}

/// <summary>A span of values to draw from. A single number stands for itself.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public static implicit operator Interval(float value) => new(value, value);

    public float Draw() => Rng.Range(Min, Max);

    public float At(float fraction) => float.Lerp(Min, Max, fraction);
}
