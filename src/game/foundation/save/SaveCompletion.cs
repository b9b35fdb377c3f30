namespace Nooklane.Foundation;

/// <summary>Makes a record that was read from a file fit to play, whichever version or hand wrote it.</summary>
static class SaveCompletion
{
    /// <summary>Beyond any pet's last. Prices are summed level by level, so a wild one would stall the start.</summary>
    const int HighestPetLevel = 1000;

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
            save.UnlockedSongs, save.RadioData.LoopingSongs ?? [],
            save.StoryData.CompletedEpisodes, save.StoryData.UnlockedEpisodes,
            save.SharedBoughtAnimals, save.SharedUnlockedAnimalSlots, save.SharedBoughtSkins);

        if (save.UnlockedSongs.Count == 0) save.UnlockedSongs = [.. template.UnlockedSongs];

        if (save.SharedCurrencyData.Count == 0) save.SharedCurrencyData = JsonSerializer.Copy(template.SharedCurrencyData);

        foreach (var room in template.RoomData)
        {
            if (!save.RoomData.Exists(owned => owned.Id == room.Id)) save.RoomData.Add(JsonSerializer.Copy(room));
        }

        save.RoomData.ForEach(Complete);
        foreach (var record in save.SharedCurrencyData) ForgiveDebt(record, "shared by the rooms");

        // A first visit stocks a room afresh, which would sweep out all that was bought and earned there.
        if (save.VisitedRooms.Count == 0) save.VisitedRooms = [.. save.RoomData.Where(IsLivedIn).Select(room => room.Id)];
    }

    static bool IsLivedIn(SaveData.RoomSaveData room) =>
        room.Upgrades.Count + room.BoughtAnimals.Count > 0 || room.CurrencyData.Exists(record => record.amount > 0);

    static void Complete(SaveData.RoomSaveData room)
    {
        DropHoles(room.CurrencyData);
        foreach (var record in room.CurrencyData) ForgiveDebt(record, $"of room {room.Id}");
        DropHoles(room.Upgrades, room.BoughtSkins, room.UnlockedAnimalSlots, room.Unlockables);

        // A pet is never given up for want of its details.
        var pets = room.BoughtAnimals.Count;
        room.BoughtAnimals = room.BoughtAnimals.ConvertAll(pet => pet ?? "");
        room.AnimalLevels =
            [.. Enumerable.Range(0, pets).Select(i => Math.Clamp(room.AnimalLevels.ElementAtOrDefault(i), 1, HighestPetLevel))];
        room.UnlockedAnimalRewards =
            [.. Enumerable.Range(0, pets).Select(i => room.UnlockedAnimalRewards.ElementAtOrDefault(i) ?? [])];

        KeepPairs(room.EquippedSkinCategory, room.EquippedSkins);
        KeepPairs(room.EquippedAnimalCategory, room.EquippedAnimals);
    }

    static void ForgiveDebt(SaveData.CurrencyData record, string owner)
    {
        if (record.amount < 0) record.amount = Forgiven("balance", record.amount);
        if (record.extra < 0) record.extra = Forgiven("extra pool", record.extra);

        IdleNumber Forgiven(string part, IdleNumber debt)
        {
            Log.Warning($"SaveCompletion::ForgiveDebt The {part} of the {record.type} record {owner} was {debt}, and is 0 now.");
            return 0;
        }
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
