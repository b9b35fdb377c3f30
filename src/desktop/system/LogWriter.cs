/*
 * Listens to Log.Written from construction until disposal, and passes each entry to the console
 * and then, with the time in front, to Nooklane.log. One lock covers both, so entries from
 * different threads neither mix nor come between the size check and the write. A file that cannot
 * be written is reported on the console once, and later entries still try it.
 */
using System.Text;

namespace Nooklane.Desktop;

/// <summary>
/// Sends the developer log to a console and to a file. A full file replaces the one before it, so two are kept.
/// </summary>
sealed class LogWriter : IDisposable
{
    public const int MaxFileBytes = 256 << 10;
    const int MaxEntryLength = 8 << 10;

    readonly Lock _gate = new();
    readonly string _path;
    readonly TextWriter _console;
    bool _hasComplained;

    public LogWriter(string folder, TextWriter console)
    {
        (_path, _console) = (Path.Combine(folder, "Nooklane.log"), console);
        Log.Written += Write;
    }

    public void Dispose() => Log.Written -= Write;

    void Write(LogEntry entry)
    {
        var text = entry.ToString();
        if (text.Length > MaxEntryLength) text = text[..MaxEntryLength] + "...";
        lock (_gate)
        {
            _console.WriteLine(text);
            Append(Encoding.UTF8.GetBytes($"{DateTime.Now:s} {text}{Environment.NewLine}"));
        }
    }

    void Append(byte[] line)
    {
        try
        {
            var file = new FileInfo(_path);
            // The new line counts too: at 262,100 bytes, 60 more would pass 262,144, so the file
            // first becomes Nooklane.old.log.
            if (file.Exists && file.Length + line.Length > MaxFileBytes)
                file.MoveTo(Path.ChangeExtension(_path, ".old.log"), overwrite: true);

            File.AppendAllBytes(_path, line);
        }
        catch (Exception exception) when (DataFiles.IsFailure(exception))
        {
            if (!_hasComplained) _console.WriteLine($"Cannot write the log: {exception.Message}");
            _hasComplained = true;
        }
    }
}
