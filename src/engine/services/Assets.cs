using System.Collections.Concurrent;

namespace Nooklane.Engine;

/// <summary>The game's shipped content, by path below <c>content</c>. It never changes, so what is parsed is kept.</summary>
public static class Assets
{
    static readonly string Root = Path.Combine(AppContext.BaseDirectory, "content");
    static readonly ConcurrentDictionary<(string Path, Type Type), object> Parsed = new();

    public static bool Exists(string path) => SafePath.TryResolve(Root, path, out var file) && File.Exists(file);

    /// <summary>A file's text; none, with a log line, when it cannot be read.</summary>
    public static string? ReadText(string path) => Read(path, File.ReadAllText);

    /// <summary>A file parsed once and then shared; none, with a log line, when it is missing or broken.</summary>
    public static T? Load<T>(string path, Func<string, T> parse) where T : class
    {
        if (Parsed.TryGetValue((path, typeof(T)), out var known)) return (T)known;
        var asset = Read(path, file => parse(File.ReadAllText(file)));
        return asset is null ? null : (T)Parsed.GetOrAdd((path, typeof(T)), asset);
    }

    /// <summary>The names of a folder's files of one kind, without their extension, in alphabetical order.</summary>
    public static IReadOnlyList<string> List(string folder, string extension) =>
        SafePath.TryResolve(Root, folder, out var directory) && Directory.Exists(directory)
            ? [.. Directory.GetFiles(directory, "*" + extension).Select(file => Path.GetFileNameWithoutExtension(file)).Order()]
            : [];

    internal static T? Read<T>(string path, Func<string, T> read) where T : class
    {
        try
        {
            return read(SafePath.Resolve(Root, path));
        }
        catch (Exception exception)
        {
            Log.Fault($"Cannot load {path}: {exception.Message}");
            return null;
        }
    }
}

/// <summary>Keeps relative paths inside their folder.</summary>
public static class SafePath
{
    public static bool IsSafe(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && path.IndexOfAny(['\\', ':', '\0']) < 0 && !path.Split('/').Contains("..");

    internal static bool TryResolve(string root, string path, out string full)
    {
        full = Path.Combine(root, path);
        return IsSafe(path);
    }

    internal static string Resolve(string root, string path) =>
        TryResolve(root, path, out var full) ? full : throw new IOException($"\"{path}\" lies outside its folder.");
}
