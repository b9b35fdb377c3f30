namespace Nooklane.Desktop;

/// <summary>
/// The player's data folder, held for this copy of the game alone. The system lets go however the process ends.
/// </summary>
sealed class DataFolder : IDisposable
{
    public const string LockName = "Nooklane.lock";

    readonly FileStream _lock;

    DataFolder(string path, FileStream held) => (Path, _lock) = (path, held);

    public static string UsualPath => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Nooklane");

    public string Path { get; }

    // How each system says that another process holds a file.
    static int HeldElsewhere => OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <summary>
    /// Holds the folder, or says why not. A folder that cannot be written to is held by reading its lock, which every
    /// folder that was ever played has; anything else that keeps the lock from being held keeps the game from playing, as
    /// a second copy on the same save would write over the first.
    /// </summary>
    /// <exception cref="FolderRefusedException">Another copy holds the folder, or it cannot be held.</exception>
    public static DataFolder Claim(string path)
    {
        var file = System.IO.Path.Combine(path, LockName);
        try
        {
            Directory.CreateDirectory(path);
            return new DataFolder(path, Hold(file, FileMode.OpenOrCreate, FileAccess.Write));
        }
        catch (Exception exception) when (DataFiles.IsFailure(exception) && !IsHeldElsewhere(exception))
        {
            try
            {
                return new DataFolder(path, Hold(file, FileMode.Open, FileAccess.Read));
            }
            catch (Exception reading) when (DataFiles.IsFailure(reading) && !IsHeldElsewhere(reading))
            {
                throw new FolderRefusedException(isHeld: false, $"{file} cannot be made or held: {exception.Message}");
            }
        }
    }

    public void Dispose() => _lock.Dispose();

    static FileStream Hold(string file, FileMode mode, FileAccess access)
    {
        try
        {
            return new FileStream(file, mode, access, FileShare.None);
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            throw new FolderRefusedException(isHeld: true, $"Another copy of the game holds {file}.");
        }
    }

    static bool IsHeldElsewhere(Exception exception) => exception.HResult == HeldElsewhere;
}

/// <summary>The game cannot have its data folder to itself.</summary>
/// <param name="isHeld">Another copy of the game is running on it.</param>
sealed class FolderRefusedException(bool isHeld, string message) : Exception(message)
{
    public bool IsHeld { get; } = isHeld;

    /// <summary>What the player is told.</summary>
    public string Term => IsHeld ? "Startup.AlreadyRunning" : "Startup.FolderNotHeld";
}
