namespace Nooklane.Minigames;

/// <summary>A game's row in the Minigames table, which is also its level unit.</summary>
public static class MinigameIds
{
    public const string Music = "music", Drawing = "drawing", Quiz = "quiz", TimeCard = "timecard";
}
