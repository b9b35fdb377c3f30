/*
 * Sells a piece of pet furniture for coins, and offers a separate button that announces a
 * category. SetData on the panel stores the category and RefreshLocks shows the price while the
 * piece is locked; Unlock then asks AnimalUpgradesManager, through an event, to charge and record
 * it. The button class shares no state with the panel.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Despite its name, a panel that sells one piece of pet furniture.</summary>
[Dormant("No screen makes one: furniture is sold in the pets window.")]
public sealed class SkinCategory : BaseBehaviour
{
    string _category = "";
    IdleNumber _unlockCost;

    public required Text Caption { get; init; }
    public required Text Price { get; init; }
    public required Node LockedContainer { get; init; }
    public required Button UnlockButton { get; init; }

    public void SetData(string category)
    {
        _category = category;
        RefreshLocks();
    }

    public void RefreshLocks()
    {
        // An empty category means SetData hasn't run, and the lock stays hidden. Returning early
        // leaves _unlockCost alone, as only a locked piece can be bought.
        LockedContainer.IsActive = _category != "" && !SaveData.IsAnimalSlotUnlocked(_category);
        if (!LockedContainer.IsActive) return;

        _unlockCost = Definitions.Get<UnlockableDefinition>(AnimalUpgradesManager.UnlockableAnimalSlotId + _category).Price;
        Price.Value = $"{_unlockCost} {Constants.SpriteAssetPlumoCoin}";
        Caption.Value = Caption.Value.Replace("X", _category);
    }

    protected override void RegisterEvents()
    {
        UnlockButton.Clicked += Unlock;
        // Furniture bought with coins belongs to one room, so the lock is checked again after each
        // load.
        RoomEvents.RoomLoadingComplete += RefreshLocks;
    }

    protected override void UnRegisterEvents() => RoomEvents.RoomLoadingComplete -= RefreshLocks;

    void Unlock()
    {
        if (!Wallet.CanAfford(Currency.Coin, _unlockCost))
        {
            SimpleAnimation.Invalid(UnlockButton);
            return;
        }

        SimpleAnimation.Bump(UnlockButton);
        // Not free and not shared: the manager takes the coins and unlocks it for this room. The
        // panel doesn't listen for the unlock, so it hides the lock itself.
        HubEvents.UnlockAnimalSlot?.Invoke(_category, false, false);
        LockedContainer.IsActive = false;
    }
}

/// <summary>A button for one category, beside an engine button.</summary>
[Dormant("No screen makes one.")]
public sealed class SkinCategoryButton : Component
{
    string _category = "";

    public required Image Icon { get; init; }
    public required Text Text { get; init; }

    public void SetData(string category)
    {
        _category = category;
        Text.Value = category;
        Icon.Sprite = ResourceLoader.LoadSprite($"Categories/{category}");
    }

    /// <summary>
    /// Needs a Button on the same node at creation. The category is read at the press, so SetData
    /// may come later.
    /// </summary>
    protected override void OnCreate() => Node.Get<Button>()!.Clicked += () =>
    {
        if (_category != "") HubEvents.SkinCategoryButtonClicked?.Invoke(_category);
    };
}
