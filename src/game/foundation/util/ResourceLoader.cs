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
    public static Task<AudioClip?> LoadClipAsync(string name) => LoadAddress($"{Constants.ADDRESSABLE_SONGS}{name}.mp3");

    public static void UnloadClip(AudioClip clip) => clip.Unload();

    static Task<AudioClip?> LoadAddress(string address) =>
        AudioClip.LoadAsync(address.Replace(Constants.ADDRESSABLE_SONGS, SongFolder));
}
