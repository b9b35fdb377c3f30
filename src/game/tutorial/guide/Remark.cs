namespace Nooklane.Tutorial;

/// <summary>What Mirla says beside the finger.</summary>
/// <param name="height">Where on the screen she says it, when just beyond the hand would hide something that matters.</param>
public sealed class Remark(string term, float? height = null) : Component
{
    public string Term => term;
    public float? Height => height;

    /// <summary>Whether she is in view and says it herself, over her head.</summary>
    public bool IsInRoom { get; init; }

    /// <summary>Off, the words stand alone, for a step that has a hand of its own.</summary>
    public bool HasHand { get; init; } = true;
}
