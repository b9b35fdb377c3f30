/*
 * Builds a tab and a list for each category once, from the skin definitions, then reorders the
 * same rows for as long as the window lives. InitRows fills _categories on loading, a tab click
 * shows one list and hides the others, and UpdateRows sorts by GetOrder. UpdateRows runs before
 * the window shows and shortly after a room has loaded. Hiding raises GirlSkinReset, which clears
 * the label for trying on.
 */
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The wardrobe: a tab for each category of outfit, with what is worn and owned in this room at the top.</summary>
public sealed partial class GirlSkinWindow : WindowController
{
    readonly List<Category> _categories = [];

    public required Node CategoryButtons { get; init; }
    public required Node CategoryViews { get; init; }

    protected override void RegisterEvents() => RoomEvents.RoomLoadingComplete += RoomLoadingCompleteCallback;

    protected override void UnRegisterEvents() => RoomEvents.RoomLoadingComplete -= RoomLoadingCompleteCallback;

    protected override void OnLoadingCompleted()
    {
        InitRows();
        // With no skins in the table there is no first category, and nothing is selected.
        if (_categories is [var first, ..]) OnCategoryButtonClicked(first);
    }

    protected override bool CanShow()
    {
        // Not a test but the last moment before the window shows, so that it opens with the latest
        // purchases and levels.
        UpdateRows();
        return true;
    }

    protected override bool CanHide()
    {
        HubEvents.GirlSkinReset?.Invoke();
        return true;
    }

    void InitRows()
    {
        // The groups come in the order in which their categories first appear in the table, and
        // that is the order of the tabs.
        foreach (var skins in Definitions.Skins.Where(skin => skin.Category != "").GroupBy(skin => skin.Category))
            _categories.Add(CreateNewCategory(skins.Key, [.. skins.Select(SkinRow.Build)]));
    }

    Category CreateNewCategory(string id, List<SkinRow> rows)
    {
        var tab = CategoryButtons.Add(Tab(Definitions.Get<SkinCategoryDefinition>(id)));
        var category = new Category(tab, CategoryViews.Add(Ui.Scroll(rows).Named($"{id} List").Filling()), rows);
        tab.Pressable().OnClick(() => OnCategoryButtonClicked(category));
        return category;
    }

    void OnCategoryButtonClicked(Category chosen)
    {
        foreach (var category in _categories) category.View.SetActive(category == chosen);
        chosen.Button.SetSelected();
    }

    async void RoomLoadingCompleteCallback()
    {
        await Delay(0.1f);
        UpdateRows();
    }

    void UpdateRows()
    {
        foreach (var (_, view, rows) in _categories)
        {
            view.Offset = 0;
            // True sorts above false, so a worn outfit (false, true, ...) comes before one that is
            // only owned (false, false, true, ...). The sort is stable: outfits with equal answers
            // keep the table's order, which is why rows itself must stay unsorted.
            foreach (var (index, row) in rows.OrderByDescending(row => GetOrder(row.Definition)).Index())
            {
                row.Refresh();
                row.Node.SiblingIndex = index;
            }
        }
    }

    /// <summary>The greater is listed first. Each answer outweighs all those after it.</summary>
    (bool IsNoSkin, bool IsWorn, bool IsOwned, bool IsSold, bool IsOpen) GetOrder(SkinDefinition skin) => skin.IsNoSkin
        ? (true, false, false, false, false)
        : (false, SaveData.IsSkinEquipped(skin.Id), SaveData.IsSkinUnlocked(skin.Id), skin.IsPurchasable,
            SkinRow.IsOpenByLevel(skin));

    /// <param name="Rows">In the table's order, whichever way they are listed.</param>
    sealed record Category(ButtonSelector Button, ScrollView View, List<SkinRow> Rows);
}
