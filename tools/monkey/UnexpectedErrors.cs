using System.Collections.Concurrent;

namespace Nooklane.Tools;

/// <summary>Error lines of the log that the monkey did not bring about on purpose. Any thread may write them.</summary>
sealed class UnexpectedErrors : IDisposable
{
    /// <summary>The beginnings of the error lines that come of what the monkey does, with the reason for each.</summary>
    static readonly string[] Expected =
    [
        // Every start says that the game plays on the tables that it was built with.
        "Using Local Definitions",
    ];

    readonly ConcurrentQueue<string> _lines = new();

    public UnexpectedErrors() => Log.Written += Hear;

    public void Dispose() => Log.Written -= Hear;

    public void ThrowIfAny()
    {
        if (_lines.TryDequeue(out var line)) throw new PilotException($"The log says: {line}");
    }

    void Hear(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error && !Expected.Any(line => entry.Message.StartsWith(line, StringComparison.Ordinal)))
            _lines.Enqueue(entry.Message);
    }
}
