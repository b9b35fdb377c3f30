using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Tutorial;

namespace Nooklane.Tools;

/// <summary>
/// A sensible player, not a perfect one, who spends no money and sees no adverts. They read the game's state to make up their
/// mind, but act only through the mouse. Each deed starts and ends in the room, and answers whether there was one to do.
/// </summary>
sealed partial class Player(Pilot game, Journal journal, Random dice)
{
    /// <summary>No rule depends on the frame rate, so only the tutorial is played at the full one.</summary>
    const int FrameRate = 10, GuidedFrameRate = 30;

    const double SecondsToLook = 0.6;

    static readonly string[] WaysOut = ["Close", "Take Screenshot Button", "Exit Screenshot Button"];

    public Random Dice => dice;

    static SaveData Save => App.CurrentSave;
    static SaveData.RoomSaveData Here => Save.GetCurrentRoomData();
    static DefinitionsData Tables => App.CurrentTables;
    static LevelManager Levels => LevelManager.Instance;
    static bool IsGuided => TutorialManager.Instance!.IsRunning();

    /// <summary>Whether the first guide runs, or a later one shows something to do.</summary>
    static bool IsLed => IsGuided && (TutorialManager.Instance!.IsTutorialRunning(TutorialType.Startup) || Newcomer.IsAsking);

    /// <summary>Plays a game that has just been started, and finishes what is in hand when the time is up.</summary>
    public void Sit(TimeSpan length)
    {
        game.RunUntil(() => App.Current.IsLoadingCompleted);
        journal.BeginSitting();
        (_hasBeenToTheStores, _newRoom) = (false, null);
        _ledNowhere.Clear();
        WaitForScene();

        Func<bool>[] byPriority = IsNewcomer
            ? NewcomersDeeds
            : [FollowTutorial, ClaimWelcome, VisitStores, ClaimPetReward, Shop, VisitNeighbour, Travel, RaisePet, PlayAGame];
        for (var end = journal.Current.At + length; journal.Now < end;)
        {
            var start = journal.Now;
            if (byPriority.Any(Attempt)) journal.NoteDeed(start);
            else Potter();
        }

        journal.EndSitting();
    }

    // A guide or the request for feedback may come at any moment, and put out of reach what the player was after.
    bool Attempt(Func<bool> deed)
    {
        try
        {
            return deed();
        }
        catch (PilotException) when (IsLed || game.IsOnScreen("Feedback Window"))
        {
            if (!IsLed) GoHome();
            return true;
        }
    }

    bool FollowTutorial()
    {
        Time.TargetFrameRate = IsLed ? GuidedFrameRate : FrameRate;
        if (!IsLed) return false;

        // A later guide may wait unseen for what it leads to, such as the tokens for an episode: nobody waits with it.
        var lastAsked = Time.Now;
        new Newcomer(game).Follow(() =>
        {
            if (IsLed) lastAsked = Time.Now;
            return Time.Now - lastAsked > SecondsToLook * 5;
        });
        journal.TutorialEnd ??= journal.Now;
        GoHome();
        return true;
    }

    /// <summary>Lets a moment pass, and pats the pets that show a coin.</summary>
    void Potter()
    {
        game.Frame(1);
        foreach (var pet in Animal.Animals.Where(pet => pet.Effect.IsActiveInTree).ToList())
        {
            if (Input.PointOn(pet.Node) is { } point) game.Tap(point);
        }
    }

    /// <summary>Presses things in turn, with a look at each.</summary>
    void Press(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            game.Run(SecondsToLook);
            game.Tap(name);
        }
    }

    void ScrollTo(string name)
    {
        game.Run(SecondsToLook);
        game.ScrollTo(name);
    }

    void WaitForScene()
    {
        game.Run(SecondsToLook);
        game.RunUntil(() => RoomEvents.IsRoomLoaded && !game.IsOnScreen("Cover"));
    }

    /// <summary>Closes whatever lies over the room. The camera is used first, since Bruce may insist on a picture.</summary>
    void GoHome()
    {
        for (var tries = 0; tries < 10; tries++)
        {
            WaitForScene();
            if (WaysOut.Select(PointOn).FirstOrDefault(point => point is not null) is { } way) game.Tap(way);
            else if (IsLed || (PointOn("Dock/Play") is not null && !CameraZoomer.Instance.IsZooming)) return;
        }

        throw new PilotException("There is no way back to the room.");
    }

    Vector2? PointOn(string name) => game.FindAll(name).Select(Input.PointOn).FirstOrDefault(point => point is not null);
}
