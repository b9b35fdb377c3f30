using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>A song that the rhythm game offers, as things stood when the game was opened.</summary>
public sealed class Song(MinigameMusicDefinition row) : IDisposable
{
    const string ChartResources = "Song Data/", ChartFolder = "songs/charts/";

    Task<AudioClip?>? _clip;

    public string Identifier => row.Id;

    /// <summary>The term of its title.</summary>
    public string SongName => row.Name;

    public string ClipResourceName => row.Resource;

    public string SongTimingsPath => ChartResources + row.Id;

    public Sprite? Sleeve => ResourceLoader.LoadSprite($"Songs/{row.Resource}");

    /// <summary>0 is easy, 1 normal, 2 hard.</summary>
    public int Difficulty => row.Difficulty;

    public bool IsLocked { get; init; }

    /// <summary>The player level that unlocks it.</summary>
    public int Level { get; init; }

    /// <summary>The seconds up to the last note of its built-in chart.</summary>
    public float Length { get; set; }

    /// <summary>The text of the built-in chart, if it has one.</summary>
    public string? SongTimings => field ??= Assets.Exists(ChartFile) ? Assets.ReadText(ChartFile) : null;

    string ChartFile => SongTimingsPath.Replace(ChartResources, ChartFolder) + ".json";

    /// <summary>Loads the sound once; from then on it is answered without a wait.</summary>
    public Task<AudioClip?> GetClipAsync() => _clip ??= ResourceLoader.LoadClipAsync(ClipResourceName);

    /// <summary>Frees the sound. The radio decodes a copy of its own, and loses nothing by it.</summary>
    public void Dispose()
    {
        if (_clip is { IsCompletedSuccessfully: true, Result: { } clip }) ResourceLoader.UnloadClip(clip);
        _clip = null;
    }
}
