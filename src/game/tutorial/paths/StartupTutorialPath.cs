/*
 * Starts a new player's guide on load alone, passes over saves that already hold enough play time,
 * and hides the beanbag slot until UnlockAnimalSlotState shows it again on its way out.
 */
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tutorial;

/// <summary>A new player's first few minutes.</summary>
public sealed class StartupTutorialPath : TutorialPath
{
    public const string Cat = "CatBeanbag", CatSlot = "Beanbag";

    /// <summary>Whoever has played longer than this without the tutorial came before it, and needs none.</summary>
    const int NewPlayerSeconds = 60;

    public override TutorialType Type => TutorialType.Startup;

    public override bool CanStartUpdate() => false;

    public override bool CanStartOnLoad()
    {
        // Settled once, before either stamp is written: an unstarted save at 61 seconds gets both,
        // while one at 60 may still start.
        var isOldHand = !Manager.IsTutorialStarted(Type) && !IsCompleted && SaveData.PlayTime > NewPlayerSeconds;
        Migrate(TutorialManager.GetPathStartedSaveVariable(Type));
        Migrate(TutorialManager.GetPathCompleteSaveVariable(Type));
        return !IsCompleted;

        void Migrate(string variable)
        {
            if (isOldHand || SaveData.GetVariable(variable) == TutorialManager.Untimed)
                SaveData.SetVariable(variable, $"{SaveData.PlayTime}");
        }
    }

    public override void OnPathStart() => StartRoutine(HideSlot());

    /// <summary>
    /// The slot is looked up just once, so this waits for the room; a missing slot ends the
    /// routine.
    /// </summary>
    static IEnumerable<Wait> HideSlot()
    {
        while (!RoomEvents.IsRoomLoaded) yield return Wait.NextFrame;
        if (AnimalSlot.Get(CatSlot) is not { } slot) yield break;

        slot.CanRefresh = false;
        slot.Show(visible: false, poof: false);
    }
}
