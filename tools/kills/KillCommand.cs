namespace Nooklane.Tools;

/// <summary>
/// <c>kills [count] [loops] [seed] [program]</c>: kills the real program at random moments, a good share of them in the middle
/// of a save, and starts it again each time, under a display and on a data folder of its own. It fails on a save that does
/// not read, a new player, a fault in the log, or more than <see cref="MostSecondsLost"/> seconds of play lost to a kill.
/// </summary>
static class KillCommand
{
    /// <summary>What an autosave every fifteen seconds can promise.</summary>
    const int MostSecondsLost = 15;

    public static int Run(string[] arguments)
    {
        var (kills, loops, seed) = (20, 1, 0);
        if ((arguments is [var count, ..] && !int.TryParse(count, out kills))
            || (arguments is [_, var parallel, ..] && !int.TryParse(parallel, out loops))
            || (arguments is [_, _, var start, ..] && !int.TryParse(start, out seed)) || kills < 1 || loops < 1)
        {
            Console.Error.WriteLine("The kills take a number of kills, of loops at once, a first seed and the program.");
            return 2;
        }

        var program = arguments is [_, _, _, var path] ? Path.GetFullPath(path) : BuiltProgram();
        if (!File.Exists(program))
        {
            Console.Error.WriteLine($"There is no program at {program}: build src/desktop first.");
            return 2;
        }

        Console.WriteLine($"Killing {program} {kills} times, in {loops} loops.");
        var tally = new Tally();
        var shares = Enumerable.Range(0, loops).Select(loop => kills / loops + (loop < kills % loops ? 1 : 0)).ToArray();
        try
        {
            var runs = shares.Index().Where(share => share.Item > 0)
                .Select(share => Task.Run(() => new KillLoop(program, seed + share.Index).Run(share.Item, Say)))
                .ToArray();
            foreach (var run in runs) tally.Add(run.GetAwaiter().GetResult());
        }
        catch (InvalidOperationException failure)
        {
            Console.WriteLine($"FAILED: {failure.Message}");
            return 1;
        }

        Report(tally);
        var isSound = tally is { Unreadable: 0, NewPlayers: 0, Faults: 0, MostLost: <= MostSecondsLost };
        Console.WriteLine(isSound ? "Nothing was lost that a kill may take." : "FAILED: see above.");
        return isSound ? 0 : 1;
    }

    /// <summary>The desktop program that was built with this tool.</summary>
    static string BuiltProgram() => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Nooklane.exe" : "Nooklane");

    static void Say(string line)
    {
        lock (typeof(KillCommand)) Console.WriteLine(line);
    }

    static void Report(Tally tally)
    {
        var moments = string.Join(", ", tally.Moments.OrderBy(moment => moment.Key).Select(moment => $"{moment.Value} {moment.Key}"));
        Console.WriteLine($"""
            Kills: {tally.Kills} ({moments}); {tally.InsideASave} with a save under way.
            Unreadable saves: {tally.Unreadable}. Interrupted saves set aside: {tally.InterruptedSetAside}.
            New players: {tally.NewPlayers}. Faults in the log: {tally.Faults}.
            Most play time lost: {tally.MostLost} s; {(tally.Weighed == 0 ? 0 : (double)tally.TotalLost / tally.Weighed):0.0} s on average.
            """);
    }
}
