using System.Diagnostics;

namespace Nooklane.Tools;

/// <summary>What the game adds to the start of a process: this program runs itself with it, and with an empty scene.</summary>
static class StartBench
{
    public const string ChildFlag = "--boot";

    public static IEnumerable<Figure> Measure()
    {
        var added = BenchCommand.Median(7, () => SecondsToBoot("game") - SecondsToBoot("empty"));
        yield return new("Start to loading completed, over an empty scene", added, "s", 0.5);
    }

    /// <summary>The child's side: boots, and says so.</summary>
    public static int Boot(string what)
    {
        var empty = new GameSetup("Empty", new Dictionary<string, Func<Node>> { ["Empty"] = () => new Node("Empty") });
        // As in the window, pictures go on rasterising in the background while the game loads.
        using var game = what == "game" ? SaveBench.FinishedGame(new HeadlessHost { WaitsForBackground = false }) : new Pilot(empty);
        game.Step();
        Console.WriteLine("Booted");
        return 0;
    }

    static double SecondsToBoot(string what)
    {
        var start = Stopwatch.GetTimestamp();
        string[] arguments = ["bench", ChildFlag, what];
        var command = new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true };
        using var child = Process.Start(command)!;
        if (child.StandardOutput.ReadLine() is null) throw new InvalidOperationException($"The {what} run did not boot.");

        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        child.WaitForExit();
        return seconds;
    }
}
