namespace Nooklane.Engine;

/// <summary>A machine with no window: a manual clock, seeded dice, silent sound and a temporary data folder.</summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("nooklane-");
    readonly bool? _makesPicturesAhead;

    public HeadlessHost() => Files = new DiskFiles(_folder.FullName);

    public bool IsEditor { get; init; }
    public int Seed { get; set; } = 1;
    public DateTime UtcNow { get; set; } = new(2030, 3, 4, 12, 0, 0, DateTimeKind.Utc);
    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Utc;
    public IDataFiles Files { get; set; }
    public string Clipboard { get; set; } = "";
    public bool HasAudience { get; init; }

    /// <summary>As with an audience by default; set, pictures are made as a player's program makes them, in silence.</summary>
    public bool MakesPicturesAhead
    {
        get => _makesPicturesAhead ?? HasAudience;
        init => _makesPicturesAhead = value;
    }

    public double SoundLag => 0;

    /// <summary>Whether each frame first waits for all background work. Off, such work may take many frames.</summary>
    public bool WaitsForBackground { get; set; } = true;

    public List<Uri> OpenedUrls { get; } = [];
    public List<(byte[] Picture, string Subject)> Shared { get; } = [];

    /// <summary>Whether this machine has a browser to open an address in.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool OpenUrl(Uri address)
    {
        OpenedUrls.Add(address);
        return HasBrowser;
    }

    /// <summary>Where a shared picture is said to be kept.</summary>
    public string Album { get; set; } = "~/Pictures/Nooklane";

    public string Share(byte[] picture, string extension, string subject)
    {
        Shared.Add((picture, subject));
        return Album;
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
