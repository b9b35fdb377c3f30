namespace Nooklane.Foundation;

/// <summary>The settings of a build, from <c>content/Config.json</c>.</summary>
public sealed class ConfigSO
{
    /// <summary>The newest version of the remote definitions that this build understands.</summary>
    public int definitionsVersion;

    /// <summary>The scheme and host that serve the remote definitions.</summary>
    public string definitionsHost = "";

    /// <summary>The game's key with an advert network, for whoever connects one.</summary>
    public string advertAppKey = "";

    public static ConfigSO Load() => Assets.Load("Config.json", JsonSerializer.Deserialize<ConfigSO>) ?? new ConfigSO();
}
