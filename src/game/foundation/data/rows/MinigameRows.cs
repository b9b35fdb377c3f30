namespace Nooklane.Foundation;

public sealed class MinigameDefinition : Definition
{
    public const string Sheet = "Minigames";

    /// <summary>Energy for one play.</summary>
    public string Cost { get; init; } = "";

    public string Title { get; init; } = "";
}

/// <summary>A card of the chronology game.</summary>
public sealed class CardDataDefinition : Definition
{
    public const string Sheet = "Minigame TimeCards";

    public int Year { get; init; }
    public string Title { get; init; } = "";
    public string Description { get; init; } = "";
    public string Image { get; init; } = "";
}

public sealed class MinigameMusicDefinition : Definition
{
    public const string Sheet = "Minigame Music";

    public string Name { get; init; } = "";
    public string Resource { get; init; } = "";
    public int Locked { get; init; }

    /// <summary>0 is easy, 1 normal, 2 hard.</summary>
    public int Difficulty { get; init; }
}

/// <summary>Loaded but never indexed: the quiz keeps its questions in lists of its own.</summary>
public sealed class MinigameQuizDefinition : Definition
{
    public const string Sheet = "Minigame Quiz";
}

public sealed class MinigameDrawingDefinition : Definition
{
    public const string Sheet = "Minigame Drawing";

    public string Category { get; init; } = "";
    public int Locked { get; init; }
}

public sealed class MinigameDrawingCategoryDefinition : Definition
{
    public const string Sheet = "Minigame Drawing Categories";

    public string Name { get; init; } = "";

    /// <summary>Not zero for a category that a reward unlocks.</summary>
    public int Locked { get; init; }
}

public sealed class MinigameRewardsDefinition : Definition
{
    public const string Sheet = "Minigames Rewards";

    public string Minigame { get; init; } = "";

    /// <summary>"regular" or "boosted".</summary>
    public string Type { get; init; } = "";

    public int Score { get; init; }

    /// <summary>In seconds of coin income.</summary>
    public int Reward { get; init; }
}

public sealed class MinigameAdBonusDefinition : Definition
{
    public const string Sheet = "Minigame Ad Bonus";

    public string Minigame { get; init; } = "";
    public int Score { get; init; }
    public int Bonus { get; init; }
    public int Chance { get; init; }
}
