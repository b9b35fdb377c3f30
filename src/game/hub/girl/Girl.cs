using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Things that stand by the girl, each named after the outfit of the category that it comes with.</summary>
public sealed record GirlEquipment(string Category, Node Transform);

/// <summary>One layer of the girl's look: an outfit category, and the folder of the rig's skins that shows it.</summary>
public sealed class GirlSkin(string sheetCategory, string skinGroup)
{
    public string SheetCategory => sheetCategory;

    /// <summary>The outfit that the layer shows now, if any.</summary>
    public string? SkinName { get; set; }

    public string? GetPath() => string.IsNullOrEmpty(SkinName) ? null : $"{skinGroup}/{SkinName}";
}

/// <summary>Dresses Mirla in what the current room's record says she wears, or in what she is trying on.</summary>
public sealed partial class Girl : BaseBehaviour
{
    public required Skeleton Skeleton { get; init; }
    public string DefaultSkin { get; init; } = "default";
    public required IReadOnlyList<GirlEquipment> Equipments { get; init; }

    /// <summary>Later layers lie over earlier ones.</summary>
    public required IReadOnlyList<GirlSkin> GirlSkins { get; init; }

    protected override void RegisterEvents()
    {
        HubEvents.GirlSkinChanged += RefreshOnChange;
        HubEvents.AnimalChanged += RefreshOnChange;
        HubEvents.GirlSkinPreview += GirlSkinPreviewCallback;
        HubEvents.GirlSkinReset += Refresh;
        HubEvents.GirlSkinButtonClicked += PrepareOutfits;
        RoomEvents.RoomLoadingComplete += Refresh;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.GirlSkinChanged -= RefreshOnChange;
        HubEvents.AnimalChanged -= RefreshOnChange;
        HubEvents.GirlSkinPreview -= GirlSkinPreviewCallback;
        HubEvents.GirlSkinReset -= Refresh;
        HubEvents.GirlSkinButtonClicked -= PrepareOutfits;
        RoomEvents.RoomLoadingComplete -= Refresh;
    }

    protected override void OnLoadingCompleted() => Refresh();

    void PrepareOutfits() => Skeleton.PrepareSkins().Forget();

    void RefreshOnChange(string category, string item) => Refresh();

    void Refresh()
    {
        foreach (var (category, group) in Equipments)
        {
            foreach (var item in group.Children) item.IsActive = item.Name == SaveData.GetEquippedSkin(category);
        }

        foreach (var layer in GirlSkins) layer.SkinName = SaveData.GetEquippedSkin(layer.SheetCategory);
        UpdateCharacterSkin();
    }

    void GirlSkinPreviewCallback(string category, string skin)
    {
        foreach (var layer in GirlSkins.Where(layer => layer.SheetCategory == category)) layer.SkinName = skin;
        UpdateCharacterSkin();
    }

    void UpdateCharacterSkin() =>
        Skeleton.SetSkins([DefaultSkin, .. GirlSkins.Select(layer => layer.GetPath()).OfType<string>()]);
}
