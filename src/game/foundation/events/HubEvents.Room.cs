namespace Nooklane.Foundation;

// The things in the room: furniture, outfits, pets and devices.
public static partial class HubEvents
{
    /// <summary>Buy the current room's next upgrade.</summary>
    public static Action? UnlockRoomUpgrade;

    /// <summary>The upgrade with this id was bought.</summary>
    public static Action<string>? RoomUpgradeUnlocked;

    /// <summary>The upgrade with this id was refused for too few coins.</summary>
    public static Action<string>? RoomUpgradeRefused;

    /// <summary>The bought upgrade has been put in its place.</summary>
    public static Action? RoomUpgradeComplete;

    /// <summary>The icon of the room's upgrade at this position.</summary>
    public static Func<int, Sprite?>? GetRoomUpgradeIcon;

    /// <summary>What draws the room's upgrade at this position.</summary>
    public static Func<int, Image?>? GetRoomUpgradeRenderer;

    /// <summary>Each answerer's best offer for this many coins, if it has one.</summary>
    [Polled]
    public static Func<IdleNumber, QuickUpgradeData?>? GetAvailableQuickUpgrade;

    /// <summary>(category, outfit) was put on, or taken off when the outfit is empty.</summary>
    public static Action<string, string>? GirlSkinChanged;

    /// <summary>Try (category, outfit) on the girl without saving it.</summary>
    public static Action<string, string>? GirlSkinPreview;

    /// <summary>End all trying on.</summary>
    public static Action? GirlSkinReset;

    /// <summary>The wardrobe has brought the view this far down, from 0 to 1, eased; raised only when that changes.</summary>
    public static Action<float>? WardrobeLowered;

    /// <summary>(slot category, pet): the pet was put on that furniture.</summary>
    public static Action<string, string>? AnimalChanged;

    /// <summary>Buy a pet with coins (true: for every room).</summary>
    public static Action<AnimalDefinition, bool>? BuyAnimal;

    /// <summary>Give a pet for nothing (true: for every room).</summary>
    public static Action<AnimalDefinition, bool>? UnlockAnimal;

    /// <summary>Put a pet on its furniture.</summary>
    public static Action<AnimalDefinition>? EquipAnimal;

    /// <summary>Raise a pet's level with coins.</summary>
    public static Action<AnimalDefinition>? UpgradeAnimal;

    /// <summary>Raise a pet to its next reward level with gems.</summary>
    public static Action<AnimalDefinition>? UpgradeAnimalToReward;

    /// <summary>A pet moved into the current room.</summary>
    public static Action<AnimalDefinition>? AnimalUnlocked;

    /// <summary>A pet's level rose.</summary>
    public static Action<AnimalDefinition>? AnimalUpgraded;

    /// <summary>(pet, name): give the pet a new name.</summary>
    public static Action<string, string>? RenameAnimal;

    /// <summary>(slot category, is free, for every room): unlock that furniture.</summary>
    public static Action<string, bool, bool>? UnlockAnimalSlot;

    /// <summary>The furniture of this slot category was unlocked.</summary>
    public static Action<string>? AnimalSlotUnlocked;

    /// <summary>(pet, level, reward): claim a reward from the pet's track.</summary>
    public static Action<string, int, Reward>? ClaimAnimalReward;

    /// <summary>(pet, level, reward): the reward was claimed.</summary>
    [Dormant("Nothing reacts to a claimed pet reward beyond the claim itself.")]
    public static Action<string, int, Reward>? AnimalRewardClaimed;

    /// <summary>This pet is ready to be tapped.</summary>
    public static Action<string>? SetAnimalClaimable;

    /// <summary>This pet is no longer ready.</summary>
    public static Action<string>? UnsetAnimalClaimable;

    /// <summary>Unlock the room device with this unlock id.</summary>
    public static Action<string>? DeviceUnlocked;

    /// <summary>Open the room device with this name.</summary>
    public static Action<string>? OpenDevice;

    /// <summary>Close the room device with this name.</summary>
    public static Action<string>? CloseDevice;
}
