namespace Nooklane.Tests;

/// <summary>
/// A data folder whose operations a test can fail or hold up: <see cref="Before"/> hears of each, as "Write Save.dat".
/// </summary>
public sealed class WatchedFiles : IDataFiles
{
    readonly IDataFiles _files;

    /// <summary>Takes the place of the host's folder.</summary>
    public WatchedFiles(HeadlessHost host) => (_files, host.Files) = (host.Files, this);

    public Action<string>? Before { get; set; }

    public bool Exists(string name) => _files.Exists(name);

    public byte[] Read(string name)
    {
        Before?.Invoke($"Read {name}");
        return _files.Read(name);
    }

    /// <summary>Two operations, so that a failure can leave half a file.</summary>
    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        Before?.Invoke($"Write {name}");
        _files.Write(name, bytes[..(bytes.Length / 2)]);
        Before?.Invoke($"Finish {name}");
        _files.Write(name, bytes);
    }

    public void Move(string name, string newName)
    {
        Before?.Invoke($"Move {name}");
        _files.Move(name, newName);
    }

    public void Delete(string name)
    {
        Before?.Invoke($"Delete {name}");
        _files.Delete(name);
    }

    public void Fail(string operation) => Before = asked =>
    {
        if (asked == operation) throw new IOException($"{operation} is refused.");
    };
}
