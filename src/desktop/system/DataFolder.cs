namespace Nooklane.Desktop;

/// <summary>
/// The player's data folder, held for this copy of the game alone. The system lets go however the process ends.
/// </summary>
sealed class DataFolder : IDisposable
{
    readonly FileStream? _lock;

    DataFolder(string path, FileStream? held) => (Path, _lock) = (path, held);

    public static string UsualPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Nooklane");

    public string Path { get; }

    // How each system says that another process holds a file.
    static int HeldElsewhere => OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>None when another copy holds the folder. One that cannot be written to is played on all the same.</summary>
    public static DataFolder? Claim(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            var file = System.IO.Path.Combine(path, "Nooklane.lock");
            return new DataFolder(path, new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (Exception exception) when (DataFiles.IsFailure(exception))
        {
            return exception.HResult == HeldElsewhere ? null : new DataFolder(path, held: null);
        }
    }

    public void Dispose() => _lock?.Dispose();
}
