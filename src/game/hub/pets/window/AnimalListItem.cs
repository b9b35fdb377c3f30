/*
 * Builds one pet's cell for the grid of the pets window and keeps its picture, caption and badges
 * in step with the save. Build makes the nodes once; Refresh then redraws them from a newly taken
 * AnimalStanding and ends in RefreshIcons. RefreshIcons also runs by itself on the one-second tick
 * while the cell is enabled, so that the badges follow the wallet between refreshes. Highlight is
 * set from outside, by AnimalsWindow.ViewAnimal.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>A pet's cell: its face, grey until it is owned, and badges for whatever wants doing.</summary>
public sealed class AnimalListItem : BaseBehaviour
{
    public Action<AnimalDefinition>? OnSelect { get; set; }

    public required AnimalDefinition Definition { get; init; }
    public required Image Image { get; init; }
    public required Text Label { get; init; }
    public required Node Highlight { get; init; }
    public required Node Lock { get; init; }
    public required Node Upgradable { get; init; }
    public required Node Rewardable { get; init; }
    public required Node Equipped { get; init; }
    public required INotifyIcon NotifyIcon { get; init; }

    public static AnimalListItem Build(AnimalDefinition pet)
    {
        var cell = new AnimalListItem
        {
            Definition = pet,
            Image = new Image($"QuickUpgrades/Animal/{pet.Id}").Named("Face").Filling(new Edges(24, 12, 24, 46)),
            Label = Ui.Strong(size: 30).Sized(180, 40).Pinned(Anchor.Bottom, 0, 28),
            Highlight = new Box(Palette.Gold, Metrics.Corner) { Stroke = 7 }.Node.Named("Highlight").Filling(-3),
            Lock = Ui.Glyph("lock", Palette.Muted, 38).Node.Named("Lock").Pinned(Anchor.Bottom, 0, 30),
            Upgradable = Ui.Badge(Tone.Buy, "arrow", 42).Named("Upgradable").Pinned(Anchor.BottomRight, -30, 30),
            Rewardable = Ui.Icon("gift", 58).Node.Named("Rewardable").Turned(-10).Pinned(Anchor.TopRight, -32, -32),
            Equipped = Ui.Badge(Tone.Title, "home", 42).Named("Equipped").Pinned(Anchor.TopLeft, 30, -30),
            NotifyIcon = Ui.NewDot().Pinned(Anchor.TopRight, -26, -26),
        };
        // OnSelect is read at the press, not here, so a handler added after Build is still called.
        new Box(Palette.Paper, Metrics.Corner).Named($"{pet.Id} Cell").With(cell)
            .Holding(cell.Highlight, cell.Image, cell.Label, cell.Lock)
            .Holding(cell.Upgradable, cell.Rewardable, cell.Equipped, cell.NotifyIcon)
            .Pressable().OnClick(() => cell.OnSelect?.Invoke(pet));
        return cell;
    }

    public void Refresh()
    {
        var standing = AnimalStanding.Of(Definition, SaveData);
        Lock.IsActive = !standing.IsAvailable;
        Image.SetGrey(!standing.IsOwned);
        // The order of the cases matters: a pet that is not available shows the lock alone, even
        // if it has a price. An available pet at level 0 shows its price, and one without a price
        // falls through to "Lv1".
        Label.Value = standing switch
        {
            { IsAvailable: false } => "",
            { IsOwned: false } when Definition.BuyPrice is { } price => price.Currency.Tag(price.Amount),
            _ => standing.LevelLabel,
        };

        // Every other state has to hide the dot, or one lit earlier would stay on after the pet is
        // adopted.
        if (standing is { IsOwned: false, IsSlotOpen: true, IsLevelReached: true }) NotifyIcon.Refresh(Definition.Id);
        else NotifyIcon.ForceHide();
        RefreshIcons();
    }

    public void RefreshIcons()
    {
        var level = SaveData.GetAnimalLevel(Definition.Id);
        Upgradable.IsActive = Definition.UpgradeCostAt(level) is { } cost && Wallet.CanAfford(Currency.Coin, cost);
        // One unclaimed row is enough. At level 5, rows for levels 3 and 5 count and a row for
        // level 10 does not.
        Rewardable.IsActive = Definitions.AnimalRewards.Exists(row =>
            row.AnimalId == Definition.Id && row.Level <= level && SaveData.IsAnimalRewardUnclaimed(row.AnimalId, row.Level));
        Equipped.IsActive = SaveData.IsAnimalEquipped(Definition.Id);
    }

    protected override void OnEnable() => AppEvents.OneSecondTick += RefreshIcons;

    protected override void OnDisable() => AppEvents.OneSecondTick -= RefreshIcons;
}
