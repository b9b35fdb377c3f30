using Nooklane.Foundation;

namespace Nooklane.Tutorial;

/// <summary>
/// Who a state is, for the state itself, for the elements that follow it and for the save. <c>Equals</c> compares the
/// identity texts; a path knows its own states by reference.
/// </summary>
/// <param name="stepIndex">The state's place in its path.</param>
public sealed class TutorialStateIdentifierSO(string name, string identifier, int stepIndex = 0)
    : IEquatable<TutorialStateIdentifierSO>
{
    public const string NONE = "none", NEVER_ACTIVATE = "never_activate";

    public string Name => name;
    public string Identifier => identifier;
    public int StepIndex => stepIndex;

    /// <summary>A fresh identity text, for the author of a new state.</summary>
    [Dormant("The states are written by hand, with their texts, and nothing makes one while the game runs.")]
    public static string GenerateIdentifier() => Guid.NewGuid().ToString();

    /// <summary>Whether this is the state with that identity text, such as <see cref="NONE"/>.</summary>
    public bool Equals(string? identity) => identifier == identity;

    public bool Equals(TutorialStateIdentifierSO? other) => identifier == other?.Identifier;

    /// <summary>Only against another identifier: a text that equalled one would not say so back.</summary>
    public override bool Equals(object? other) => Equals(other as TutorialStateIdentifierSO);

    public override int GetHashCode() => identifier.GetHashCode();

    public override string ToString() => name;
}
