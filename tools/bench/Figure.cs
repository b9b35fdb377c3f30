namespace Nooklane.Tools;

/// <summary>
/// A row of the table. Without a budget it is only for comparing. A figure that could not be measured fails, as does one
/// whose budget could not be: a bench that passed them would pass a game that stopped doing what they measure.
/// </summary>
sealed record Figure(string Name, double? Value, string Unit, double? Budget = null)
{
    public static string Heading =>
        Row("", "figure", "budget", "verdict") + "\n" + Row(new string('-', 56), "---:", "---:", "---");

    public bool IsFailed => !IsMeasured || double.IsNaN(Budget ?? 0) || Value > Budget;

    bool IsMeasured => Value is { } value && double.IsFinite(value);

    string Verdict => !IsMeasured ? "NOT MEASURED" : double.IsNaN(Budget ?? 0) ? "NO BUDGET" : Budget is null ? ""
        : Value > Budget ? "OVER" : "met";

    public override string ToString() => Row(Name, Show(Value), Show(Budget), Verdict);

    static string Row(string name, string value, string budget, string verdict) =>
        $"| {name,-56} | {value,12} | {budget,12} | {verdict,-12} |";

    string Show(double? amount) => amount is not { } value || !double.IsFinite(value) ? ""
        : $"{value.ToString(value < 10 ? "0.####" : "0")} {Unit}";
}
