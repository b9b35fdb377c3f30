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

    static Sprite? OrDefault(string folder, string path) => Sprite.Load(Sprite.Exists(path) ? path : folder + "default");
}
