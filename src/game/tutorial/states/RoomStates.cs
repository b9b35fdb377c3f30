using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tutorial.States;

/// <summary>
/// Mirla's hello. The attic earns nothing while she says it, so that somebody who leaves her waiting does not come back to a
/// pile of coins that the guide will not let them spend for minutes yet.
/// </summary>
public sealed class IntroductoryState() : TutorialStateKeyCompletable(TutorialStep.Introductory)
{
    public override bool IsComplete() => base.IsComplete() || HasFurniture;

    public override void StartState() => HubEvents.GetCurrencyMultipliers += Held;

    public override void ExitState() => HubEvents.GetCurrencyMultipliers -= Held;

    protected override void UnRegisterEvents() => HubEvents.GetCurrencyMultipliers -= Held;

    static float Held(Currency currency) => 0;
}

public sealed class RoomUpgradesState() : TutorialState(TutorialStep.RoomUpgrades)
{
    public override void StartState() => Log.Info("Room Upgrade Tutorial Start");

    public override void ExitState() => Log.Info("Room Upgrade Tutorial Exit");

    public override bool IsComplete() => HasFurniture;
}

public sealed class RoomUpgradeDragState() : TutorialState(TutorialStep.RoomUpgradeDrag)
{
    bool _isComplete;

    public override void StartState() => HubEvents.RoomUpgradeComplete += OnPlaced;

    public override void ExitState() => HubEvents.RoomUpgradeComplete -= OnPlaced;

    public override bool IsComplete() => _isComplete;

    void OnPlaced() => _isComplete = HasFurniture;
}

/// <summary>Ends by bringing in the beanbag, which the path has kept out of sight.</summary>
public sealed class UnlockAnimalSlotState() : TutorialStateKeyCompletable(TutorialStep.UnlockAnimalSlot)
{
    public override void ExitState() => StartRoutine(ShowSlot());

    // A resumed path hides the slot in the frame that the room has loaded, so this waits one more.
    static IEnumerable<Wait> ShowSlot()
    {
        while (!RoomEvents.IsRoomLoaded) yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        if (AnimalSlot.Get(StartupTutorialPath.CatSlot) is not { } slot) yield break;

        slot.CanRefresh = true;
        slot.Show(visible: true, poof: true);
    }
}

public sealed class UnlockAnimalState() : TutorialState(TutorialStep.UnlockAnimal)
{
    public override bool IsComplete() =>
        SaveData.IsAnimalUnlocked(StartupTutorialPath.Cat) && SaveData.IsAnimalEquipped(StartupTutorialPath.Cat);
}

public sealed class UnlockAnimalCompleteState() : TutorialStateKeyCompletable(TutorialStep.UnlockAnimalComplete);

/// <summary>A state that may start at once, and is complete once its moment has come, even if that was before its turn.</summary>
public abstract class TutorialStateDoneOnce(TutorialStep step) : TutorialState(step)
{
    bool _isComplete;

    public override bool CanStart() => true;

    public override bool IsComplete() => _isComplete;

    protected void Done() => _isComplete = true;
}

/// <summary>Complete once a pet's level has been raised, on the card or in the pets' window.</summary>
public sealed class QuickUpgradeGlowsState() : TutorialStateDoneOnce(TutorialStep.QuickUpgradeGlows)
{
    protected override void RegisterEvents() => HubEvents.AnimalUpgraded += OnRaised;

    protected override void UnRegisterEvents() => HubEvents.AnimalUpgraded -= OnRaised;

    void OnRaised(AnimalDefinition pet) => Done();
}

/// <summary>Complete once the camera's button has been pressed.</summary>
public sealed class ScreenshotUnlockedState() : TutorialStateDoneOnce(TutorialStep.ScreenshotUnlocked)
{
    protected override void RegisterEvents() => HubEvents.ScreenshotButtonClicked += Done;

    protected override void UnRegisterEvents() => HubEvents.ScreenshotButtonClicked -= Done;
}
