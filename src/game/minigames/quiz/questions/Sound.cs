namespace Kestrelo.Types;

/// <summary>A named clip, which is silent until it has loaded.</summary>
public sealed class Sound(string name, Task<AudioClip?> loading)
{
    static readonly PerRun<Dictionary<string, Sound>> Shipped = new(() => []);

    public string Name => name;
    public AudioClip? Clip => loading.IsCompletedSuccessfully ? loading.Result : null;

    /// <summary>One of <c>content/sounds</c>; none when there is no such sound.</summary>
    public static Sound? Load(string name)
    {
        var path = $"sounds/{name}.mp3";
        if (Shipped.Value.TryGetValue(name, out var known)) return known;
        return Assets.Exists(path) ? Shipped.Value[name] = new Sound(name, AudioClip.LoadAsync(path)) : null;
    }
}
