/*
 * Names the tutorial's states as shared instances, each tied to its path. TutorialManager joins a
 * state's name and identity text into the save variable that marks it as done, so a changed text
 * would make a finished state count as new. Never has step 0 like a first state, but
 * ShouldActivateElement turns it away by its identity text before comparing steps.
 */
using Nooklane.Foundation;
using static Nooklane.Tutorial.TutorialStateIdentifierSO;
using static Nooklane.Tutorial.TutorialType;

namespace Nooklane.Tutorial;

/// <summary>A state and the path it is on. Saves hold these names and identity texts: never change one.</summary>
public sealed record TutorialStep(TutorialType Path, TutorialStateIdentifierSO State)
{
    /// <summary>
    /// The last number is the place in the path, and elements show once the current step is at
    /// least theirs: at RoomUpgradeDrag (2), those of RoomUpgrades (1) are on and those of
    /// UnlockAnimal (4) are not. A state put in between means renumbering the later ones. Paths of
    /// a single state keep the default 0.
    /// </summary>
    public static readonly TutorialStep
        Introductory = new(Startup, new("Introductory", "fd746391-c664-4cb0-acd5-bd96c351b64a", 0)),
        RoomUpgrades = new(Startup, new("RoomUpgrades", "49750d19-8afd-42f6-9c5a-a69eeb5e40c1", 1)),
        RoomUpgradeDrag = new(Startup, new("RoomUpgradeDrag", "3ecc08c5-c301-4842-8562-d1c038f41399", 2)),
        UnlockAnimalSlot = new(Startup, new("UnlockAnimalSlot", "44f12f07-0d34-45a7-84e2-dc6a77562079", 3)),
        UnlockAnimal = new(Startup, new("UnlockAnimal", "1f4db797-91ed-4fa4-aad0-63cee10ef9c9", 4)),
        UnlockAnimalComplete = new(Startup, new("UnlockAnimalComplete", "852a10f7-aeea-40ae-ad78-a46d1858a46d", 5)),
        VisitGrandma = new(Startup, new("VisitGrandma", "6c7ee0c8-bb16-4c90-bf7d-3fd7bd205340", 6)),
        VisitGrandmaComplete = new(Startup, new("VisitGrandmaComplete", "43e85c9f-0426-48ad-a413-2d0a08733725", 7)),
        GoLevelMap = new(Startup, new("GoLevelMap", "6e18606d-dde1-4d22-afa0-e717721b90d9", 8)),
        LevelingUp = new(Startup, new("LevelingUp", "852232db-826a-40a0-95d9-e616428a83d0", 9)),
        UnlockRadio = new(Startup, new("UnlockRadio", "1fcfadc3-584c-4da6-88ee-cfb2d9b13ea8", 10)),
        GoLevelMapComplete = new(Startup, new("GoLevelMapComplete", "657f7b0f-bb14-42f6-b3db-db5eb8940fd4", 11)),
        ZoeReward = new(TutorialType.ZoeReward, new("ZoeReward", "336085ea-04d3-4046-8f8a-a40d83636e23")),
        ZoeUnlocked = new(TutorialType.ZoeUnlocked, new("ZoeUnlocked", "b7d1c0e4-5a39-4f62-9e08-3c6f2a91d7b5")),
        ScreenshotUnlocked = new(Screenshot, new("ScreenshotUnlocked", "2e94f6a8-c1b7-4d53-8a20-f75d0b3e6c19")),
        QuickUpgradeGlows = new(QuickUpgrade, new("QuickUpgradeGlows", "9c3e5b71-4d2a-4f86-b0e7-61a8d5c2f934")),
        OttoArrived = new(TutorialType.OttoArrived, new("OttoArrived", "3daa0a62-22ce-452f-bad2-061e0f78bda1"));

    /// <summary>A step that never comes, for what is held back until a new player's path has ended.</summary>
    public static readonly TutorialStep Never = new(Startup, new("NeverActivate", NEVER_ACTIVATE));
}

/// <summary>The start-up path's states, in the order in which the save's upgrades know them.</summary>
[Dormant("Nothing reads it: the states are the TutorialStep fields.")]
public enum TutorialStateType
{
    /// <summary>
    /// These numbers are not step indexes. From Introductory to GoLevelMap they run two ahead, as
    /// 10 against 8.
    /// </summary>
    None = 0,
    NeverActivate = 1,
    Introductory = 2,
    RoomUpgrades = 3,
    RoomUpgradeDrag = 4,
    UnlockAnimalSlot = 5,
    UnlockAnimal = 6,
    UnlockAnimalComplete = 7,
    VisitGrandma = 8,
    VisitGrandmaComplete = 9,
    GoLevelMap = 10,
    /// <summary>
    /// Equal to its step index, 11, only because LevelingUp and UnlockRadio have no member here.
    /// </summary>
    GoLevelMapComplete = 11,
    /// <summary>
    /// On a path of its own among the steps, where its index is 0.
    /// </summary>
    ZoeReward = 12,
}
