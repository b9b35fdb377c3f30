namespace Nooklane.Foundation;

/// <summary>Makes a record that was read from a file fit to play, whichever version or hand wrote it.</summary>
static class SaveCompletion
{
    /// <summary>Adds what the record lacks of a new player's, and lines up its parallel lists.</summary>
    public static void Complete(this SaveData save, SaveData template)
    {
        DropHoles(save.RoomData);
        DropHoles(save.SharedCurrencyData);
        DropHoles(save.GeneralVariables);
        DropHoles(save.Timers);
        DropHoles(save.Notifications);
        DropHoles(save.StoryData.Characters);
        DropHoles(
            save.UnlockedSongs, save.StoryData.CompletedEpisodes, save.StoryData.UnlockedEpisodes,
            save.SharedBoughtAnimals, save.SharedUnlockedAnimalSlots, save.SharedBoughtSkins);

        if (save.UnlockedSongs.Count == 0) save.UnlockedSongs = [.. template.UnlockedSongs];

        if (save.SharedCurrencyData.Count == 0) save.SharedCurrencyData = JsonSerializer.Copy(template.SharedCurrencyData);

        foreach (var room in template.RoomData)
        {
            if (!save.RoomData.Exists(owned => owned.Id == room.Id)) save.RoomData.Add(JsonSerializer.Copy(room));
        }

        save.RoomData.ForEach(Complete);

        // A first visit stocks a room afresh, which would sweep out all that was bought and earned there.
        if (save.VisitedRooms.Count == 0) save.VisitedRooms = [.. save.RoomData.Where(IsLivedIn).Select(room => room.Id)];
    }

    static bool IsLivedIn(SaveData.RoomSaveData room) =>
        room.Upgrades.Count + room.BoughtAnimals.Count > 0 || room.CurrencyData.Exists(record => record.amount > 0);

    static void Complete(SaveData.RoomSaveData room)
    {
        DropHoles(room.CurrencyData);
        DropHoles(room.Upgrades, room.BoughtSkins, room.UnlockedAnimalSlots, room.Unlockables);

        // A pet is never given up for want of its details.
        var pets = room.BoughtAnimals.Count;
        room.AnimalLevels = [.. room.AnimalLevels.Concat(Enumerable.Repeat(1, pets)).Take(pets)];
        room.UnlockedAnimalRewards =
            [.. Enumerable.Range(0, pets).Select(i => room.UnlockedAnimalRewards.ElementAtOrDefault(i) ?? [])];

        KeepPairs(room.EquippedSkinCategory, room.EquippedSkins);
        KeepPairs(room.EquippedAnimalCategory, room.EquippedAnimals);
    }

    static void DropHoles<T>(params List<T>[] lists) where T : class
    {
        foreach (var list in lists) list.RemoveAll(entry => entry is null);
    }

    static void KeepPairs(List<string> categories, List<string> items)
    {
        var pairs = Math.Min(categories.Count, items.Count);
        categories.RemoveRange(pairs, categories.Count - pairs);
        items.RemoveRange(pairs, items.Count - pairs);
    }
}
