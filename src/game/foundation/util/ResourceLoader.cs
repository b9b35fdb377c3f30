namespace Nooklane.Foundation;

/// <summary>Pictures and songs by the names that the tables give them.</summary>
public static class ResourceLoader
{
    const string SongFolder = "songs/";

    static readonly PerRun<Dictionary<string, Sprite?>> LoadedSprites = new(() => []);

    /// <summary>None when there is no such picture, which is looked for and logged only once.</summary>
    public static Sprite? LoadSprite(string path) =>
        LoadedSprites.Value.TryGetValue(path, out var sprite) ? sprite : LoadedSprites.Value[path] = Sprite.Load(path);

    /// <summary>Loads a song anew, off the main thread; none when it is missing or broken.</summary>
    public static Task<AudioClip?> LoadClipAsync(string name) => AudioClip.LoadAsync(SongPath(name));

    /// <summary>
    /// Opens a song here and now, for music heard from its start: it is decoded as it plays. For work that is already off
    /// the main thread; none when it is missing or broken.
    /// </summary>
    public static AudioClip? StreamClip(string name) => AudioClip.Stream(SongPath(name));

    public static void UnloadClip(AudioClip clip) => clip.Unload();

    static string SongPath(string name) => $"{SongFolder}{name}.mp3";
}
