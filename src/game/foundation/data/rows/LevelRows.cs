using Newtonsoft.Json;

namespace Nooklane.Foundation;

public sealed class LevelDefinition : Definition
{
    public const string Sheet = "Levels";

    IdleNumber _xp;

    public int Level { get; init; }

    /// <summary>The total XP at which the level begins.</summary>
    public string Xp { get; init; } = "";

    public string Reward { get; init; } = "";

    public IdleNumber GetXp() => _xp;

    public override void Parse()
    {
        base.Parse();
        _xp = Xp;
    }
}

/// <summary>Something that a player level opens: a room, a pet, a song, a mini-game.</summary>
public sealed class LevelUnitDefinition : Definition, ILevelUnlockable
{
    public const string Sheet = "Level Units";

    public string UnitId { get; init; } = "";
    public int UnlockLevel { get; init; }
    public string Title { get; set; } = "";
    public string Description { get; set; } = "";

    [JsonIgnore]
    public int LevelUnlock => UnlockLevel;

    public override void Parse()
    {
        base.Parse();
        Title = Title.Trim(' ');
        Description = Description.Trim(' ');
    }
}
