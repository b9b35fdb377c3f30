/*
 * Shows one pet with its price, income and standing, and turns button presses into requests.
 * SetData picks the pet and draws it; until then Refresh and the buttons do nothing. The row never
 * writes the save itself: it raises BuyAnimal or EquipAnimal, and AnimalChanged brings it back to
 * Refresh.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>One pet as a row of a list, from before the pets window had a grid.</summary>
[Dormant("No screen makes one: the pets window shows a grid.")]
public sealed class AnimalRow : BaseBehaviour
{
    AnimalDefinition? _animalDefinition;

    public required Image Image { get; init; }
    public required Text NameLevelText { get; init; }
    public required Text GenerationText { get; init; }
    public required Text UnderButtonText { get; init; }
    public required Text UpgradeCostText { get; init; }
    public required Text EquippedText { get; init; }
    public required Text LockedText { get; init; }
    public required Button BuyButton { get; init; }
    public required Button EquipButton { get; init; }
    public required Node LockedOverlay { get; init; }

    /// <summary>Stays hidden: a row sells no upgrades.</summary>
    public required Node UpgradeContainer { get; init; }

    public void SetData(AnimalDefinition pet)
    {
        _animalDefinition = pet;
        Image.Sprite = ResourceLoader.LoadSprite($"Animals/{pet.Id}");
        if (Image.Sprite is null) Log.Error($"Missing animal icon in Resources/Animals/{pet.Id}");
        Refresh();
    }

    public void Refresh()
    {
        if (_animalDefinition is not { } pet) return;

        var standing = AnimalStanding.Of(pet, SaveData);
        // The function keeps the standing read by this Refresh, so a new level shows only after
        // another one.
        NameLevelText.Bind(() => Loc.Get(pet.Name) + (standing.IsOwned ? $" lvl{standing.Level}" : ""));
        LockedText.Bind(() => Loc.Get("Animal.Row.Locked").Replace("%level", $"{LevelManager.Instance.GetUnitLevel(pet)}"));
        UnderButtonText.Value = $"Cost: {pet.BuyPrice?.Amount} {Constants.SpriteAssetPlumoCoin}";
        // A pet not yet owned is at level 0, so the row quotes the income it would have at level
        // 1.
        GenerationText.Value = $"+{pet.IncomeBalance.Evaluate(Math.Max(standing.Level, 1))}/s";

        // Not owned shows the price and Buy; owned but not equipped shows Equip; equipped shows
        // the label instead. The locked overlay follows the player's level alone, not ownership.
        BuyButton.Node.IsActive = UnderButtonText.Node.IsActive = !standing.IsOwned;
        EquipButton.SetActive(standing is { IsOwned: true, IsEquipped: false });
        EquippedText.SetActive(standing.IsEquipped);
        UpgradeCostText.SetActive(standing.IsOwned);
        (LockedOverlay.IsActive, UpgradeContainer.IsActive) = (!standing.IsLevelReached, false);
    }

    protected override void RegisterEvents()
    {
        BuyButton.Clicked += Buy;
        EquipButton.Clicked += Equip;
        HubEvents.AnimalChanged += AnimalChangedCallback;
    }

    protected override void UnRegisterEvents() => HubEvents.AnimalChanged -= AnimalChangedCallback;

    void AnimalChangedCallback(string category, string animal)
    {
        // Compares categories, not ids, because equipping another pet of the category can change
        // this row too.
        if (category == _animalDefinition?.Category) Refresh();
    }

    void Buy()
    {
        if (_animalDefinition is not { } pet) return;

        HubEvents.BuyAnimal?.Invoke(pet, false);
        // Handlers run before Invoke returns, so the save already tells whether the purchase went
        // through.
        if (SaveData.IsAnimalUnlocked(pet.Id)) Equip();
        else SimpleAnimation.Invalid(BuyButton);
    }

    void Equip()
    {
        if (_animalDefinition is { } pet) HubEvents.EquipAnimal?.Invoke(pet);
    }
}
