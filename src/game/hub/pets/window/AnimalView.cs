/*
 * Shows one pet and turns presses on its buttons into hub events and callbacks. View picks the pet
 * and the save, and must come before Refresh, which works out an AnimalStanding and sets texts,
 * buttons, notices and picture from it. Buy and Upgrade check the wallet, raise the hub event that
 * changes the save, then tell the window through OnBuy or OnUpgrade. Buy and Equip refresh the
 * pane themselves, while Upgrade leaves that to the window's callback. Two tweens are kept so that
 * a change of pet or state can stop them.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The pets window's pane: one pet alive on a little stage, and all that can be done with it.</summary>
public sealed partial class AnimalView : Component
{
    const float EquipReplayDelay = 0.35f;

    /// <summary>How long a newly adopted pet takes to colour in, as its cell in the list does at once.</summary>
    const float ColourInSeconds = 0.6f;

    AnimalDefinition _definition = null!;
    SaveData _saveData = null!;
    /// <summary>
    /// The animal whose rig is on the stage. ShowPreview compares against it, and
    /// PlayClickAnimation takes the trick from it.
    /// </summary>
    Animal? _lastAnimal;
    Tween? _equipReplay, _colourIn;

    public Action<AnimalDefinition>? OnBuy { get; set; }
    public Action<AnimalDefinition>? OnUpgrade { get; set; }
    public Action<AnimalDefinition>? OnRename { get; set; }
    public Action<AnimalDefinition>? OnEquip { get; set; }

    public required Text NameText { get; init; }
    public required Text LevelText { get; init; }
    public required Text IncomeText { get; init; }
    public required Text AboutText { get; init; }
    public required Text EquippedText { get; init; }
    public required Text LockText { get; init; }
    public required Node LevelChip { get; init; }
    public required Node Lock { get; init; }
    public required Node FullyGrown { get; init; }
    public required Skeleton PreviewGraphic { get; init; }
    public required PriceButton BuyButton { get; init; }
    public required PriceButton UpgradeButton { get; init; }
    public required Button RenameButton { get; init; }
    public required Button EquipButton { get; init; }

    /// <summary>Keeps the two buttons clear of the income line above them, so that both read at a glance.</summary>
    public required Node EquipGap { get; init; }
    public required Particles EquipVFX { get; init; }
    public required Particles UpgradeVFX { get; init; }

    public void View(AnimalDefinition definition, SaveData saveData)
    {
        // A fade still running would go on writing its grey onto the next pet's picture. Viewing
        // the same pet again lets the fade finish.
        if (definition != _definition) _colourIn?.Kill();
        (_definition, _saveData) = (definition, saveData);
        Refresh();
    }

    public void Refresh()
    {
        var standing = AnimalStanding.Of(_definition, _saveData);
        // An owned pet whose slot is closed is not available, so it counts as locked here and gets
        // none of the buttons.
        var isAtHome = standing is { IsAvailable: true, IsOwned: true };
        ShowTexts(standing);

        Lock.IsActive = !standing.IsAvailable;
        LevelChip.IsActive = IncomeText.Node.IsActive = standing.IsAvailable;
        AboutText.SetActive(!isAtHome);
        RenameButton.SetActive(isAtHome);
        EquipButton.SetActive(isAtHome && !standing.IsEquipped);
        EquipGap.IsActive = EquipButton.Node.IsActive;
        EquippedText.SetActive(isAtHome && standing.IsEquipped);
        // A null price hides the button, so the buy and upgrade offers exclude each other: one
        // needs an unowned pet, the other an owned one.
        Offer(BuyButton, standing is { IsAvailable: true, IsOwned: false } ? _definition.BuyPrice : null);
        Offer(UpgradeButton, isAtHome && _definition.UpgradeCostAt(standing.Level) is { } cost ? new(Currency.Coin, cost) : null);
        // Read from the button just set, so this has to follow the Offer above. A pet at home with
        // no further upgrade cost gets the notice in the button's place.
        FullyGrown.IsActive = isAtHome && !UpgradeButton.Node.IsActive;

        // Grey until adopted, as its cell in the list is, so that the two pictures never disagree.
        if (_colourIn is not { IsRunning: true }) PreviewGraphic.Material = standing.IsOwned ? default : Material.Grey;

        // Stopped first in every case, so that neither sparkles nor a waiting replay carry over
        // from the last state. They start again only when no pet is equipped in this category,
        // which a negative index tells.
        StopEquipVFX();
        if (isAtHome && _saveData.GetEquippedAnimalSlotIndex(_definition.Category) < 0) PlayEquipVFX();
        ShowPreview();
    }

    public void PlayUpgradeEffects()
    {
        UpgradeVFX.Play();
        PlayClickAnimation();
    }

    /// <summary>Has every pet's pictures made ahead, so that each is sharp from its first frame on the stage.</summary>
    public void PreparePreviews()
    {
        foreach (var pet in Animal.Animals) PreviewGraphic.Prepare(pet.ClickAnimate.Skeleton.Rig).Forget();
    }

    protected override void OnCreate()
    {
        BuyButton.Button.Clicked += Buy;
        UpgradeButton.Button.Clicked += Upgrade;
        EquipButton.Clicked += Equip;
        RenameButton.Clicked += () => OnRename?.Invoke(_definition);
    }

    static void Offer(PriceButton button, Price? price)
    {
        button.SetActive(price is not null);
        if (price is not null) button.Show(price.Amount, price.Currency);
    }

    /// <summary>
    /// The first case that fits wins. An unowned pet that cannot be bought names its own unlock
    /// condition, even if its slot is closed too. Next comes the closed slot, which also covers an
    /// owned pet, and what is left is a level not yet reached.
    /// </summary>
    static string LockMessage(AnimalStanding standing) => standing switch
    {
        { IsOwned: false, Pet.IsPurchasable: false } => Loc.Get(standing.Pet.UnlockCost),
        { IsSlotOpen: false } => Loc.Get("Animal.UnlockSlot").Replace("%slot", SlotName(standing.Pet.Category)),
        _ => LevelManager.Instance.GetLockMessage(standing.Pet),
    };

    static string SlotName(string category) =>
        Loc.Get(App.CurrentTables.Get<UnlockableDefinition>(AnimalUpgradesManager.UnlockableAnimalSlotId + category).Name);

    void ShowTexts(AnimalStanding standing)
    {
        var pet = standing.Pet;
        var ownName = standing.IsAvailable ? _saveData.GetCurrentRoomData().AnimalNames.GetValueOrDefault(pet.Id) : null;
        // Level 0 is reckoned as 1, so an unowned pet shows what it would earn at the start. The
        // gain is the step to the next level: at level 4 it is the income at 5 less the income at
        // 4.
        var level = Math.Max(standing.Level, 1);
        var income = pet.IncomeBalance.Evaluate(level);
        var gain = pet.IncomeBalance.Evaluate(level + 1) - income;

        NameText.Bind(() => ownName ?? Loc.Get(pet.Name));
        LevelText.Value = standing.LevelLabel;
        IncomeText.Bind(() => $"{Currency.Coin.Tag()} {Loc.Get("Animal.Income").Replace("%C", $"{income}")}");

        // A level hardly moves the bar, so the button says what it brings, in the words of the quick card's note.
        UpgradeButton.Caption.Bind(() =>
            $"{Loc.Get("Animal.Upgrade")}\n<size=72%>{Loc.Format("Animal.Upgrade.Gain", $"+{gain}/s")}</size>");
        AboutText.Term = $"{pet.Name}.About";
        EquippedText.Term = $"{pet.Name}.Settled";
        // LockMessage has no case for an available pet, so its text is bound only while the lock
        // shows.
        if (!standing.IsAvailable) LockText.Bind(() => LockMessage(standing));
    }

    void ShowPreview()
    {
        var animal = Animal.Animals.FirstOrDefault(pet => pet.Node.Name == _definition.Id);
        // Returning for the same animal keeps its current motion. Buy starts the trick and then
        // calls Refresh, which would otherwise cut it off by starting the idle loop again.
        if (animal is null || animal == _lastAnimal) return;

        _lastAnimal = animal;
        PreviewGraphic.Rig = animal.ClickAnimate.Skeleton.Rig;
        PreviewGraphic.Play(animal.ClickAnimate.IdleAnimation, loop: true);
    }

    void PlayClickAnimation() => _lastAnimal?.ClickAnimate.Perform(PreviewGraphic, mix: 0);

    /// <summary>
    /// Plays the sparkles twice, 0.35 seconds apart. The second call is kept in _equipReplay so
    /// that StopEquipVFX can cancel it.
    /// </summary>
    void PlayEquipVFX()
    {
        EquipVFX.Play();
        _equipReplay = DelayedCall.To(EquipVFX.Play, EquipReplayDelay).OwnedBy(this);
    }

    void StopEquipVFX()
    {
        EquipVFX.Stop(clear: true);
        _equipReplay?.Kill();
    }

    void Buy()
    {
        // The price is checked again at the press, because the wallet may have changed since the
        // button was drawn. A pet without a price is refused as well.
        if (_definition.BuyPrice is not { } price || !Wallet.CanAffordTotal(price.Currency, price.Amount))
        {
            BuyButton.Refuse();
            return;
        }

        HubEvents.BuyAnimal?.Invoke(_definition, false);
        SimpleAnimation.Bump(UpgradeButton);
        // Has to start before Refresh below, which leaves the material alone while this fade runs.
        // The other way round, the pet would flash into full colour and then turn grey.
        ColourIn();
        PlayUpgradeEffects();
        OnBuy?.Invoke(_definition);
        Refresh();
    }

    void ColourIn()
    {
        _colourIn?.Kill();
        // Runs from 1, fully grey, to 0, full colour, which is where Refresh would put an owned
        // pet.
        _colourIn = Tween.Value(1, 0, ColourInSeconds, grey => PreviewGraphic.Material = new Material(Grayscale: grey))
            .Eased(Ease.OutQuad).OwnedBy(this);
    }

    /// <summary>
    /// The level is read from the save at each press, so a second press pays the next level's cost.
    /// The pane is redrawn through OnUpgrade, which AnimalsWindow ties to its UpgradeCallback.
    /// </summary>
    void Upgrade()
    {
        var level = _saveData.GetAnimalLevel(_definition.Id);
        if (_definition.UpgradeCostAt(level) is not { } cost || !Wallet.CanAfford(Currency.Coin, cost))
        {
            UpgradeButton.Refuse();
            return;
        }

        HubEvents.UpgradeAnimal?.Invoke(_definition);
        SimpleAnimation.Bump(UpgradeButton);
        OnUpgrade?.Invoke(_definition);
    }

    void Equip()
    {
        HubEvents.EquipAnimal?.Invoke(_definition);
        // Comes before the bump, because the settled text is hidden until Refresh finds the pet
        // equipped.
        Refresh();
        SimpleAnimation.Bump(EquippedText);
        PlayClickAnimation();
        OnEquip?.Invoke(_definition);
    }
}
