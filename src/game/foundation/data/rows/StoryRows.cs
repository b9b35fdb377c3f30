using Newtonsoft.Json;

namespace Nooklane.Foundation;

public sealed class EpisodeDefinition : Definition
{
    public const string Sheet = "Episodes";

    public string Character { get; init; } = "";
    public string Title { get; init; } = "";

    /// <summary>In story tokens.</summary>
    public string Cost { get; init; } = "";

    /// <summary>The affection that its first completion earns.</summary>
    public string Exp { get; init; } = "";
}

/// <summary>One line of an episode.</summary>
public sealed class DialogueDefinition : Definition
{
    public const string Sheet = "Dialogues";

    public string Episode { get; init; } = "";
    public string Background { get; init; } = "";
    public string Character { get; init; } = "";
    public string Expression { get; init; } = "";
    public int Position { get; init; }
    public string Text { get; init; } = "";
}

public sealed class CharacterDefinition : Definition
{
    public const string Sheet = "Characters";

    public string Name { get; init; } = "";
    public string Image { get; init; } = "";
    public int MaxLevel { get; init; }

    /// <summary>A balance text: the affection needed for each level.</summary>
    public string Exp { get; init; } = "";

    [JsonIgnore]
    public Balance ExpBalance { get; private set; } = new();

    public override void Parse()
    {
        base.Parse();
        ExpBalance = BalanceExpressionEvaluator.Evaluate(Exp);
    }
}

public sealed class CharacterRewardDefinition : Definition
{
    public const string Sheet = "Character Rewards";

    public string Character { get; init; } = "";
    public int Level { get; init; }
    public string Reward { get; init; } = "";

    /// <summary>Seconds between reaching the level and the earliest claim.</summary>
    public long Timer { get; init; }
}
