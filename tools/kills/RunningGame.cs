using System.Collections.Concurrent;
using System.Diagnostics;

namespace Nooklane.Tools;

/// <summary>The real program, started on a display and a data folder, and told by what it prints how far it has got.</summary>
sealed class RunningGame : IDisposable
{
    /// <summary>Logged once the save has loaded, by a returning and by a new player.</summary>
    const string LoadedLine = "OfflineTime:";

    readonly Process _process;
    readonly ManualResetEventSlim _loaded = new();

    public RunningGame(string program, string display, string dataHome)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["XDG_DATA_HOME"] = dataHome;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment.Remove("WAYLAND_DISPLAY");

        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, line) => Hear(line.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>When the save had loaded, by the system's clock.</summary>
    public DateTime? LoadedAt { get; private set; }

    public ConcurrentQueue<string> Faults { get; } = new();

    public bool HasEnded => _process.HasExited;

    public bool WaitUntilLoaded(TimeSpan patience) => _loaded.Wait(patience);

    /// <summary>Ends it on the spot, as a power cut would. Safe from any thread, and more than once.</summary>
    public void Kill()
    {
        try
        {
            _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had ended already.
        }
    }

    /// <summary>Asks it to quit, as the system does when it shuts down. The shell's own kill needs no package.</summary>
    public void AskToQuit()
    {
        using var signal = Process.Start("sh", ["-c", $"kill -TERM {_process.Id}"]);
        signal.WaitForExit();
    }

    public bool WaitUntilEnded(TimeSpan patience) => _process.WaitForExit(patience);

    public void Dispose()
    {
        Kill();
        _process.WaitForExit();
        _process.Dispose();
        _loaded.Dispose();
    }

    void Hear(string? line)
    {
        if (line is null) return;
        if (line.StartsWith("[Fault]", StringComparison.Ordinal)) Faults.Enqueue(line);
        if (LoadedAt is null && line.Contains(LoadedLine, StringComparison.Ordinal))
        {
            LoadedAt = DateTime.UtcNow;
            _loaded.Set();
        }
    }
}
