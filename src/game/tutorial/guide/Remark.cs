namespace Nooklane.Tutorial;

/// <summary>What Mirla says beside the finger.</summary>
/// <param name="height">Where on the screen she says it, when just beyond the hand would hide something that matters.</param>
/// <param name="width">How wide her note is, for a step where only a narrow place is free of what matters; its words wrap.</param>
public sealed class Remark(string term, float? height = null, float? width = null) : Component
{
    public string Term => term;
    public float? Height => height;
    public float? Width => width;

    /// <summary>Whether she is in view and says it herself, over her head.</summary>
    public bool IsInRoom { get; init; }

    /// <summary>Off, the words stand alone, for a step that has a hand of its own.</summary>
    public bool HasHand { get; init; } = true;
}
