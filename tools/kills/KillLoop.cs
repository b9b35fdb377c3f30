using System.Diagnostics;
using Nooklane.Foundation;

namespace Nooklane.Tools;

/// <summary>
/// One player's folder and one display: starts the program, kills it, and starts it again, as often as it is asked to.
/// After each start it reads the save that the game loaded, and weighs it against the play that the kill cut short.
/// </summary>
sealed class KillLoop(string program, int seed)
{
    static readonly TimeSpan LoadPatience = TimeSpan.FromMinutes(2), SavePatience = TimeSpan.FromSeconds(60);

    /// <summary>From the moment that a save's text is begun, a little way in, so that some land in the write, some after.</summary>
    const double MostMillisecondsIntoASave = 1;

    readonly Random _dice = new(seed);
    readonly Tally _tally = new();

    /// <summary>The play time at the last kill, in whole seconds, counted on from the newest save that was seen before it.</summary>
    long _playAtKill;

    long _firstSession;
    string _folder = "";
    SavesOnDisk _disk = null!;

    enum Moment
    {
        WhileStarting,
        InsideASave,
        AfterAskingToQuit,
        AnyTime,
    }

    /// <exception cref="InvalidOperationException">The program did not start, or did not load in time.</exception>
    public Tally Run(int kills, Action<string> say)
    {
        using var display = new VirtualDisplay();
        var dataHome = Directory.CreateTempSubdirectory("nooklane-kills-").FullName;
        _folder = Path.Combine(dataHome, "Nooklane");
        _disk = new SavesOnDisk(_folder);
        try
        {
            using (var first = Start(display))
            {
                _firstSession = Check(first, isFirst: true);
            }

            for (var kill = 1; kill <= kills; kill++)
            {
                using var game = Start(display);
                var moment = Pick();
                if (moment != Moment.WhileStarting) Check(game, isFirst: false);
                var inside = Kill(game, moment);
                _tally.Count(moment.ToString(), inside);
                say($"{seed}/{kill}: {Describe(moment)}{(inside ? ", with a save under way" : "")}");
            }

            using (var last = Start(display))
            {
                Check(last, isFirst: false);
                last.AskToQuit();
                last.WaitUntilEnded(SavePatience);
                _tally.Faults += last.Faults.Count;
            }

            Directory.Delete(dataHome, recursive: true);
            return _tally;
        }
        catch
        {
            say($"{seed}: the data folder is left in {dataHome}");
            throw;
        }
    }

    static string Describe(Moment moment) => moment switch
    {
        Moment.WhileStarting => "killed while starting",
        Moment.InsideASave => "killed as it saved",
        Moment.AfterAskingToQuit => "asked to quit, then killed",
        _ => "killed at any moment",
    };

    RunningGame Start(VirtualDisplay display) => new(program, display.Name, Path.GetDirectoryName(_folder)!);

    Moment Pick() => _dice.Next(100) switch
    {
        < 10 => Moment.WhileStarting,
        < 50 => Moment.InsideASave,
        < 55 => Moment.AfterAskingToQuit,
        _ => Moment.AnyTime,
    };

    /// <summary>Waits for the load, then reads the save it loaded. Gives the first session of that save.</summary>
    long Check(RunningGame game, bool isFirst)
    {
        if (!game.WaitUntilLoaded(LoadPatience)) throw new InvalidOperationException("The game did not load in time.");

        var unreadable = _disk.SetAside(Constants.SaveFileName) + _disk.SetAside(Constants.SaveFileName + ".old");
        _tally.Unreadable = Math.Max(_tally.Unreadable, unreadable);
        _tally.InterruptedSetAside = _disk.SetAside(Constants.SaveFileName + ".new");

        var loaded = _disk.Loaded;
        if (loaded is null) throw new InvalidOperationException("The game loaded, and left no save that reads.");
        if (isFirst) return loaded.UtcFirstSession;

        if (loaded.UtcFirstSession != _firstSession)
        {
            _tally.NewPlayers++;
            _firstSession = loaded.UtcFirstSession;
        }
        else
        {
            _tally.Lost(_playAtKill - loaded.PlayTime);
        }

        _playAtKill = loaded.PlayTime;
        return loaded.UtcFirstSession;
    }

    /// <summary>Tells whether a save was being written at the moment of the kill.</summary>
    bool Kill(RunningGame game, Moment moment)
    {
        var references = new List<(long PlayTime, DateTime At)>();
        if (game.LoadedAt is { } loadedAt) references.Add((_playAtKill, loadedAt));
        var lifeBegan = DateTime.UtcNow;

        switch (moment)
        {
            case Moment.WhileStarting:
                Thread.Sleep(TimeSpan.FromSeconds(_dice.NextDouble() * 1.5));
                game.Kill();
                break;
            case Moment.InsideASave:
                KillInsideASave(game, references);
                break;
            case Moment.AfterAskingToQuit:
                Watch(game, TimeSpan.FromSeconds(_dice.NextDouble() * 20), references);
                game.AskToQuit();
                Thread.Sleep(TimeSpan.FromSeconds(_dice.NextDouble()));
                game.Kill();
                break;
            default:
                Watch(game, TimeSpan.FromSeconds(_dice.NextDouble() * 20), references);
                game.Kill();
                break;
        }

        var killedAt = DateTime.UtcNow;
        var inside = File.Exists(_disk.New) && File.GetLastWriteTimeUtc(_disk.New) >= lifeBegan;
        game.WaitUntilEnded(SavePatience);
        _tally.Faults += game.Faults.Count;

        // A save that was finished in the last moment counts too, though it was not seen until now.
        references.AddRange(
            _disk.Whole.Where(save => new DateTime(save.UtcDateTimeTick, DateTimeKind.Utc) >= lifeBegan).Select(Stamp));
        if (references.Count > 0)
        {
            var (playTime, at) = references.MaxBy(reference => reference.At);
            _playAtKill = playTime + (long)Math.Round((killedAt - at).TotalSeconds);
        }

        return inside;
    }

    /// <summary>Kills the game as soon after a save's text is begun as the system tells of it.</summary>
    void KillInsideASave(RunningGame game, List<(long, DateTime)> references)
    {
        var delay = Stopwatch.Frequency * _dice.NextDouble() * MostMillisecondsIntoASave / 1000;
        using var saving = new ManualResetEventSlim();
        using var watcher = new FileSystemWatcher(_folder, Path.GetFileName(_disk.New));
        // A text left by the last kill is written over, and that is no creation.
        watcher.Created += (_, _) => KillSoon();
        watcher.Changed += (_, _) => KillSoon();
        watcher.EnableRaisingEvents = true;

        var deadline = DateTime.UtcNow + SavePatience;
        void KillSoon()
        {
            var begun = Stopwatch.GetTimestamp();
            while (Stopwatch.GetTimestamp() - begun < delay) Thread.SpinWait(20);
            game.Kill();
            saving.Set();
        }

        while (!saving.Wait(TimeSpan.FromMilliseconds(100)))
        {
            if (DateTime.UtcNow > deadline) throw new InvalidOperationException("The game did not save in time.");
            Observe(references);
        }
    }

    /// <summary>Notes each save that the game finishes while it plays on for a while.</summary>
    void Watch(RunningGame game, TimeSpan time, List<(long, DateTime)> references)
    {
        var until = DateTime.UtcNow + time;
        while (DateTime.UtcNow < until && !game.HasEnded)
        {
            Thread.Sleep(100);
            Observe(references);
        }
    }

    void Observe(List<(long, DateTime)> references)
    {
        if (SavesOnDisk.Read(_disk.Main) is { } save && !references.Contains(Stamp(save))) references.Add(Stamp(save));
    }

    static (long PlayTime, DateTime At) Stamp(SaveData save) => (save.PlayTime, new DateTime(save.UtcDateTimeTick, DateTimeKind.Utc));
}
