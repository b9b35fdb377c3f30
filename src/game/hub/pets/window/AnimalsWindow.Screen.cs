/*
 * Puts the pets window together: the pet's pane, the reward track, the tabs, and a scroll with the
 * grid and the slot card. Build makes the shared nodes first, hands them to the controller, then
 * lays them out. The cells are not made here but in OnLoadingCompleted.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

public sealed partial class AnimalsWindow
{
    /// <summary>
    /// TabSelectCallback swaps between these. Build starts with AllCells, to match the first tab.
    /// </summary>
    static readonly (int Columns, float Height) AllCells = (4, 198), SlotCells = (3, 300);

    /// <summary>The window with its two popups.</summary>
    public static WindowView Build()
    {
        var rename = RenameAnimalWindow.Build();
        var treat = SuperTreatWindow.Build();
        // The order must stay that of TabSlots with "All" in front, since RegisterEvents pairs
        // tabs and categories by position.
        UnderlineTabButton[] tabs = [Tab("All", "Animal.All"), .. TabSlots.Select(slot => Tab(slot, $"Slot.{slot}"))];
        var grid = new Grid { Columns = AllCells.Columns, CellHeight = AllCells.Height, Spacing = Metrics.Gap }.Named("Pet Grid");
        var (card, lockText) = (AnimalSlotCard.Build(), Ui.Heading());
        // Both covers lie over the grid alone, so the slot card stays in sight.
        var cover = Ui.LockCover(lockText).Named("Level Lock").Hidden();
        var saleText = Ui.Heading();
        var sell = Ui.PriceButton("Unlock Slot", Currency.Coin, "Common.Buy");
        var sale = Ui.LockCover(saleText).Named("Slot Lock").Hidden().Holding(sell);
        var window = new AnimalsWindow
        {
            MainView = AnimalView.Build(),
            RewardsView = AnimalRewardsView.Build().High(2 * (RewardListItem.Height + Metrics.Gap)),
            TabButtons = tabs,
            Grid = grid,
            SlotCard = card,
            Scroll = Ui.Scroll(Ui.Column(grid).Holding(cover, sale), card).Growing(),
            LevelLockOverlay = cover,
            LevelLockText = lockText,
            SlotLockOverlay = sale,
            SlotLockText = saleText,
            UnlockSlotButton = sell,
            RenameAnimalWindow = rename,
            SuperTreatWindow = treat,
        };
        var view = Ui.Window(new("Pets Window", "Hub.Pets", WindowLayer.Main) { Id = WindowId.Animals, Height = 1644 }, window,
            Ui.Column(12, window.MainView, window.RewardsView, Ui.Tabs(tabs), window.Scroll).Growing());
        view.Window.At(0, -106);
        // The window and its popups go under one node, so the caller has a single root to place.
        return view with { Node = new Node("Pets Windows").Holding(view, rename.Frame, treat.Frame) };

        static UnderlineTabButton Tab(string name, string term) => Ui.Tab($"{name} Tab", Ui.Strong(term, Metrics.SmallType));
    }
}
