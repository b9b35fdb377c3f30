/*
 * Runs the pets window: a grid of cells, tabs that filter it, and the pane and reward track for
 * the chosen pet. Cells are built once after loading, and ViewAnimal is the one way to choose a
 * pet, whether by a press, a tab or a room's loading. Purchases and upgrades come back from the
 * views as callbacks, which redraw whatever the change touches and then pass the news on through
 * the OnAnimal actions. CurrentViewedAnimal and the cell list are the state that these paths
 * share.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Shows every pet of the game, tab by tab. It changes nothing itself: the pets' manager does that.</summary>
public sealed partial class AnimalsWindow : WindowController
{
    /// <summary>The category of each tab after the first, which shows all pets.</summary>
    static readonly string[] TabSlots = ["Chair", "Treehouse", "Beanbag", "Carpet"];

    /// <summary>
    /// Stays in the order of the definitions. The order on screen is kept in each node's
    /// SiblingIndex, so code that wants the first cell shown must look there.
    /// </summary>
    List<AnimalListItem> _allSpawnedItems = [];

    public AnimalDefinition? CurrentViewedAnimal { get; private set; }

    public Action<AnimalDefinition>? OnAnimalView { get; set; }
    public Action<AnimalDefinition>? OnAnimalEquip { get; set; }
    public Action<AnimalDefinition>? OnAnimalBuy { get; set; }
    public Action<AnimalDefinition>? OnAnimalUpgrade { get; set; }

    public required IReadOnlyList<ITabButton> TabButtons { get; init; }
    public required Grid Grid { get; init; }
    public required ScrollView Scroll { get; init; }
    public required AnimalSlotCard SlotCard { get; init; }
    public required AnimalView MainView { get; init; }
    public required AnimalRewardsView RewardsView { get; init; }
    public required Node LevelLockOverlay { get; init; }
    public required Text LevelLockText { get; init; }
    public required RenameAnimalWindow RenameAnimalWindow { get; init; }
    public required SuperTreatWindow SuperTreatWindow { get; init; }

    public void ViewAnimal(AnimalDefinition pet)
    {
        CurrentViewedAnimal = pet;
        MainView.View(pet, SaveData);
        RewardsView.View(pet, Definitions, SaveData);
        foreach (var cell in _allSpawnedItems) cell.Highlight.IsActive = cell.Definition == pet;
        OnAnimalView?.Invoke(pet);
    }

    public AnimalDefinition? GetAnimal(string id) => Definitions.Animals.Find(pet => pet.Id == id);

    protected override void RegisterEvents()
    {
        MainView.OnBuy += BuyCallback;
        MainView.OnUpgrade += UpgradeCallback;
        MainView.OnEquip += EquipCallback;
        MainView.OnRename += RenameAnimalWindow.Show;
        RewardsView.OnClaim += _ => RefreshItems();
        RewardsView.OnTreat += SuperTreatWindow.Show;
        // The pane reads the pet's own name from the save, so it is redrawn once the rename has
        // gone through.
        RenameAnimalWindow.OnConfirm += MainView.Refresh;
        // A treat ends in the same callback as a plain upgrade, so both redraw the same things.
        SuperTreatWindow.OnUpgrade += UpgradeCallback;
        // The null in front stands for the first tab: tab 0 gets null, tab 1 "Chair", tab 2
        // "Treehouse". Zip stops at the shorter list, so a tab without a category would do
        // nothing.
        foreach (var (tab, slot) in TabButtons.Zip(TabSlots.Prepend(null))) tab.OnSelect += () => TabSelectCallback(slot);

        HubEvents.UnlockAnimal += UnlockAnimalCallback;
        RoomEvents.RoomLoadingComplete += RoomLoadingCompleteCallback;
    }

    protected override void UnRegisterEvents()
    {
        // These events are static and outlast the window, so without this they would go on calling
        // it.
        HubEvents.UnlockAnimal -= UnlockAnimalCallback;
        RoomEvents.RoomLoadingComplete -= RoomLoadingCompleteCallback;
    }

    protected override void OnLoadingCompleted()
    {
        _allSpawnedItems = Definitions.Animals.ConvertAll(pet => Grid.Node.Add(AnimalListItem.Build(pet)));
        foreach (var cell in _allSpawnedItems) cell.OnSelect += ViewAnimal;
    }

    protected override bool CanShow()
    {
        TabButtons[0].Select();
        // The save may have changed while the window was closed, so the same pet is viewed again
        // to redraw its pane and rewards.
        if (CurrentViewedAnimal is { } pet) ViewAnimal(pet);
        SortItems();
        MainView.PreparePreviews();
        return true;
    }

    void RoomLoadingCompleteCallback()
    {
        RefreshItems();

        // A pet of the room's own, as the list puts them first, so that the window opens on what can be raised.
        if ((Definitions.Animals.Find(pet => SaveData.IsAnimalUnlocked(pet.Id)) ?? Definitions.Animals.FirstOrDefault()) is { } first)
            ViewAnimal(first);
    }

    /// <summary>
    /// One unlocked pet can move the cells after it, so the whole list is sorted and the arguments
    /// are not needed.
    /// </summary>
    void UnlockAnimalCallback(AnimalDefinition pet, bool isShared) => SortItems();

    /// <summary>
    /// The pane is left out here because AnimalView.Buy refreshes it right after this callback.
    /// </summary>
    void BuyCallback(AnimalDefinition pet)
    {
        RewardsView.RefreshForUpgrade(pet.Id);
        RefreshItems();
        OnAnimalBuy?.Invoke(pet);
    }

    void EquipCallback(AnimalDefinition pet)
    {
        RefreshItems();
        OnAnimalEquip?.Invoke(pet);
    }

    void UpgradeCallback(AnimalDefinition pet)
    {
        // Upgrade does not refresh the pane itself, so it happens here, and before the effects, so
        // that they play over the new level.
        MainView.Refresh();
        MainView.PlayUpgradeEffects();
        RewardsView.RefreshForUpgrade(pet.Id);
        RefreshItems();
        OnAnimalUpgrade?.Invoke(pet);
    }

    // All of them, because what one pet costs or where it sits changes the badges of the others.
    void RefreshItems() => _allSpawnedItems.ForEach(cell => cell.Refresh());

    void SortItems()
    {
        // False sorts before true, so unlocked pets come first, and OrderBy keeps the definitions'
        // order within each group. With B and D unlocked out of A, B, C, D, the cells run B, D, A,
        // C.
        foreach (var (index, cell) in _allSpawnedItems.OrderBy(cell => !SaveData.IsAnimalUnlocked(cell.Definition.Id)).Index())
            cell.Node.SiblingIndex = index;
    }

    /// <param name="slot">None for all pets.</param>
    void TabSelectCallback(string? slot)
    {
        foreach (var cell in _allSpawnedItems) cell.SetActive(slot is null || cell.Definition.Category == slot);
        RefreshItems();

        // The card above shows a pet of the tab: the one chosen, if it is there, or else the tab's first.
        if (slot is not null && CurrentViewedAnimal?.Category != slot
            && _allSpawnedItems.Where(cell => cell.Definition.Category == slot).MinBy(cell => cell.Node.SiblingIndex) is { } first)
            ViewAnimal(first.Definition);
        (Grid.Columns, Grid.CellHeight) = slot is null ? AllCells : SlotCells;
        SlotCard.Show(slot);

        // For the first tab this is the bare prefix, which goes unused because the test below
        // fails at the null slot.
        var unit = AnimalUpgradesManager.UnlockableAnimalSlotId + slot;
        // The cover needs a category tab, a level not yet reached and no shared slot. A shared
        // slot thus opens the tab ahead of its level.
        LevelLockOverlay.IsActive =
            slot is not null && !LevelManager.Instance.IsUnlocked(unit) && !SaveData.IsAnimalSharedSlotUnlocked(slot);
        if (LevelLockOverlay.IsActive) LevelLockText.Bind(() => LevelManager.Instance.GetLockMessage(unit));
        // Tabs differ in how many cells they show, so an offset kept from a long one could land
        // past the end of a short one.
        Scroll.Offset = 0;
    }
}
