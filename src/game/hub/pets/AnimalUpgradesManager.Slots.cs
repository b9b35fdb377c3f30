using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

// The furniture that pets live on. A level gives a piece to every room; coins buy it early for one.
public sealed partial class AnimalUpgradesManager
{
    /// <summary>Followed by a category, the id of a slot's row and of its level unit.</summary>
    public const string UnlockableAnimalSlotId = "UnlockableAnimalSlot";

    public static IReadOnlyList<string> AnimalSlots { get; } = ["Chair", "Treehouse", "Carpet", "Beanbag"];

    protected override void OnRoomLoadingCompleted() => RefreshSlotUnlocks();

    // Asked after every gain, for each slot still locked: the ids are made once.
    static readonly Dictionary<string, string> SlotUnits =
        AnimalSlots.ToDictionary(slot => slot, slot => UnlockableAnimalSlotId + slot);

    static bool IsGivenByLevel(string category) =>
        LevelManager.Instance.IsUnlocked(SlotUnits.GetValueOrDefault(category) ?? UnlockableAnimalSlotId + category);

    void LevelUpCallback(int level) => RefreshSlotUnlocks();

    void RefreshSlotUnlocks()
    {
        foreach (var category in AnimalSlots)
        {
            if (!SaveData.IsAnimalSharedSlotUnlocked(category) && IsGivenByLevel(category))
                UnlockAnimalSlotCallback(category, isFreeUnlock: true, isShared: true);
        }
    }

    void UnlockAnimalSlotCallback(string category, bool isFreeUnlock, bool isShared)
    {
        var isFree = isFreeUnlock || IsGivenByLevel(category);
        IdleNumber price = isFree ? "0" : Definitions.Get<UnlockableDefinition>(UnlockableAnimalSlotId + category).Price;
        if (!Wallet.CanAfford(Currency.Coin, price)) return;

        var isNewToAll = isShared && SaveData.SharedUnlockedAnimalSlots.AddIfAbsent(category);
        var isNewHere = Room.UnlockedAnimalSlots.AddIfAbsent(category);
        if (!isNewToAll && !isNewHere) return;

        if (!isFree) Wallet.Add(Currency.Coin, -price);
        HubEvents.AnimalSlotUnlocked?.Invoke(category);
        QuickUpgradeEvents.RefreshQuickUpgrades?.Invoke();
    }

    /// <summary>A slot whose level has been reached before the level bar has said so. It is the player's already.</summary>
    QuickUpgradeData? GetAvailableSlotQuickUpgrade(IdleNumber amount)
    {
        // Asked after every gain: an index, since a list seen as read-only hands out its enumerator boxed.
        for (var i = 0; i < AnimalSlots.Count; i++)
        {
            if (!SaveData.IsAnimalSlotUnlocked(AnimalSlots[i]) && IsGivenByLevel(AnimalSlots[i])) return SlotOffer(AnimalSlots[i]);
        }

        return null;
    }

    QuickUpgradeData SlotOffer(string category) => _slotOffer?.Id == category
        ? _slotOffer
        : _slotOffer = new(QuickUpgradeType.AnimalSlot, category, 0, () => UnlockAnimalSlotCallback(category, false, false));
}
