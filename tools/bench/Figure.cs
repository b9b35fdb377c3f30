namespace Nooklane.Tools;

/// <summary>
/// A row of the table. Without a value it could not be measured here; without a budget it is only for comparing.
/// </summary>
sealed record Figure(string Name, double? Value, string Unit, double? Budget = null)
{
    public static string Heading =>
        Row("", "figure", "budget", "verdict") + "\n" + Row(new string('-', 48), "---:", "---:", "---");

    public bool IsOverBudget => Value > Budget;

    string Verdict => Value is null ? "not measured" : Budget is null ? "" : IsOverBudget ? "OVER" : "met";

    public override string ToString() => Row(Name, Show(Value), Show(Budget), Verdict);

    static string Row(string name, string value, string budget, string verdict) =>
        $"| {name,-48} | {value,12} | {budget,12} | {verdict,-12} |";

    string Show(double? amount) => amount is null ? "" : $"{amount.Value.ToString(amount < 10 ? "0.####" : "0")} {Unit}";
}
