using Nooklane.Foundation;
using Nooklane.Minigames;
using Nooklane.Minigames.Music;

namespace Nooklane.Tests;

// A player of the rhythm game, who has only the mouse.
public sealed partial class TestGame
{
    public static float SongTime => MusicGameEvents.GetCurrentSongTime!();

    /// <summary>A journey that has paid its way into the rhythm game.</summary>
    public static TestGame OnStage(string language = "en", Action<SaveData>? prepare = null, HeadlessHost? host = null)
    {
        var game = Journey(language, save =>
        {
            save.InRoom(1).Unlocking(MinigameIds.Music);
            prepare?.Invoke(save);
        }, host);
        return game.OrDispose(game.GoOnStage);
    }

    /// <summary>From the room, through the games' menu, pays and waits for the stage.</summary>
    public void GoOnStage()
    {
        Tap("Dock/Play");
        Tap("music/Play Game");
        RunUntil(() => IsOnScreen("Start Song") && !IsOnScreen("Cover"));
    }

    public IReadOnlyList<Timing> StartSong(string id)
    {
        Tap("Songs");
        Tap(id);
        Tap("Start Song");
        return MusicGameEvents.GetSongTimings!();
    }

    /// <summary>Waits for the results, and counts their stars.</summary>
    public int AwaitStars()
    {
        RunUntil(() => IsOnScreen("Results Panel"), 150);
        Run(1.5);
        return FindAll("Results Panel/Star").Count();
    }
}
