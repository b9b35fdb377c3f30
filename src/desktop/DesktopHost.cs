using System.Globalization;
using static SDL.SDL3;

namespace Nooklane.Desktop;

/// <summary>The player's machine, as the engine sees it.</summary>
sealed class DesktopHost(DataFolder folder, SoundOutput sound) : IHost
{
    public bool IsEditor { get; init; }
    public bool HasAudience => true;
    public int Seed { get; } = Random.Shared.Next();
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
    public IDataFiles Files { get; } = new DiskFiles(folder.Path);
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
    public double SoundLag => sound.Lag;

    // The system's opener gets the address as one argument: no shell reads it.
    public bool OpenUrl(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri)) return true;
        Log.Error($"Cannot open {address}: {SDL_GetError()}");
        return false;
    }

    public void ReturnFreeMemory() => NativeHeap.Trim();

    /// <summary>Keeps a dated copy among the player's pictures, and shows it in their viewer if there is one.</summary>
    public string Share(byte[] picture, string extension, string subject)
    {
        var pictures = PicturesFolder();
        if (!Path.IsPathRooted(pictures)) throw new IOException("There is no pictures folder.");

        var album = Directory.CreateDirectory(Path.Combine(pictures, "Nooklane")).FullName;
        var name = Path.Combine(album, DateTime.Now.ToString("'Nooklane' yyyy-MM-dd HH.mm.ss", CultureInfo.InvariantCulture));
        var path = name + extension;
        for (var copy = 2; File.Exists(path); copy++) path = $"{name} ({copy}){extension}";

        File.WriteAllBytes(path, picture);
        OpenUrl(new Uri(path));
        return Homely(album);
    }

    // The home folder as the player's shell names it. Windows has no short name for it.
    static string Homely(string folder)
    {
        if (OperatingSystem.IsWindows()) return folder;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile).TrimEnd(Path.DirectorySeparatorChar);
        return home.Length > 1 && folder.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? "~" + folder[home.Length..]
            : folder;
    }

    static string PicturesFolder() =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
}
