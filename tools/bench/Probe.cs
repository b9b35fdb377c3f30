using System.Diagnostics;
using Nooklane.Desktop;
using Nooklane.Foundation;

namespace Nooklane.Tools;

/// <summary>Seconds from the start of a process, and its memory once it has settled.</summary>
sealed record StartFigures(double FirstFrame, double Loaded, double Playable, double Megabytes);

/// <summary>A second process with a window of its own, timed from outside by the lines it prints.</summary>
sealed class Probe : IDisposable
{
    public const string ChildFlag = "--probe", Empty = "empty", Game = "game";

    const string FirstFrameLine = "drawing with", LoadedLine = "probe: loaded", PlayableLine = "probe: playable";
    const string PausedLine = "probe: paused";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20), Settling = TimeSpan.FromSeconds(4);

    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("nooklane-bench-");
    readonly Stopwatch _age = Stopwatch.StartNew();
    readonly Process _process;

    Probe(string kind)
    {
        new DiskFiles(_data.FullName).WriteText(Constants.SaveFileName, SaveSwitchCheatButton.CompletedSaveData);
        _age.Restart();
        _process = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, ["bench", ChildFlag, kind, _data.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _process.BeginErrorReadLine();
    }

    /// <summary>The second process's side. It runs until it is ended.</summary>
    public static int Run(string kind, string dataFolder)
    {
        if (kind == Game) return DesktopProgram.Run(Watched(NooklaneGame.Setup), dataFolder: dataFolder);

        using var window = GameWindow.Open();
        var picture = Floor.OnePicture();
        window.Present(picture);
        Console.WriteLine($"{FirstFrameLine}\n{LoadedLine}\n{PlayableLine}");
        for (; ; Thread.Sleep(1000 / Time.TargetFrameRate)) window.Present(picture);
    }

    /// <summary>The medians of three starts.</summary>
    public static StartFigures Measure(string kind)
    {
        StartFigures[] starts = [Start(kind, TimeSpan.Zero), Start(kind, TimeSpan.Zero), Start(kind, Settling)];
        return new StartFigures(
            Cost.Median(starts.Select(start => start.FirstFrame)),
            Cost.Median(starts.Select(start => start.Loaded)),
            Cost.Median(starts.Select(start => start.Playable)),
            starts[^1].Megabytes);
    }

    /// <summary>The minimised game's share of a core. It takes xdotool and a window manager to minimise it.</summary>
    public static double? PercentOfCoreWhileMinimised()
    {
        using var probe = new Probe(Game);
        probe.SecondsUntil(LoadedLine);
        Thread.Sleep(Settling);
        try
        {
            using var hand = Process.Start("xdotool", ["search", "--all", "--pid", $"{probe._process.Id}", "--name", "Nooklane",
                "windowminimize"]);
            probe.SecondsUntil(PausedLine);
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or TimeoutException)
        {
            return null;
        }

        Thread.Sleep(Settling);
        var before = probe._process.TotalProcessorTime;
        Thread.Sleep(Settling);
        return 100 * (probe._process.TotalProcessorTime - before) / Settling;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        _data.Delete(recursive: true);
    }

    static StartFigures Start(string kind, TimeSpan settling)
    {
        using var probe = new Probe(kind);
        var (firstFrame, loaded) = (probe.SecondsUntil(FirstFrameLine), probe.SecondsUntil(LoadedLine));
        var playable = probe.SecondsUntil(PlayableLine);
        Thread.Sleep(settling);
        return new StartFigures(firstFrame, loaded, playable, probe._process.WorkingSet64 >> 20);
    }

    static GameSetup Watched(GameSetup game) => game with
    {
        Scenes = new Dictionary<string, Func<Node>>(game.Scenes)
        {
            [game.FirstScene] = () => game.Scenes[game.FirstScene]().With(new Reporter()),
        },
    };

    double SecondsUntil(string mark)
    {
        while (_process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult() is { } line)
        {
            if (line.Contains(mark)) return _age.Elapsed.TotalSeconds;
        }

        throw new InvalidOperationException($"The probe ended before \"{mark}\".");
    }

    sealed class Reporter : Component
    {
        protected override async void OnStart()
        {
            await Wait.Until(() => App.Current.IsLoadingCompleted);
            Console.WriteLine(LoadedLine);
            RoomEvents.RoomLoadingComplete += () => Console.WriteLine(PlayableLine);
        }

        protected override void OnPause(bool isPaused) => Console.WriteLine(PausedLine);
    }
}
