/*
 * Builds a list row for choosing a drawing category and passes the choice to the callback given to
 * Build, with null meaning all drawings. Whether the row is locked is read from the Locked node
 * itself, by both the press handler and the new-item dot. Call Lock before UpdateNew, or a locked
 * row refreshes its dot. Select and Unselect change this row alone, so the caller must unselect
 * the previous one.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Minigames.Drawing;

/// <summary>One line of the category window. The one without a definition stands for all drawings.</summary>
public sealed class CategoryItem : Component
{
    public required MinigameDrawingCategoryDefinition? Definition { get; init; }
    public required Action<MinigameDrawingCategoryDefinition?> OnClick { get; init; }
    public required Image Icon { get; init; }
    public required Node Focus { get; init; }
    public required Node Locked { get; init; }
    public required Text LockedText { get; init; }
    public required INotifyIcon NotifyIcon { get; init; }

    public bool IsLocked => Locked.IsActive;

    public static string NameOf(MinigameDrawingCategoryDefinition? category) => category?.Name ?? "Drawing.Category.All";

    /// <summary>
    /// Null falls back to "All", so that row loads Drawings/Categories/All.
    /// </summary>
    public static Sprite? PictureOf(MinigameDrawingCategoryDefinition? category) =>
        ResourceLoader.LoadSprite($"Drawings/Categories/{category?.Id ?? "All"}");

    public static CategoryItem Build(
        MinigameDrawingCategoryDefinition? definition, Action<MinigameDrawingCategoryDefinition?> onClick)
    {
        // The tick sits inside Focus, so both appear and vanish together. Focus is not hidden
        // here, unlike Locked, so the caller must call Unselect on rows that are not chosen.
        var tick = Ui.Badge(Tone.Buy, "check", 76);
        var item = new CategoryItem
        {
            Definition = definition,
            OnClick = onClick,
            Icon = new Image(PictureOf(definition)).Named("Icon").Sized(168),
            Focus = new Box(Palette.Amber, Metrics.Corner) { Stroke = 8 }.Node.Named("Focus").Filling()
                .Holding(tick.Pinned(Anchor.Right, -80)),
            Locked = Ui.Glyph("lock", Palette.Muted, 64).Node.Named("Locked").Pinned(Anchor.Right, -80).Hidden(),
            LockedText = Ui.Caption().Aligned(Anchor.Left).Hidden(),
            NotifyIcon = Ui.NewDot(),
        };
        var title = Ui.Heading(NameOf(definition)).Named("Title").Aligned(Anchor.Left);
        // The press goes through ButtonClickCallback and not straight to onClick, so a lock put on
        // after Build still holds.
        Ui.ListRow(item.Icon, Ui.Column(4, title, item.LockedText).Growing(), item.Focus, item.Locked, item.NotifyIcon)
            .Named(definition?.Id ?? "All Drawings").With(item).Pressable().OnClick(item.ButtonClickCallback);
        return item;
    }

    public void Lock(int reqLevel)
    {
        Locked.IsActive = true;
        LockedText.Node.IsActive = true;
        Icon.SetGrey(true);
        LockedText.Bind(() => LevelManager.Instance.GetLockMessage(reqLevel));
    }

    public void Select() => Focus.IsActive = true;

    public void Unselect() => Focus.IsActive = false;

    // A badge on a locked category would be spent before there was anything new to see.
    public void UpdateNew()
    {
        // The row for all drawings has no id to look a dot up by.
        if (Definition is not null && !IsLocked) NotifyIcon.Refresh(Definition.Id);
    }

    void ButtonClickCallback()
    {
        if (!IsLocked) OnClick(Definition);
    }
}
