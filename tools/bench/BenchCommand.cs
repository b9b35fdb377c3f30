namespace Nooklane.Tools;

/// <summary>Something measured, and the most that it may be.</summary>
readonly record struct Figure(string Name, double Value, string Unit, double Budget)
{
    public bool IsOverBudget => Value > Budget;

    public override string ToString() =>
        $"{Name,-52}{Value,9:0.00} {Unit,-3} budget {Budget} {Unit}{(IsOverBudget ? "  OVER" : "")}";
}

/// <summary>
/// <c>bench [name ...]</c>: measures every budget, or the named groups, and fails if one is exceeded. Run it in Release.
/// </summary>
static class BenchCommand
{
    static readonly OrderedDictionary<string, Func<IEnumerable<Figure>>> Groups = new()
    {
        ["numbers"] = NumberBench.Measure,
        ["save"] = SaveBench.Measure,
        ["start"] = StartBench.Measure,
    };

    public static int Run(string[] names)
    {
        if (names is [StartBench.ChildFlag, var what])
            return StartBench.Boot(what);

        if (names.Except(Groups.Keys).Any())
        {
            Console.Error.WriteLine($"The benchmarks are: {string.Join(", ", Groups.Keys)}.");
            return 2;
        }

        bool isOverBudget = false;
        foreach (var figure in (names is [] ? [.. Groups.Keys] : names).SelectMany(name => Groups[name]()))
        {
            Console.WriteLine(figure);
            isOverBudget |= figure.IsOverBudget;
        }

        return isOverBudget ? 1 : 0;
    }

    public static double Median(int runs, Func<double> measure) =>
        Enumerable.Range(0, runs).Select(_ => measure()).Order().ElementAt(runs / 2);
}
