/*
 * Maps scene names to the functions that build them, so that listing a scene here builds nothing
 * yet; rooms and mini-games come from their own lists.
 */
using Nooklane.Economy;
using Nooklane.Hub;

namespace Nooklane;

/// <summary>The game as a host boots it: every scene by name.</summary>
public static class NooklaneGame
{
    /// <summary>
    /// The constructor throws if a room and a mini-game share a name, whereas the entries below
    /// would silently replace one.
    /// </summary>
    public static GameSetup Setup { get; } = new(MainScene.Name, new Dictionary<string, Func<Node>>(Rooms().Concat(Minigames()))
    {
        // A lambda, because Build's optional parameter keeps it from converting to Func<Node>.
        [MainScene.Name] = () => MainScene.Build(),
        [RoomsManager.CommonScene] = RoomCommonScene.Build,
        [MapManager.MapScene] = MapController.Build,
        [StoryManager.DialogueScene] = DialogueController.Build,
        [LevelManager.LevelsScene] = LevelsScene.Build,
        [Radio.SceneName] = Radio.Build,
    });

    static IEnumerable<KeyValuePair<string, Func<Node>>> Rooms() =>
        RoomScene.All.Select(room => KeyValuePair.Create<string, Func<Node>>(RoomsManager.SceneOf(room.Id), room.Build));

    static IEnumerable<KeyValuePair<string, Func<Node>>> Minigames() =>
        MinigameScenes.All.Select(game => KeyValuePair.Create(game.SceneName, game.Build));
}
