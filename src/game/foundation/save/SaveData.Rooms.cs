namespace Nooklane.Foundation;

// What is owned room by room. Everything here is about the current room, unless its name says otherwise.
public sealed partial class SaveData
{
    /// <summary>The room's record, made on first use.</summary>
    public RoomSaveData GetRoomData(int id)
    {
        foreach (var room in RoomData)
        {
            if (room.Id == id) return room;
        }

        return RoomData.Added(new RoomSaveData { Id = id });
    }

    public RoomSaveData GetCurrentRoomData() => GetRoomData(CurrentRoom);

    public bool IsUnlockedByRoom(int room) => UnlockedRooms.Contains(room);

    public void UnlockSkin(string skinId, bool shared = false)
    {
        if (shared) SharedBoughtSkins.AddIfAbsent(skinId);
        GetCurrentRoomData().BoughtSkins.AddIfAbsent(skinId);
    }

    public bool IsSkinUnlocked(string skinId) => GetCurrentRoomData().BoughtSkins.Contains(skinId);

    public bool IsSkinEquipped(string skinId) => GetCurrentRoomData().EquippedSkins.Contains(skinId);

    /// <summary>The outfit worn in a category; empty for none.</summary>
    public string GetEquippedSkin(string category)
    {
        var room = GetCurrentRoomData();
        return room.EquippedSkins.ElementAtOrDefault(room.EquippedSkinCategory.IndexOf(category)) ?? "";
    }

    public void EquipSkin(string category, string skin)
    {
        var room = GetCurrentRoomData();
        Equip(room.EquippedSkinCategory, room.EquippedSkins, category, skin);
        HubEvents.GirlSkinChanged?.Invoke(category, skin);
    }

    public void UnEquipSkin(string category)
    {
        var room = GetCurrentRoomData();
        if (room.EquippedSkinCategory.IndexOf(category) is >= 0 and var index)
        {
            room.EquippedSkins.RemoveAt(index);
            room.EquippedSkinCategory.RemoveAt(index);
        }

        HubEvents.GirlSkinChanged?.Invoke(category, "");
    }

    public void EquipAnimal(string category, string animal)
    {
        var room = GetCurrentRoomData();
        Equip(room.EquippedAnimalCategory, room.EquippedAnimals, category, animal);
        HubEvents.AnimalChanged?.Invoke(category, animal);
    }

    /// <summary>The pet's position in the room's parallel lists; -1 when it is not owned.</summary>
    public int GetAnimalIndex(string animalId) => GetCurrentRoomData().BoughtAnimals.IndexOf(animalId);

    /// <summary>Zero for a pet that is not owned.</summary>
    public int GetAnimalLevel(string animalId) =>
        GetAnimalIndex(animalId) is >= 0 and var index ? GetCurrentRoomData().AnimalLevels[index] : 0;

    public bool IsAnimalUnlocked(string animalId) => GetAnimalIndex(animalId) >= 0;

    public bool IsAnimalSlotUnlocked(string slotId) => GetCurrentRoomData().UnlockedAnimalSlots.Contains(slotId);

    public bool IsAnimalSharedSlotUnlocked(string slotId) => SharedUnlockedAnimalSlots.Contains(slotId);

    /// <summary>-1 for an empty slot.</summary>
    public int GetEquippedAnimalSlotIndex(string slot) => GetCurrentRoomData().EquippedAnimalCategory.IndexOf(slot);

    public void UnlockMinigameMusicSong(string songId) => GetCurrentRoomData().MinigameMusicUnlockedSongs.AddIfAbsent(songId);

    public bool IsMinigameDrawingCategoryUnlocked(string categoryId) =>
        GetCurrentRoomData().MinigameDrawingUnlockedCategories.Contains(categoryId);

    public void UnlockMinigameDrawingCategory(string categoryId) =>
        GetCurrentRoomData().MinigameDrawingUnlockedCategories.AddIfAbsent(categoryId);

    static void Equip(List<string> categories, List<string> equipped, string category, string item)
    {
        if (categories.AddIfAbsent(category)) equipped.Add(item);
        else equipped[categories.IndexOf(category)] = item;
    }

    public sealed class RoomSaveData
    {
        public int Id;
        public List<CurrencyData> CurrencyData = [];
        public List<string> Upgrades = [];
        public List<string> BoughtSkins = [];

        // Parallel: a category, and the outfit worn in it.
        public List<string> EquippedSkinCategory = [];
        public List<string> EquippedSkins = [];

        // Parallel: a pet, its level, and the reward levels claimed from its track.
        public List<string> BoughtAnimals = [];
        public List<int> AnimalLevels = [];
        public List<int[]> UnlockedAnimalRewards = [];

        public List<string> UnlockedAnimalSlots = [];

        // Parallel: a furniture slot, and the pet on it.
        public List<string> EquippedAnimalCategory = [];
        public List<string> EquippedAnimals = [];

        public Dictionary<string, string> AnimalNames = [];

        /// <summary>Room devices and mini-game bonuses.</summary>
        public List<string> Unlockables = [];

        public Dictionary<string, float> MinigameBonus = [];
        public List<string> MinigameMusicUnlockedSongs = [];
        public List<string> MinigameDrawingUnlockedCategories = [];
        public List<string> MinigameQuizUnlockedCategories = [];
    }
}
