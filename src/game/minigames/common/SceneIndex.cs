/*
 * Holds the scene names that MinigameScene.SceneName takes its value from, as compile-time
 * constants.
 */
namespace Nooklane.Minigames;

/// <summary>The names of the mini-games' scenes.</summary>
public static class SceneIndex
{
    public const string GAME_MUSIC = "MusicGame";
    public const string GAME_DRAWING = "DrawingGame";
    public const string GAME_QUIZ = "QuizMiniGame";
    public const string GAME_TIMECARD = "TimeCardGame";
}
