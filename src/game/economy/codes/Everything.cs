/*
 * Gives the player the contents of the tables by adding their ids to the save's lists, and raises
 * each pet to its top level. Ids already owned are not added twice, so it can run on a save that
 * has some of them.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>What the master code gives. It only writes the save, and counts as XP from the next start.</summary>
static class Everything
{
    const string SlotPrefix = "UnlockableAnimalSlot";

    public static void UnlockAll(SaveData save, DefinitionsData tables)
    {
        var room = save.GetCurrentRoomData();
        Add(room.Upgrades, tables.RoomUpgrades.Where(row => row.Room == room.Id));
        // Follows the upgrades' entry in the save, and ToList settles which pieces are bought
        // before the first one is unlocked.
        foreach (var piece in Scenes.FindAll<UpgradeDefinition>().Where(piece => piece.IsBought).ToList()) piece.Unlock();
        foreach (var row in tables.Rooms) RoomEvents.UnlockRoom?.Invoke(row.IdInt);

        Add(room.BoughtSkins, tables.Skins);
        // Only the rest of the id is stored: "UnlockableAnimalSlot3" goes in as "3".
        foreach (var slot in tables.Unlockables.Where(row => row.Id.Contains(SlotPrefix)))
            room.UnlockedAnimalSlots.AddIfAbsent(slot.Id.Replace(SlotPrefix, ""));
        foreach (var pet in tables.Animals) RaiseToTheTop(room, pet);

        Add(save.UnlockedSongs, tables.Songs);
        Add(room.MinigameMusicUnlockedSongs, tables.MinigameMusic);
        Add(room.Unlockables, tables.Minigames);
        room.MinigameQuizUnlockedCategories.AddIfAbsent(Constants.QuizUnlockAll);
    }

    static void Add(List<string> owned, IEnumerable<Definition> rows)
    {
        foreach (var row in rows) owned.AddIfAbsent(row.Id);
    }

    static void RaiseToTheTop(SaveData.RoomSaveData room, AnimalDefinition pet)
    {
        // The three lists run in step: a pet at index 2 has its level and rewards at index 2 as
        // well. A new pet must therefore be added to all of them.
        if (room.BoughtAnimals.AddIfAbsent(pet.ParsedId))
        {
            room.AnimalLevels.Add(1);
            room.UnlockedAnimalRewards.Add([]);
        }

        room.AnimalLevels[room.BoughtAnimals.IndexOf(pet.ParsedId)] = pet.MaxLevel;
    }
}
