using Nooklane.Foundation;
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
        new(MinigameIds.Drawing, SceneIndex.GAME_DRAWING, "drawing", "Minigame.Drawing", Settles(DrawingGameScene.Build)),
        new(MinigameIds.Music, SceneIndex.GAME_MUSIC, "music", "Minigame.Music", Settles(MusicGameScene.Build)),
        new(MinigameIds.Quiz, SceneIndex.GAME_QUIZ, "quiz", "Minigame.Quiz", Settles(QuizGameScene.Build)),
        new(MinigameIds.TimeCard, SceneIndex.GAME_TIMECARD, "cards", "Minigame.TimeCard", Settles(CardGameScene.Build)),
    ];

    // A game left waiting on its first screen settles as a room does: its audience dozes between bursts.
    static Func<Node> Settles(Func<Node> build) => () => build().With(new Dozing());
}
