namespace Nooklane.Tools;

/// <summary>
/// <c>bench [name ...]</c>: measures every budget, or the named groups, and fails if one is exceeded. Run it in Release.
/// </summary>
static class BenchCommand
{
    // A new measurement is one more figure yielded by one of these, or one more line here.
    static readonly OrderedDictionary<string, Func<Floor, IEnumerable<Figure>>> Groups = new()
    {
        ["openings"] = TourBench.Windows, // First, while nothing has been compiled or cached.
        ["engine"] = _ => EngineBench.Measure(),
        ["numbers"] = _ => NumberBench.Measure(),
        ["save"] = _ => SaveBench.Measure(),
        ["start"] = _ => StartBench.Measure(),
        ["rooms"] = RoomBench.Measure,
        ["outfits"] = OutfitBench.Measure,
        ["pets"] = PetsBench.Measure,
        ["radio"] = _ => RadioBench.Measure(),
        ["drawing"] = DrawingBench.Measure,
        ["world"] = WorldBench.Measure,
        ["music"] = MusicBench.Measure,
        ["endurance"] = TourBench.Measure,
        ["tutorial"] = TutorialBench.Measure,
        ["window"] = WindowBench.Measure,
    };

    public static int Run(string[] names)
    {
        if (names is [StartBench.ChildFlag, var what]) return StartBench.Boot(what);
        if (names is [Alone.ChildFlag, var alone]) return Alone.Run(alone);
        if (names is [Probe.ChildFlag, var kind, var dataFolder, .. var miniGame])
            return Probe.Run(kind, dataFolder, miniGame.FirstOrDefault());

        if (names.Except(Groups.Keys).Any())
        {
            Console.Error.WriteLine($"The benchmarks are: {string.Join(", ", Groups.Keys)}.");
            return 2;
        }

        using var floor = new Floor();
        Console.WriteLine($"Drawing with {floor.Renderer}.\n\n{Figure.Heading}");

        var hasFailed = false;
        foreach (var figure in floor.Figures().Concat((names is [] ? [.. Groups.Keys] : names).SelectMany(Measure)))
        {
            Console.WriteLine(figure);
            hasFailed |= figure.IsFailed;
        }

        return hasFailed ? 1 : 0;

        IEnumerable<Figure> Measure(string group) => Groups[group](floor);
    }

    public static double Median(int runs, Func<double> measure) => Cost.Median(Enumerable.Range(0, runs).Select(_ => measure()));
}
