/*
 * Carries out the requests that windows and rows raise on HubEvents: buying, equipping, upgrading,
 * renaming and claiming for pets. A handler checks the rules in AnimalRules and the wallet,
 * changes the save, and in most cases raises an event so that views can redraw. Both kinds of
 * upgrade end in Raise, and a purchase ends in UnlockAnimalCallback. BoughtAnimals, AnimalLevels
 * and UnlockedAnimalRewards are parallel lists in the room's save, so one index must mean the same
 * pet in all three.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The only writer of the save's pets: who lives in the room, at what level, under what name and on what.</summary>
public sealed partial class AnimalUpgradesManager : RoomBaseBehaviour
{
    QuickUpgradeData? _offer, _slotOffer;

    /// <summary>
    /// Looked up anew at each use, so that a change of room is followed; don't keep the result
    /// across rooms.
    /// </summary>
    SaveData.RoomSaveData Room => SaveData.GetCurrentRoomData();

    protected override void RegisterEvents()
    {
        HubEvents.OnLevelUpUI += LevelUpCallback;
        HubEvents.BuyAnimal += BuyAnimalCallback;
        HubEvents.UnlockAnimal += UnlockAnimalCallback;
        HubEvents.EquipAnimal += EquipAnimalCallback;
        HubEvents.UpgradeAnimal += UpgradeAnimalCallback;
        HubEvents.UpgradeAnimalToReward += UpgradeAnimalToRewardCallback;
        HubEvents.UnlockAnimalSlot += UnlockAnimalSlotCallback;
        HubEvents.RenameAnimal += RenameAnimalCallback;
        HubEvents.ClaimAnimalReward += ClaimAnimalRewardCallback;
        HubEvents.GetAvailableQuickUpgrade += GetAvailableAnimalQuickUpgrade;
        HubEvents.GetAvailableQuickUpgrade += GetAvailableSlotQuickUpgrade;
    }

    /// <summary>
    /// A handler added above needs its match here. One left behind would keep this manager
    /// reachable and answer requests alongside the next one.
    /// </summary>
    protected override void UnRegisterEvents()
    {
        HubEvents.OnLevelUpUI -= LevelUpCallback;
        HubEvents.BuyAnimal -= BuyAnimalCallback;
        HubEvents.UnlockAnimal -= UnlockAnimalCallback;
        HubEvents.EquipAnimal -= EquipAnimalCallback;
        HubEvents.UpgradeAnimal -= UpgradeAnimalCallback;
        HubEvents.UpgradeAnimalToReward -= UpgradeAnimalToRewardCallback;
        HubEvents.UnlockAnimalSlot -= UnlockAnimalSlotCallback;
        HubEvents.RenameAnimal -= RenameAnimalCallback;
        HubEvents.ClaimAnimalReward -= ClaimAnimalRewardCallback;
        HubEvents.GetAvailableQuickUpgrade -= GetAvailableAnimalQuickUpgrade;
        HubEvents.GetAvailableQuickUpgrade -= GetAvailableSlotQuickUpgrade;
    }

    void BuyAnimalCallback(AnimalDefinition pet, bool isShared)
    {
        // Tokens and gems from the shop land in the extra pool, and pay for a pet as they do for an episode.
        if (pet.BuyPrice is { } price && Wallet.TrySpendTotal(price.Currency, price.Amount)) UnlockAnimalCallback(pet, isShared);
    }

    void UnlockAnimalCallback(AnimalDefinition pet, bool isShared)
    {
        if (isShared) SaveData.SharedBoughtAnimals.AddIfAbsent(pet.Id);
        // Stops a second unlock from growing the two lists below, which would shift levels and
        // rewards onto the wrong pets. The shared list is filled first, so a pet this room already
        // has can still become shared.
        if (!Room.BoughtAnimals.AddIfAbsent(pet.Id)) return;

        Room.AnimalLevels.Add(1);
        Room.UnlockedAnimalRewards.Add([]);
        LevelManager.Instance.AddTempXp(pet, 1);
        HubEvents.AnimalUnlocked?.Invoke(pet);
    }

    void EquipAnimalCallback(AnimalDefinition pet) => SaveData.EquipAnimal(pet.Category, pet.Id);

    void UpgradeAnimalCallback(AnimalDefinition pet)
    {
        var level = SaveData.GetAnimalLevel(pet.Id);
        if (pet.UpgradeCostAt(level) is { } cost) Raise(pet, level + 1, Currency.Coin, cost);
    }

    void UpgradeAnimalToRewardCallback(AnimalDefinition pet)
    {
        var level = SaveData.GetAnimalLevel(pet.Id);
        // TreatAt checks neither ownership nor the top level, unlike UpgradeCostAt, so both are
        // ruled out here.
        if (level == 0 || level >= pet.MaxLevel) return;

        // From level 3, with rewards at 5 and 10, the pet jumps to 5 for the gem prices of steps 3
        // and 4 together.
        if (pet.TreatAt(level, Definitions) is { } treat) Raise(pet, treat.Level, Currency.Gem, treat.Gems);
    }

    /// <summary>
    /// The pet must be owned, since its index is used unchecked. Affording comes first because the
    /// level is written before the payment.
    /// </summary>
    void Raise(AnimalDefinition pet, int level, Currency currency, IdleNumber price)
    {
        if (!Wallet.CanAfford(currency, price)) return;

        // Recorded before it is paid for, so that whoever hears of the payment already sees the next level's price.
        Room.AnimalLevels[SaveData.GetAnimalIndex(pet.Id)] = level;
        Wallet.Add(currency, -price);
        LevelManager.Instance.AddTempXp(pet, level);
        HubEvents.AnimalUpgraded?.Invoke(pet);
    }

    void ClaimAnimalRewardCallback(string animalId, int rewardLevel, Reward reward)
    {
        // Also turns away a pet the room doesn't own, so the index below is valid.
        if (!SaveData.IsAnimalRewardUnclaimed(animalId, rewardLevel)) return;

        reward.Claim(manualClaim: true);
        var index = SaveData.GetAnimalIndex(animalId);
        Room.UnlockedAnimalRewards[index] = [.. Room.UnlockedAnimalRewards[index], rewardLevel];
        HubEvents.AnimalRewardClaimed?.Invoke(animalId, rewardLevel, reward);
    }

    void RenameAnimalCallback(string animalId, string name)
    {
        // An empty or null name removes the entry instead of storing a blank.
        if (string.IsNullOrEmpty(name)) Room.AnimalNames.Remove(animalId);
        else Room.AnimalNames[animalId] = name;
    }

    // Asked after every gain: the offer is made again only when it changes, and the loop captures nothing.
    QuickUpgradeData? GetAvailableAnimalQuickUpgrade(IdleNumber amount)
    {
        (AnimalDefinition Pet, IdleNumber Cost, int Level)? best = null;
        // Picks the cheapest upgrade that the amount covers. With 100 at hand and costs of 120, 80
        // and 80, the first 80 wins, since a tie doesn't replace it.
        foreach (var pet in Definitions.Animals)
        {
            var level = SaveData.GetAnimalLevel(pet.Id);
            if (pet.UpgradeCostAt(level) is { } cost && amount >= cost && (best is null || cost < best.Value.Cost))
                best = (pet, cost, level);
        }

        if (best is not { } found) return null;
        if (_offer is not { } offer || (offer.Id, offer.Cost, offer.Level) != (found.Pet.Id, found.Cost, found.Level))
            _offer = Offer(found.Pet, found.Cost, found.Level);
        return _offer;
    }

    /// <summary>
    /// The action reads level and price again when it runs, so an offer pressed late is charged at
    /// the current price, not at the cost shown.
    /// </summary>
    QuickUpgradeData Offer(AnimalDefinition pet, IdleNumber cost, int level) =>
        new(QuickUpgradeType.Animal, pet.Id, cost, () => UpgradeAnimalCallback(pet), level);
}
