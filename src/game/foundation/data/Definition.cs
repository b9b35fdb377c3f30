using Newtonsoft.Json;

namespace Nooklane.Foundation;

/// <summary>A row of one of the game's tables. Its settable properties are the table's columns.</summary>
public abstract class Definition
{
    /// <summary>Unique across all tables.</summary>
    public string Id { get; set; } = "";

    /// <summary>The text of a JSON object with extra keys, or empty.</summary>
    public string Metadata { get; init; } = "";

    [JsonIgnore]
    public Dictionary<string, object?> MetadataDict { get; private set; } = [];

    /// <summary>Works out whatever follows from the columns. Runs once, when all tables have been read.</summary>
    public virtual void Parse() => MetadataDict = ReadObject(Metadata);

    /// <summary>A metadata value as <c>bool</c>, <c>long</c> or <c>string</c>; the type's default for an absent key.</summary>
    public T? GetMeta<T>(string key) => MetadataDict.GetValueOrDefault(key) switch
    {
        null => default,
        T value => value,
        var other => throw new InvalidDataException($"Metadata {key} of {Id} is {other}, which is no {typeof(T).Name}."),
    };

    public override string ToString() => Id;

    protected static Dictionary<string, object?> ReadObject(string json) =>
        json == "" ? [] : JsonSerializer.Deserialize<Dictionary<string, object?>>(json);
}

/// <summary>Something the player can own. What it has cost is what it is worth in XP.</summary>
public interface IPriceable
{
    IdleNumber GetPrice(int level);
}

public interface ILevelUnlockable
{
    /// <summary>The player level that unlocks it; negative when no level does.</summary>
    int LevelUnlock { get; }
}
