namespace Nooklane.Tutorial;

/// <summary>
/// Who a state is, for the state itself, for the elements that follow it and for the save. <see cref="Equals"/> compares the
/// identity texts; a path knows its own states by reference.
/// </summary>
/// <param name="stepIndex">The state's place in its path.</param>
public sealed class TutorialStateIdentifierSO(string name, string identifier, int stepIndex = 0)
{
    public const string NONE = "none", NEVER_ACTIVATE = "never_activate";

    public string Name => name;
    public string Identifier => identifier;
    public int StepIndex => stepIndex;

    /// <summary>A fresh identity text, for the author of a new state.</summary>
    public static string GenerateIdentifier() => Guid.NewGuid().ToString();

    public override bool Equals(object? other) =>
        identifier == ((other as TutorialStateIdentifierSO)?.Identifier ?? other as string);

    public override int GetHashCode() => identifier.GetHashCode();

    public override string ToString() => name;
}
