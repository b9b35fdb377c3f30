using Nooklane.Foundation;

namespace Nooklane.Hub;

public sealed partial class SkinRow
{
    const float ActionWidth = 260;

    public static SkinRow Build(SkinDefinition skin)
    {
        var row = new SkinRow
        {
            Definition = skin,
            Image = new Image(LoadSkinSprite(skin)).Named("Picture").Filling(6),
            BuyButton = Ui.Button("Buy", Tone.Buy, "Common.Buy").Affordable(Tone.Buy).High(Metrics.LeastTouch + 4),
            UnderButtonText = Ui.Strong(size: 32).Named("Price").Bind(() => Loc.Format("Skin.Cost", skin.GetPrice(0))),
            EquipButton = Ui.Button("Equip", Tone.Play, "Skin.Equip").High(100),
            EquippedText = Ui.Row(10, Ui.Glyph("check", Palette.Pine, 44), Ui.Strong("Skin.Equipped", 36).Tinted(Palette.Pine))
                .Named("Equipped"),
            LockedText = Ui.Caption().Tinted(Palette.Ink).Aligned(Anchor.Left).Growing(),
            LockedOverlay = new Node("Lock").Filling().With(new HitArea()),
            Selected = new Box(Palette.Gold, Metrics.Corner) { Stroke = 6 }.Node.Named("Selected").Filling(),
            NotifyIcon = Ui.NewDot(),
            WelcomeNote = Ui.Caption("Skin.Welcome").Tinted(Palette.Pine).Aligned(Anchor.Left).Node.Named("Welcome"),
        };

        Ui.ListRow(
            new Box(Palette.Peach.WithAlpha(0.5f), 26).Sized(136).Holding(row.Image, row.NotifyIcon),
            Ui.Column(4, Ui.Strong(skin.Name, 38).Aligned(Anchor.Left), SubText(skin.Gen), row.WelcomeNote).Growing(),
            Ui.Column(4, row.BuyButton, row.UnderButtonText, row.EquipButton, row.EquippedText).Wide(ActionWidth),
            row.LockedOverlay.Holding(LockPlate(row.LockedText)),
            row.Selected).Named(skin.Id).High(168).With(row).Pressable();
        return row;
    }

    /// <summary>
    /// An outfit's own picture. Taking one off puts her back in what she first wore, which its tab shows; a hat is the one
    /// thing that she first goes without.
    /// </summary>
    public static string PictureOf(SkinDefinition skin) =>
        $"Skins/Icons/{skin switch { { IsNoSkin: false } => skin.Id, { Category: "Hat" } => "None", _ => skin.Category }}";

    static Sprite? LoadSkinSprite(SkinDefinition skin) => ResourceLoader.LoadSprite(PictureOf(skin));

    /// <summary>What the outfit earns, if anything.</summary>
    static Node SubText(IdleNumber gen)
    {
        var income = Ui.Row(8, Ui.Icon("coin", 40), Ui.Body().Tinted(Palette.Pine).Saying($"+{gen}/s"), Ui.Spacer())
            .Named("Income");
        return gen > 0 ? income : income.Hidden();
    }

    static Box LockPlate(Text message) =>
        new Box(Palette.Sand, 24).Sized(ActionWidth + 20, 140).Pivoted(Anchor.Right).Pinned(Anchor.Right, -14)
            .With(new Row { Spacing = 12, Padding = new Edges(20, 6, 10, 6) })
            .Holding(Ui.Glyph("lock", Palette.Muted, 48), message);
}
