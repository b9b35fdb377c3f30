using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Lists what furniture adds to the time away, with a tick on what is owned in any room.</summary>
public sealed class RoomUpgradeListWindow : WindowController
{
    static readonly string[] Unlisted = ["offlineincome_20", "offlineincome_38", "offlineincome_55", "offlineincome_76"];

    public required Node List { get; init; }

    public static WindowView Build()
    {
        var list = Ui.Scroll().Growing();
        var plan = new WindowPlan("Upgrade List Window", "OfflineList.Title", WindowLayer.Popup)
        {
            Id = WindowId.RoomUpgradeList,
            Height = 1380,
        };
        return Ui.Window(plan, new RoomUpgradeListWindow { List = list.Content }, Ui.Caption("OfflineList.Intro"), list);
    }

    internal static string Describe(OfflineIncomeDefinition bonus) =>
        bonus.TimeIncrease != 0
            ? Loc.Get("OfflineList.Time")
            : Loc.Get("OfflineList.Income").Replace("%sprite", (bonus.CoinIncrease > 1 ? Currency.Coin : Currency.Energy).Tag());

    protected override bool CanShow()
    {
        UpdateList();
        return true;
    }

    void UpdateList()
    {
        var owned = SaveData.RoomData.SelectMany(room => room.Upgrades).ToHashSet();
        List.DestroyChildren();
        List.Holding(Definitions.OfflineIncomes.Where(bonus => !Unlisted.Contains(bonus.Id))
            .Select((bonus, index) => Item(bonus, index + 1, owned.Contains(bonus.Upgrade))));
    }

    Box Item(OfflineIncomeDefinition bonus, int number, bool isOwned)
    {
        var piece = Definitions.Get<RoomUpgradeDefinition>(bonus.Upgrade);
        var room = Definitions.Get<RoomDefinition>(RoomDefinition.IdOf(piece.Room));

        var mark = isOwned ? Ui.Glyph("check", Palette.Leaf).Named("Checkmark") : Ui.Glyph("lock", Palette.Muted, 44).Wide(56);
        return Ui.ListRow(
            Ui.Medal(Ui.Strong(size: 34).Saying($"{number}")).With(new Group { Grayscale = isOwned ? 0 : 1 }),
            Ui.Column(0,
                Ui.Body().Aligned(Anchor.Left).Bind(() => Describe(bonus)),
                Ui.Caption().Aligned(Anchor.Left).Bind(() => $"{Loc.Get(piece.Name)} · {Loc.Get(room.Name)}")).Growing(),
            mark).Named(bonus.Id);
    }
}
