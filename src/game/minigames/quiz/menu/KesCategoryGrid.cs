using Kestrelo.Types;
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Kestrelo;

/// <summary>The menu of categories, open ones first. A click on one starts a game and puts the menu away.</summary>
public sealed class KesCategoryGrid : BaseBehaviour
{
    public required KesGameController GameController { get; init; }
    public required IReadOnlyList<Category> Categories { get; init; }
    public required Node CategoryGridObject { get; init; }

    /// <summary>Makes one blank button.</summary>
    public required Func<CategoryButton> CategoryObject { get; init; }

    /// <summary>So many at the head of the list are always open.</summary>
    public int StartingCategories { get; init; } = 3;

    public string LockedMessage { get; init; } = "Must complete previous category";
    public Color LockedColor { get; init; } = new(0.5f, 0.5f, 0.5f);

    public bool IsCategoryUnlocked(int index)
    {
        var id = Categories[index].CategoryId;
        var rewarded = SaveData.GetCurrentRoomData().MinigameQuizUnlockedCategories;
        return index < StartingCategories || LevelManager.Instance.IsUnlocked(id)
            || rewarded.Contains(id) || rewarded.Contains(Constants.QuizUnlockAll);
    }

    public int CompareUnlocked(int index1, int index2) =>
        (!IsCategoryUnlocked(index1), LevelOf(index1)).CompareTo((!IsCategoryUnlocked(index2), LevelOf(index2)));

    public void SortCategories()
    {
        var order = Enumerable.Range(0, Categories.Count).Order(Comparer<int>.Create(CompareUnlocked));
        foreach (var (place, index) in order.Index()) Categories[index].CategoryObject!.Node.SiblingIndex = place;
    }

    /// <summary>Dresses the buttons again, for a category may have opened.</summary>
    public void Refresh()
    {
        for (var index = 0; index < Categories.Count; index++) Dress(index);
        SortCategories();
        Selection.Current = CategoryGridObject.Children.FirstOrDefault()?.Get<Button>();
    }

    public void SetCategory(int index)
    {
        var category = Categories[index];
        if (category.Subcategories.Count > 0) category.UpdateSubcategories();

        // A category with an address hands over its own questions too: they are played if the list does not come.
        GameController.DynamicXML = category.Node.Get<KesDynamicXML>() is { } source ? LoaderFor(source) : null;
        GameController.SetQuestions(category.Questions);
        GameController.SetCategoryName(category.CategoryName);
        GameController.StartGame();
    }

    protected override void OnLoadingCompletedLate()
    {
        foreach (var (index, category) in Categories.Index())
        {
            category.CategoryObject = CategoryGridObject.Add(CategoryObject().Named(category.CategoryId));
            category.CategoryObject.Button.Clicked += () => Choose(index);
        }

        Refresh();
    }

    void Choose(int index)
    {
        if (Categories[index].CategoryObject!.IsLocked) return;
        SetCategory(index);
        Node.IsActive = false;
    }

    int LevelOf(int index) => LevelManager.Instance.GetUnitLevel(Categories[index].CategoryId);

    void Dress(int index)
    {
        var category = Categories[index];
        var button = Categories[index].CategoryObject!;
        button.IsLocked = !IsCategoryUnlocked(index);
        button.Icon.Sprite = category.CategoryIcon;

        if (button.IsLocked)
        {
            button.Text.Bind(() =>
                $"{Loc.Get(LockedMessage)}\n<size=60%>{LevelManager.Instance.GetLockMessage(LevelOf(index))}</size>");
            button.Paint(LockedColor);
            button.Badge.ForceHide();
            return;
        }

        button.Text.Term = category.CategoryName;
        button.Paint(category.CategoryColor);
        button.Badge.Refresh(category.CategoryId);
    }

    // The menu is about to be switched off, so the fetching is done by a loader beside the controller.
    KesDynamicXML LoaderFor(KesDynamicXML source)
    {
        var loader = GameController.Node.Get<KesDynamicXML>() ?? GameController.Node.Attach(new KesDynamicXML());
        loader.Source = source.Source;
        loader.XmlAddress = source.XmlAddress;
        return loader;
    }
}
