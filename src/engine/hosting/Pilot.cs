namespace Nooklane.Engine;

/// <summary>Plays a game on the headless host, for tests and tools: this half runs its time and its life.</summary>
public partial class Pilot : IDisposable
{
    readonly GameSetup _game;
    readonly List<LogEntry> _log = [];
    readonly Queue<string> _faults = new();

    public Pilot(GameSetup game, HeadlessHost? host = null)
    {
        (_game, Host) = (game, host ?? new HeadlessHost());
        Log.Written += Record;
        Runtime = new Runtime(Host, game);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime { get; private set; }

    /// <summary>Whether a fault in the log is expected. Otherwise it ends the frame with an exception.</summary>
    public bool AllowsFaults { get; set; }

    /// <summary>Whether <see cref="LogLines"/> keeps every line: not for a run of hours that measures memory.</summary>
    public bool KeepsLog { get; set; } = true;

    public IReadOnlyList<string> LogLines
    {
        get
        {
            lock (_log) return [.. _log.Select(entry => entry.Message)];
        }
    }

    static float FrameLength => 1f / Time.TargetFrameRate;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Frame(FrameLength);
    }

    public virtual void Frame(float seconds)
    {
        if (Host.WaitsForBackground) Background.Join();
        Host.UtcNow += TimeSpan.FromSeconds(seconds);
        Runtime.Mixer.Skip(seconds);
        Runtime.Frame(seconds);
        ThrowOnFault();
    }

    public void Run(double seconds) => Step((int)Math.Round(seconds / FrameLength));

    /// <summary>Runs until a condition holds, and fails when it does not within <paramref name="seconds"/> of play.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 30)
    {
        for (var frames = seconds / FrameLength; !condition(); frames--)
        {
            if (frames <= 0) throw new PilotException($"Still waiting after {seconds} s.");
            Step();
        }
    }

    /// <summary>Minimises the window for a while.</summary>
    public void Minimise(TimeSpan away)
    {
        Runtime.SetPaused(true);
        Host.UtcNow += away;
        Runtime.SetPaused(false);
        Step();
    }

    /// <summary>Ends this run, by a quit or a crash, and boots again on the same data folder after some time away.</summary>
    public void Reboot(TimeSpan away = default, bool crash = false, Action? meanwhile = null)
    {
        if (!crash) Runtime.Quit();
        Stop();
        ThrowOnFault();
        meanwhile?.Invoke();
        Host.UtcNow += away;
        Runtime = new Runtime(Host, _game);
    }

    public void Dispose()
    {
        Stop();
        Log.Written -= Record;
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    void Stop()
    {
        if (Host.WaitsForBackground) Background.Join();
        Runtime.Dispose();
    }

    void Record(LogEntry entry)
    {
        lock (_log)
        {
            if (KeepsLog) _log.Add(entry);
            if (entry.Level == LogLevel.Fault && !AllowsFaults) _faults.Enqueue(entry.Message);
        }
    }

    void ThrowOnFault()
    {
        lock (_log)
        {
            if (_faults.TryDequeue(out var fault)) throw new PilotException(fault);
        }
    }
}

public sealed class PilotException(string message) : Exception(message);
