using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>One room's scene: it hides its hub under other scenes, and stocks the room's record on a first visit.</summary>
public sealed class Room : RoomBaseBehaviour
{
    /// <summary>The room's number; 0 for the scene that all rooms share.</summary>
    public int Id { get; init; }

    /// <summary>All that is switched off while another scene covers the room.</summary>
    public required Node Hub { get; init; }

    public SaveData.RoomSaveData StartingRoomData { get; init; } = new();

    protected override void RegisterEvents()
    {
        RoomEvents.RoomFirstTime += RoomFirstTimeCallback;
        RoomEvents.ShowHubs += ShowHubsCallback;
    }

    protected override void UnRegisterEvents()
    {
        RoomEvents.RoomFirstTime -= RoomFirstTimeCallback;
        RoomEvents.ShowHubs -= ShowHubsCallback;
    }

    /// <summary>Carries into the room what the player owns for all rooms.</summary>
    protected override void OnRoomLoadingCompleted()
    {
        if (SaveData.CurrentRoom != Id) return;

        foreach (var key in SaveData.SharedBoughtAnimals.Where(key => !SaveData.IsAnimalUnlocked(key)).ToList())
        {
            if (Definitions.Animals.Find(pet => pet.ParsedId == key) is { } pet) HubEvents.UnlockAnimal?.Invoke(pet, false);
        }

        foreach (var slot in SaveData.SharedUnlockedAnimalSlots.Where(slot => !SaveData.IsAnimalSlotUnlocked(slot)).ToList())
            HubEvents.UnlockAnimalSlot?.Invoke(slot, true, false);

        foreach (var skin in SaveData.SharedBoughtSkins.Where(Definitions.Has)) SaveData.UnlockSkin(skin);
    }

    void ShowHubsCallback(bool visible)
    {
        Hub.IsActive = visible;
        if (visible && Id > 0) RoomEvents.ShowHubsComplete.RaiseGuarded();
    }

    void RoomFirstTimeCallback(int id)
    {
        if (id != Id) return;
        var (room, start) = (SaveData.GetCurrentRoomData(), StartingRoomData);

        room.CurrencyData = start.CurrencyData;
        room.Upgrades = start.Upgrades;
        room.Unlockables = start.Unlockables;
        room.BoughtSkins = start.BoughtSkins;
        room.UnlockedAnimalSlots = start.UnlockedAnimalSlots;
        room.EquippedSkinCategory = start.EquippedSkinCategory;
        room.EquippedSkins = start.EquippedSkins;
        room.BoughtAnimals = start.BoughtAnimals;
        room.AnimalLevels = start.AnimalLevels;
        room.EquippedAnimalCategory = start.EquippedAnimalCategory;
        room.EquippedAnimals = start.EquippedAnimals;
        room.UnlockedAnimalRewards = start.BoughtAnimals.ConvertAll(_ => Array.Empty<int>());

        // Counted now, or the level would creep up at the next start.
        foreach (var (pet, level) in room.BoughtAnimals.Zip(room.AnimalLevels))
            LevelManager.Instance.AddTempXp(Definitions.GetAnimalDefinition(pet), level);
    }
}
