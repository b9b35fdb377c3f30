using Nooklane.Minigames;
using Nooklane.Minigames.Cards;
using Nooklane.Minigames.Drawing;
using Nooklane.Minigames.Music;
using Nooklane.Minigames.Quiz;

namespace Nooklane;

/// <summary>The mini-games. The menu shows them in the order of the Minigames table.</summary>
public static class MinigameScenes
{
    public static IReadOnlyList<MinigameScene> All { get; } =
    [
        new(MinigameIds.Drawing, SceneIndex.GAME_DRAWING, "drawing", "Minigame.Drawing", DrawingGameScene.Build),
        new(MinigameIds.Music, SceneIndex.GAME_MUSIC, "music", "Minigame.Music", MusicGameScene.Build),
        new(MinigameIds.Quiz, SceneIndex.GAME_QUIZ, "quiz", "Minigame.Quiz", QuizGameScene.Build),
        new(MinigameIds.TimeCard, SceneIndex.GAME_TIMECARD, "cards", "Minigame.TimeCard", CardGameScene.Build),
    ];
}
