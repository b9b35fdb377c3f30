using System.Diagnostics;
using System.Globalization;

namespace Nooklane.Tools;

/// <summary>
/// Figures of memory measured in a process of their own: in the bench's own process they would count what earlier groups
/// left behind, and what those free on the way would hide a leak.
/// </summary>
static class Alone
{
    public const string ChildFlag = "--alone";

    static readonly Dictionary<string, Func<IEnumerable<Figure>>> Measures = new()
    {
        ["endurance"] = TourBench.Endurance,
        ["radio hour"] = RadioBench.Hour,
    };

    /// <summary>The parent's side: the child's figures, and a failed one for each that it did not give.</summary>
    public static IEnumerable<Figure> Measure(string name, params string[] expected)
    {
        var command = new ProcessStartInfo(Environment.ProcessPath!, ["bench", ChildFlag, name]) { RedirectStandardOutput = true };
        using var child = Process.Start(command)!;
        List<Figure> given = [];
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split('\t') is [var figure, var value, var unit, var budget])
                given.Add(new Figure(figure, Number(value), unit, Number(budget)));
        }

        child.WaitForExit();
        return expected.Select(figure => given.Find(each => each.Name == figure) ?? new Figure(figure, null, ""));
    }

    /// <summary>The child's side.</summary>
    public static int Run(string name)
    {
        foreach (var figure in Measures[name]())
        {
            Console.WriteLine(string.Join('\t', figure.Name, Text(figure.Value), figure.Unit, Text(figure.Budget)));
        }

        return 0;
    }

    static string Text(double? value) => value?.ToString("R", CultureInfo.InvariantCulture) ?? "";

    static double? Number(string text) => double.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;
}
