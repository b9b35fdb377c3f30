/*
 * Lists the drawing categories in a window and passes the chosen one to the game. The items are
 * built, and locked, once when loading completes; each showing then refreshes only their selection
 * and new marks. A click comes back through CategoryClickCallback.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Minigames.Drawing;

/// <summary>The window that narrows the drawings to one category. Its locks stay as they were when the visit began.</summary>
public sealed class CategoriesUI : WindowController
{
    readonly List<CategoryItem> _categoryItems = [];

    public required Node List { get; init; }

    static DrawingGameController Game => DrawingGameController.Instance;

    public static WindowView Build()
    {
        var picker = new CategoriesUI { List = Ui.Column() };
        return Ui.Window(new("Category Window", "Drawing.Categories", WindowLayer.Overlay), picker, picker.List);
    }

    protected override void OnLoadingCompleted() => PopulateCategories();

    protected override bool CanShow()
    {
        // Both refreshes run before each showing, since the category may have changed since the
        // last one. The window is never refused.
        UpdateSelectedCategory();
        UpdateNewStatus();
        return true;
    }

    void PopulateCategories()
    {
        // The null item comes first and stands for no category, so it lifts the narrowing.
        AddCategoryItem(null);
        Definitions.MinigameDrawingCategories.ForEach(AddCategoryItem);
    }

    void UpdateSelectedCategory()
    {
        foreach (var item in _categoryItems)
        {
            // With no category chosen both sides are null, so the first item is selected.
            if (item.Definition == Game.CurrentCategory) item.Select();
            else item.Unselect();
        }
    }

    void UpdateNewStatus() => _categoryItems.ForEach(item => item.UpdateNew());

    void AddCategoryItem(MinigameDrawingCategoryDefinition? definition)
    {
        var item = _categoryItems.Added(List.Add(CategoryItem.Build(definition, CategoryClickCallback)));
        // The null item has no id to test and is never locked.
        if (definition is not null && !Game.IsOpen(definition.Id)) item.Lock(LevelManager.Instance.GetUnitLevel(definition));
    }

    void CategoryClickCallback(MinigameDrawingCategoryDefinition? definition)
    {
        Window.Hide();
        Game.SetCategory(definition);
    }
}
