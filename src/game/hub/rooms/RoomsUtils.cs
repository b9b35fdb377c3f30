using Nooklane.Foundation;

namespace Nooklane.Hub;

public static class RoomsUtils
{
    public static RoomDefinition GetRoom(int id, DefinitionsData definitions) => definitions.Get<RoomDefinition>(RoomDefinition.IdOf(id));

    /// <summary>The coins that what a room holds has cost. Whatever has no row any more counts as nothing.</summary>
    public static IdleNumber GetRoomSpend(int roomId)
    {
        var (app, started) = (AppEvents.GetApp!(), DateTimeUtils.TimeStamp);
        var (tables, room) = (app.Definitions.DefinitionsData, app.GameSave.CurrentSaveData.GetRoomData(roomId));
        var unlockables = room.UnlockedAnimalSlots.Select(slot => AnimalUpgradesManager.UnlockableAnimalSlotId + slot)
            .Concat(room.Unlockables);

        var spend = room.BoughtAnimals.Zip(room.AnimalLevels, (id, level) => PetSpend(tables.GetSafe<AnimalDefinition>(id), level)).Sum()
            + Total(unlockables.Select(id => tables.GetSafe<UnlockableDefinition>(id)?.Price))
            + Total(room.Upgrades.Select(id => tables.GetSafe<RoomUpgradeDefinition>(id)?.Cost))
            + Total(room.BoughtSkins.Select(id => tables.GetSafe<SkinDefinition>(id)?.Cost));

        Log.Info($"RoomsUtils::GetRoomSpend   spend: {spend}, process time: {(DateTimeUtils.TimeStamp - started) / 1000.0}");
        return spend;

        static IdleNumber Total(IEnumerable<string?> prices) => prices.Select(IdleNumber.FromString).Sum();
    }

    /// <summary>How many pets, outfits and upgrades a room has. Only upgrades belong to a room.</summary>
    public static int[] GetAllContentCount(int roomId, DefinitionsData definitions) => [0, 0, GetRoomUpgradesCount(roomId, definitions)];

    /// <summary>How many of those are still to be bought.</summary>
    public static int[] GetAllRemainingContent(int roomId, SaveData save, DefinitionsData definitions) =>
        [0, 0, GetRemainingRoomUpgrades(roomId, save, definitions)];

    /// <summary>The pets, outfits, unlockables and songs that only one room has: none.</summary>
    public static List<string>[] GetAllSpecificRoomContent() => [[], [], [], []];

    public static int GetRoomUpgradesCount(int roomId, DefinitionsData definitions) => definitions.RoomUpgrades.Count(row => row.Room == roomId);

    public static int GetRemainingRoomUpgrades(int roomId, SaveData save, DefinitionsData definitions) =>
        Math.Max(0, GetRoomUpgradesCount(roomId, definitions) - save.GetRoomData(roomId).Upgrades.Count);

    static IdleNumber PetSpend(AnimalDefinition? pet, int level) =>
        pet is null
            ? 0
            : (pet.UnlockBalance?.Evaluate(0) ?? 0) + Enumerable.Range(1, Math.Max(0, level - 1)).Select(pet.UpgradeBalance.Evaluate).Sum();
}
