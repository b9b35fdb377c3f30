using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>One outfit in the wardrobe, or the row that takes a category off. A tap tries it on.</summary>
public sealed partial class SkinRow : BaseBehaviour
{
    public required SkinDefinition Definition { get; init; }
    public required Image Image { get; init; }
    public required Text UnderButtonText { get; init; }
    public required Button BuyButton { get; init; }
    public required Button EquipButton { get; init; }
    public required Node EquippedText { get; init; }
    public required Node LockedOverlay { get; init; }
    public required Text LockedText { get; init; }
    public required Node Selected { get; init; }
    public required INotifyIcon NotifyIcon { get; init; }

    /// <summary>Says that the single coin of the default outfit is a welcome, while it is for sale.</summary>
    public required Node WelcomeNote { get; init; }

    /// <summary>The outfit as the save and the events name it: empty for wearing nothing.</summary>
    string SkinId => Definition.IsNoSkin ? "" : Definition.Id;
    bool IsBought => Definition.IsNoSkin || SaveData.IsSkinUnlocked(SkinId);
    bool IsEquipped => SaveData.GetEquippedSkin(Definition.Category) == SkinId;
    bool IsLevelUnlocked => IsOpenByLevel(Definition);
    bool IsForSale => !IsBought && IsLevelUnlocked && Definition.IsPurchasable;

    /// <summary>
    /// Whether the level lets the outfit be worn or bought. No level opens a gift, so a gift has no level unit to look up:
    /// like anything without one, it is open, and its lock says how to get it.
    /// </summary>
    public static bool IsOpenByLevel(SkinDefinition skin) =>
        skin.IsNoSkin || !skin.IsPurchasable || LevelManager.Instance.IsUnlocked(skin);

    public void Refresh()
    {
        BuyButton.SetActive(!IsBought);
        BuyButton.Node.Get<Affordable>()!.Ask(IsForSale ? Currency.Coin : null, Definition.GetPrice(0));
        UnderButtonText.SetActive(!IsBought);
        EquipButton.SetActive(IsBought && !IsEquipped);
        EquippedText.IsActive = Selected.IsActive = IsEquipped;

        LockedOverlay.IsActive = !IsBought && !IsForSale;
        WelcomeNote.IsActive = Definition.IsDefault && IsForSale;
        Image.SetGrey(LockedOverlay.IsActive);
        if (LockedOverlay.IsActive) LockedText.Bind(() => Loc.Format("Skin.Locked", LockMessage()));
        // A present is new once it has been given, not while it waits for the giver.
        if (IsLevelUnlocked && !Definition.IsNoSkin && (IsBought || Definition.IsPurchasable)) NotifyIcon.Refresh(SkinId);
    }

    protected override void RegisterEvents()
    {
        HubEvents.GirlSkinChanged += GirlSkinChanged;
        HubEvents.GirlSkinPreview += GirlSkinPreviewCallback;

        BuyButton.Clicked += BuyClick;
        EquipButton.Clicked += EquipClick;
        Node.Get<Button>()!.Clicked += ClickCallback;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.GirlSkinChanged -= GirlSkinChanged;
        HubEvents.GirlSkinPreview -= GirlSkinPreviewCallback;
    }

    // An outfit that is never sold says who gives it and when, as the neighbour's track has it; failing that, its cost is the
    // term that says how to get it.
    string LockMessage() => IsLevelUnlocked
        ? Presents.PresentFrom(UnlockSkin.Name, Definition.Id) ?? Loc.Get(Definition.Cost)
        : LevelManager.Instance.GetLockMessage(Definition);

    // A change in any category ends the trying on in all of them, and a purchase may bring a level that opens others.
    void GirlSkinChanged(string category, string skin) => Refresh();

    void GirlSkinPreviewCallback(string category, string skin)
    {
        if (category == Definition.Category) Selected.IsActive = skin == SkinId;
    }

    void ClickCallback()
    {
        if (IsBought || IsLevelUnlocked) HubEvents.GirlSkinPreview?.Invoke(Definition.Category, SkinId);
    }

    void BuyClick()
    {
        if (!IsForSale || !Wallet.TrySpend(Currency.Coin, Definition.GetPrice(0)))
        {
            BuyButton.Node.Get<Affordable>()!.Refuse();
            return;
        }

        SaveData.UnlockSkin(SkinId);
        LevelManager.Instance.AddTempXp(Definition);
        EquipClick();
    }

    void EquipClick()
    {
        if (Definition.IsNoSkin) SaveData.UnEquipSkin(Definition.Category);
        else SaveData.EquipSkin(Definition.Category, SkinId);
        SimpleAnimation.Bump(Image);
    }
}
