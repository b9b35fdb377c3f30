using System.Collections.Concurrent;
using System.Diagnostics;
using Nooklane.Desktop;
using Nooklane.Foundation;
using Nooklane.Hub;
using SkiaSharp;

namespace Nooklane.Tools;

/// <summary>Seconds from the start of a process, and its memory once it has settled.</summary>
sealed record StartFigures(double FirstFrame, double Loaded, double Playable, double Megabytes);

/// <summary>
/// A second process with a window of its own, timed from outside by the lines it prints, and handled from outside as a
/// player would: with the mouse, through the window manager. It takes xdotool and a window manager.
/// </summary>
sealed class Probe : IDisposable
{
    public const string ChildFlag = "--probe", Empty = "empty", Game = "game";

    const string FirstFrameLine = "drawing with", LoadedLine = "probe: loaded", RoomLine = "probe: room";
    const string PausedLine = "probe: paused", PetsLine = "probe: pets", MiniGameLine = "probe: mini-game";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20), Settling = TimeSpan.FromSeconds(4);
    static readonly TimeSpan ClickInterval = TimeSpan.FromMilliseconds(25);

    // Past the span after which the game writes down what its start compiled, for the next start to compile ahead.
    static readonly TimeSpan UntilStartIsRecorded = StartupJit.Span + TimeSpan.FromSeconds(1);

    readonly DirectoryInfo _data;
    readonly bool _ownsData;
    readonly Stopwatch _age = Stopwatch.StartNew();
    readonly Process _process;
    readonly ConcurrentDictionary<string, double> _heard = [];

    /// <param name="data">A player's folder that an earlier start has used; by default a new one, for this start only.</param>
    Probe(string kind, string? miniGame = null, DirectoryInfo? data = null)
    {
        (_data, _ownsData) = data is null ? (NewDataFolder(), true) : (data, false);
        _age.Restart();
        string[] arguments = ["bench", ChildFlag, kind, _data.FullName, .. miniGame is null ? [] : new[] { miniGame }];
        _process = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _process.OutputDataReceived += (_, line) => Hear(line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The second process's side. It runs until it is ended.</summary>
    public static int Run(string kind, string dataFolder, string? miniGame = null)
    {
        if (kind == Game) return DesktopProgram.Run(Watched(NooklaneGame.Setup, miniGame), dataFolder: dataFolder);

        using var window = GameWindow.Open();
        var picture = Floor.OnePicture();
        window.Present(picture);
        Console.WriteLine($"{FirstFrameLine}\n{LoadedLine}\n{RoomLine}\n{PetsLine}");
        for (; ; Thread.Sleep(1000 / Time.TargetFrameRate))
        {
            // As the game does: without its events, the window would not follow a change of size.
            SDL.SDL3.SDL_PumpEvents();
            window.Present(picture);
        }
    }

    /// <summary>
    /// The medians of three starts in one player's folder, as a player meets them: the first there, and two that come
    /// after one that has run for a while. The game is playable once a click on Pets has opened their window.
    /// </summary>
    public static StartFigures Measure(string kind, Vector2 pets)
    {
        var data = NewDataFolder();
        try
        {
            StartFigures[] starts =
                [Start(kind, pets, UntilStartIsRecorded, data), Start(kind, pets, TimeSpan.Zero, data), Start(kind, pets, Settling, data)];
            return new StartFigures(
                Cost.Median(starts.Select(start => start.FirstFrame)),
                Cost.Median(starts.Select(start => start.Loaded)),
                Cost.Median(starts.Select(start => start.Playable)),
                starts[^1].Megabytes);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The megabytes of memory that a process holds a minute after it started: its resident set, in millions of bytes, as in
    /// every memory row here. A system monitor, and the kilobytes of /proc, count in powers of two: the same 210 MiB reads
    /// 220 MB here.
    /// </summary>
    public static double? MegabytesAfterAMinute(string kind)
    {
        using var probe = new Probe(kind);
        if (probe.SecondsUntil(RoomLine) is null) return null;
        Thread.Sleep(TimeSpan.FromMinutes(1) - probe._age.Elapsed);
        probe._process.Refresh();
        return probe._process.WorkingSet64 / 1e6;
    }

    /// <summary>
    /// The share of a core that a window takes while nobody touches it, at a size in pixels: the game in its furnished room,
    /// or on the first screen of a mini-game, once it has settled as it is for most of a day. None when the window cannot have
    /// that size here.
    /// </summary>
    public static double? PercentOfCoreAtRest(string kind, SKSizeI size, string? miniGame = null)
    {
        using var probe = new Probe(kind, miniGame);
        if (probe.SecondsUntil(miniGame is null ? RoomLine : MiniGameLine) is null || probe.Window() is not { } window)
            return null;
        if (!Xdotool("windowsize", window, $"{size.Width}", $"{size.Height}") || WindowSize(window) != size) return null;

        // Long enough for the runtime to have finished optimising what a frame calls, and for the game to have settled.
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(20, Foundation.Settling.After + 5 - probe._age.Elapsed.TotalSeconds)));
        return probe.PercentOfCore(TimeSpan.FromSeconds(20));
    }

    /// <summary>The minimised game's share of a core; none when it never says that it has paused.</summary>
    public static double? PercentOfCoreWhileMinimised()
    {
        using var probe = new Probe(Game);
        if (probe.SecondsUntil(RoomLine) is null || probe.Window() is not { } window) return null;
        Thread.Sleep(Settling);
        if (!Xdotool("windowminimize", window) || probe.SecondsUntil(PausedLine) is null) return null;

        Thread.Sleep(Settling);
        return probe.PercentOfCore(Settling);
    }

    /// <summary>Where a player clicks for Pets, in the game's screen units.</summary>
    public static Vector2 PetsButton()
    {
        using var game = SaveBench.FinishedGame();
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        return Screen.RectOf(game.Find("Pets")).Center;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        if (_ownsData) _data.Delete(recursive: true);
    }

    static DirectoryInfo NewDataFolder()
    {
        var data = Directory.CreateTempSubdirectory("nooklane-bench-");
        new DiskFiles(data.FullName).WriteText(Constants.SaveFileName, SaveSwitchCheatButton.CompletedSaveData);
        return data;
    }

    static StartFigures Start(string kind, Vector2 pets, TimeSpan settling, DirectoryInfo data)
    {
        using var probe = new Probe(kind, data: data);
        var (firstFrame, loaded) = (probe.SecondsUntil(FirstFrameLine), probe.SecondsUntil(LoadedLine));
        var playable = probe.ClickUntilOpen(pets);
        Thread.Sleep(settling);
        probe._process.Refresh();
        return new StartFigures(
            firstFrame ?? double.NaN, loaded ?? double.NaN, playable ?? double.NaN, probe._process.WorkingSet64 / 1e6);
    }

    static GameSetup Watched(GameSetup game, string? miniGame) => game with
    {
        Scenes = new Dictionary<string, Func<Node>>(game.Scenes)
        {
            [game.FirstScene] = () => game.Scenes[game.FirstScene]().With(new Reporter { MiniGame = miniGame }),
        },
    };

    static bool Xdotool(params string[] arguments) => Ask(arguments) is not null;

    // What xdotool answers; none when it fails, or is not there.
    static string? Ask(params string[] arguments)
    {
        try
        {
            using var hand = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
            var answer = hand.StandardOutput.ReadToEnd();
            hand.WaitForExit();
            return hand.ExitCode == 0 ? answer : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    // Clicks where Pets is, as an impatient player does, until their window has opened. The window is found and measured
    // once, and the clicks come close together, so that the figure is the game's wait and not the probe's own steps:
    // finding the window again before each click made every round about 160 ms long.
    double? ClickUntilOpen(Vector2 pets)
    {
        var deadline = _age.Elapsed + Patience;
        if (Window() is not { } window || WindowSize(window) is not { } size) return null;

        var scale = Math.Min((float)size.Width / Screen.Width, (float)size.Height / Screen.Height);
        var (left, top) = ((size.Width - Screen.Width * scale) / 2, (size.Height - Screen.Height * scale) / 2);
        var (x, y) = ((int)(left + pets.X * scale), (int)(top + (Screen.Height - pets.Y) * scale));
        while (!_heard.ContainsKey(PetsLine) && _age.Elapsed < deadline)
        {
            Xdotool("mousemove", "--window", window, $"{x}", $"{y}", "click", "1");
            Thread.Sleep(ClickInterval);
        }

        return SecondsUntil(PetsLine);
    }

    string? Window()
    {
        for (var deadline = _age.Elapsed + Patience; _age.Elapsed < deadline; Thread.Sleep(50))
        {
            var found = Ask("search", "--all", "--pid", $"{_process.Id}", "--name", "Nooklane")?.Split('\n')[0];
            if (!string.IsNullOrEmpty(found)) return found;
        }

        return null;
    }

    static SKSizeI? WindowSize(string window)
    {
        if (Ask("getwindowgeometry", "--shell", window)?.Split('\n') is not { } lines) return null;
        int Read(string key) => int.Parse(lines.First(line => line.StartsWith(key + '='))[(key.Length + 1)..]);
        return new SKSizeI(Read("WIDTH"), Read("HEIGHT"));
    }

    double PercentOfCore(TimeSpan span)
    {
        var before = _process.TotalProcessorTime;
        Thread.Sleep(span);
        return 100 * (_process.TotalProcessorTime - before) / span;
    }

    void Hear(string? line)
    {
        if (line is null) return;
        foreach (var mark in (string[])[FirstFrameLine, LoadedLine, RoomLine, PausedLine, PetsLine, MiniGameLine])
        {
            if (line.Contains(mark, StringComparison.Ordinal)) _heard.TryAdd(mark, _age.Elapsed.TotalSeconds);
        }
    }

    double? SecondsUntil(string mark)
    {
        for (var deadline = _age.Elapsed + Patience; _age.Elapsed < deadline && !_process.HasExited; Thread.Sleep(10))
        {
            if (_heard.TryGetValue(mark, out var seconds)) return seconds;
        }

        return _heard.TryGetValue(mark, out var late) ? late : null;
    }

    sealed class Reporter : Component
    {
        public string? MiniGame { get; init; }

        protected override async void OnStart()
        {
            await Wait.Until(() => App.Current.IsLoadingCompleted);
            Console.WriteLine(LoadedLine);
            await Wait.Until(() => RoomEvents.IsRoomLoaded);
            Console.WriteLine(RoomLine);
            if (MiniGame is not null)
            {
                HubEvents.LaunchMiniGameScene!(MiniGame);
                await Wait.Until(() => Scenes.IsLoaded(MiniGame));
                Console.WriteLine(MiniGameLine);
                return;
            }

            var pets = Scenes.Find<AnimalsWindow>()!.Window;
            await Wait.Until(() => pets.IsShowing);
            Console.WriteLine(PetsLine);
        }

        protected override void OnPause(bool isPaused) => Console.WriteLine(PausedLine);
    }
}
