/*
 * Feeds a thread-safe queue from the static Log.Written, so a capture left undisposed keeps
 * filling.
 */
using System.Collections.Concurrent;

namespace Nooklane.Tests;

/// <summary>Collects what is logged until it is disposed.</summary>
public sealed class LogCapture : IDisposable
{
    readonly ConcurrentQueue<LogEntry> _entries = [];

    public LogCapture() => Log.Written += _entries.Enqueue;

    public IReadOnlyList<LogEntry> Entries => [.. _entries];

    public IEnumerable<string> Messages => _entries.Select(entry => entry.Message);

    /// <summary>
    /// Unsubscribes despite the new delegate, since delegates with equal target and method match.
    /// </summary>
    public void Dispose() => Log.Written -= _entries.Enqueue;
}
