namespace Nooklane.Minigames;

/// <summary>The names of the mini-games' scenes.</summary>
public static class SceneIndex
{
    public const string GAME_MUSIC = "MusicGame";
    public const string GAME_DRAWING = "DrawingGame";
    public const string GAME_QUIZ = "QuizMiniGame";
    public const string GAME_TIMECARD = "TimeCardGame";
}

/// <summary>A game's row in the Minigames table, which is also its level unit.</summary>
public static class MinigameIds
{
    public const string Music = "music", Drawing = "drawing", Quiz = "quiz", TimeCard = "timecard";
}
