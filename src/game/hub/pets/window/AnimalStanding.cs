using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>How things stand between a pet and the current room.</summary>
/// <param name="Level">Zero for a pet that the room does not own.</param>
public readonly record struct AnimalStanding(AnimalDefinition Pet, int Level, bool IsSlotOpen, bool IsEquipped)
{
    public bool IsOwned => Level > 0;
    public bool IsLevelReached => LevelManager.Instance.IsUnlocked(Pet);
    public bool IsAvailable => IsSlotOpen && (IsOwned || (Pet.IsPurchasable && IsLevelReached));

    /// <summary>The level it has, or would start at.</summary>
    public string LevelLabel => $"Lv{Math.Max(Level, 1)}";

    public static AnimalStanding Of(AnimalDefinition pet, SaveData save) =>
        new(pet, save.GetAnimalLevel(pet.Id), save.IsAnimalSlotUnlocked(pet.Category), save.IsAnimalEquipped(pet.Id));
}
