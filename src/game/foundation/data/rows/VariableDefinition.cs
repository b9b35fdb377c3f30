namespace Nooklane.Foundation;

/// <summary>A tuning value, read by id from whichever column suits it.</summary>
public sealed class VariableDefinition : Definition
{
    public const string Sheet = "Variable";

    public int Int { get; init; }
    public float Float { get; init; }
    public string String { get; init; } = "";
}
