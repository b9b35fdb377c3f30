using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>The icon and the paper of a level unit, by the "category" and "sub_category" of its metadata.</summary>
public static class LevelCategories
{
    const string Icons = "Levels/Icons/", Papers = "Levels/Papers/";

    /// <summary>In these categories a sub-category names a thing that has a picture of its own, in this folder.</summary>
    static readonly Dictionary<string, string> OwnPictures = new()
    {
        ["pet"] = "QuickUpgrades/Animal/",
        ["slot"] = "QuickUpgrades/AnimalSlot/",
        ["outfit"] = "Skins/Icons/",
        ["song"] = "Songs/",
    };

    public static Sprite? GetIcon(LevelUnitDefinition unit) =>
        GetIcon(unit.GetMeta<string>("category"), unit.GetMeta<string>("sub_category"));

    public static Sprite? GetIcon(string? category, string? subCategory) => OrDefault(
        Icons,
        string.IsNullOrEmpty(subCategory) ? Icons + category : OwnPictures.GetValueOrDefault(category ?? "") + subCategory);

    public static Sprite? GetPaper(LevelUnitDefinition unit) => OrDefault(Papers, Papers + unit.GetMeta<string>("category"));

    public static Sprite? GetUnknownIcon() => Sprite.Load(Icons + "unknown");

    public static Sprite? GetUnknownPaper() => Sprite.Load(Papers + "unknown");

    /// <summary>
    /// Whether the room has the thing already, as a neighbour's present that came before its level: Marlo brings his own
    /// carpet, and the neighbours give songs. A card would announce as new what the player has. A slot is opened by its
    /// own level before the card is asked for, so only a pet of its kind shows that it came as a present.
    /// </summary>
    public static bool IsHad(LevelUnitDefinition unit, SaveData save, DefinitionsData tables) =>
        unit.GetMeta<string>("sub_category") is { Length: > 0 } id
        && unit.GetMeta<string>("category") switch
        {
            "slot" => save.IsAnimalSlotUnlocked(id)
                && tables.Animals.Exists(pet => pet.Category == id && save.IsAnimalUnlocked(pet.Id)),
            "pet" => save.IsAnimalUnlocked(id),
            "song" => save.UnlockedSongs.Contains(id),
            "outfit" => save.IsSkinUnlocked(id),
            _ => false,
        };

    static Sprite? OrDefault(string folder, string path) => Sprite.Load(Sprite.Exists(path) ? path : folder + "default");
}
