using System.Text;

namespace Nooklane.Engine;

/// <summary>The player's data folder, by file name. Operations throw when they fail, and may be called from any thread.</summary>
public interface IDataFiles
{
    bool Exists(string name);

    byte[] Read(string name);

    /// <summary>Creates or replaces a file, and returns once its bytes are on the disk.</summary>
    void Write(string name, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file in one step, replacing any file of the new name.</summary>
    void Move(string name, string newName);

    void Delete(string name);
}

public static class DataFiles
{
    public static string ReadText(this IDataFiles files, string name) =>
        Encoding.UTF8.GetString(files.Read(name)).TrimStart('\uFEFF');

    public static void WriteText(this IDataFiles files, string name, string text) =>
        files.Write(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Whether an exception is the file system saying no, and not a bug.</summary>
    public static bool IsFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}

public sealed class DiskFiles(string folder) : IDataFiles
{
    public bool Exists(string name) => SafePath.TryResolve(folder, name, out var path) && File.Exists(path);

    public byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
        using var file = new FileStream(PathOf(name), FileMode.Create, FileAccess.Write);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public void Move(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: true);

    public void Delete(string name) => File.Delete(PathOf(name));

    string PathOf(string name) => SafePath.Resolve(folder, name);
}
