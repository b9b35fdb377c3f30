using Nooklane.Economy;
using Nooklane.Hub;
using Nooklane.Minigames;
using Nooklane.Minigames.Drawing;
using Nooklane.Minigames.Music;
using Nooklane.Minigames.Quiz;

namespace Nooklane;

/// <summary>The game as a host boots it: every scene by name.</summary>
public static class NooklaneGame
{
    public static GameSetup Setup { get; } = new(MainScene.Name, new Dictionary<string, Func<Node>>(Rooms())
    {
        [MainScene.Name] = () => MainScene.Build(),
        [RoomsManager.CommonScene] = RoomCommonScene.Build,
        [MapManager.MapScene] = MapController.Build,
        [StoryManager.DialogueScene] = DialogueController.Build,
        [LevelManager.LevelsScene] = LevelsScene.Build,
        [Radio.SceneName] = Radio.Build,
        [SceneIndex.GAME_TIMECARD] = Minigames.Cards.GameManager.Build,
        [SceneIndex.GAME_DRAWING] = DrawingGameController.Build,
        [SceneIndex.GAME_QUIZ] = QuizScene.Build,
        [SceneIndex.GAME_MUSIC] = MusicGameScene.Build,
    });

    static Dictionary<string, Func<Node>> Rooms() =>
        RoomScene.All.ToDictionary(room => RoomsManager.SceneOf(room.Id), Func<Node> (room) => room.Build);
}
