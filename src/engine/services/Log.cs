namespace Nooklane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A bug or a broken asset that play survives, and a test must not.</summary>
    Fault,
}

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level}] {Message}";
}

/// <summary>The developer log. Any thread may write to it; the host decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public static void Fault(string message) => Written?.Invoke(new LogEntry(LogLevel.Fault, message));

    public static void Fault(Exception exception) => Fault(exception.ToString());
}
