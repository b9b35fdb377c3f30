/*
 * Builds a popup list of offline bonuses under room headings. CanShow rebuilds it for each
 * showing, so that the ticks follow the save. UpdateList joins each bonus to its piece of
 * furniture and to the owned upgrades, and Item draws the row. The decorating window also calls
 * Describe, so both word a bonus alike.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Lists what furniture adds to the time away, with a tick on what is owned in any room.</summary>
public sealed class RoomUpgradeListWindow : WindowController
{
    /// <summary>
    /// Left out before the rows are numbered, so the numbers shown run without gaps.
    /// </summary>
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
        // The window holds the scroll itself, while the rows go into its content.
        return Ui.Window(plan, new RoomUpgradeListWindow { List = list.Content }, Ui.Caption("OfflineList.Intro"), list);
    }

    /// <summary>
    /// Time is tested first, so a bonus with both kinds reads as time. Otherwise a CoinIncrease of
    /// 1.5 names coins, and one of exactly 1 names energy.
    /// </summary>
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
        // Gathered from all the saved rooms, not just the current one.
        var owned = SaveData.RoomData.SelectMany(room => room.Upgrades).ToHashSet();
        var rows = Definitions.OfflineIncomes.Where(bonus => !Unlisted.Contains(bonus.Id))
            .Select((bonus, index) => (Bonus: bonus, Number: index + 1, Piece: Definitions.Get<RoomUpgradeDefinition>(bonus.Upgrade)));

        // Without this, each showing would add the whole list again.
        List.DestroyChildren();
        // Groups come in the order in which their rooms first appear in the bonuses. Numbers were
        // given before the grouping, so they still follow the definitions.
        foreach (var room in rows.GroupBy(row => row.Piece.Room))
        {
            List.Add(RoomHeading(Definitions.Get<RoomDefinition>(RoomDefinition.IdOf(room.Key))));
            foreach (var row in room) List.Add(Item(row.Bonus, row.Number, row.Piece, owned.Contains(row.Bonus.Upgrade)));
        }
    }

    static Node RoomHeading(RoomDefinition room) =>
        Ui.Strong(size: Metrics.SmallType).Tinted(Palette.Violet).Aligned(Anchor.BottomLeft).Bind(() => Loc.Get(room.Name))
            .Named($"{room.Id} Heading").High(52).Node;

    static Box Item(OfflineIncomeDefinition bonus, int number, RoomUpgradeDefinition piece, bool isOwned)
    {
        var mark = isOwned ? Ui.Glyph("check", Palette.Leaf).Named("Checkmark") : Ui.Glyph("lock", Palette.Muted, 44).Wide(56);
        return Ui.ListRow(
            Ui.Medal(Ui.Strong(size: 34).Saying($"{number}")).With(new Group { Grayscale = isOwned ? 0 : 1 }),
            new Box(Palette.Cream, Box.Round).Sized(84).Holding(Ui.Icon(KindIcon(bonus), 60)),
            Ui.Column(0,
                Ui.Body().Aligned(Anchor.Left).Bind(() => Describe(bonus)),
                Ui.Caption().Aligned(Anchor.Left).Bind(() => Loc.Get(piece.Name))).Growing(),
            mark).Named(bonus.Id);
    }

    /// <summary>
    /// Tests the same conditions in the same order as Describe; change both together, or the
    /// picture and the words will disagree.
    /// </summary>
    static string KindIcon(OfflineIncomeDefinition bonus) =>
        bonus.TimeIncrease != 0 ? "moon" : bonus.CoinIncrease > 1 ? "coin" : "energy";
}
