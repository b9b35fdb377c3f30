using Nooklane.Foundation;

namespace Nooklane.Hub;

public sealed partial class AnimalView
{
    const float StageWidth = 350, PreviewScale = 1.3f;

    public static AnimalView Build()
    {
        var (level, lockText) = (Ui.Strong(size: 32).Named("Level"), Ui.Caption().Named("Lock Text"));
        var equipSparkles = Effects.Sparkles(rate: 9).Filling(-8);
        var view = new AnimalView
        {
            NameText = Ui.Strong(size: Metrics.TitleType).Named("Name").Aligned(Anchor.Left).Growing(),
            LevelText = level,
            LevelChip = Ui.Chip(Tone.Title, level, 136).Pinned(Anchor.Bottom, 0, 26).Node,
            IncomeText = Ui.Strong(size: 34).Named("Income").Tinted(Palette.Muted).Aligned(Anchor.Left),
            AboutText = Ui.Caption().Named("About").Aligned(Anchor.Left).Growing(),
            EquippedText = Ui.Caption().Named("Settled").Tinted(Palette.Pine).Aligned(Anchor.Left).Growing(),
            LockText = lockText,
            Lock = new Node("Locked").High(160).Holding(Ui.LockCover(lockText)),
            FullyGrown = FullyGrownMark(),
            PreviewGraphic = new Skeleton().Named("Preview").Scaled(PreviewScale).Pinned(Anchor.Bottom, 0, 70),
            BuyButton = Ui.PriceButton("Buy", Currency.Coin, "Animal.Adopt"),
            UpgradeButton = Ui.PriceButton("Upgrade", Currency.Coin, "Animal.Upgrade"),
            RenameButton = Ui.RoundButton("Rename", Tone.Cream, "edit", Metrics.LeastTouch).High(Metrics.LeastTouch + 4),
            EquipButton = Ui.Button("Equip", Tone.Gold, Ui.Glyph("home", Palette.Ink, 40), Ui.Strong("Animal.Equip", 36))
                .High(Metrics.LeastTouch + 4).Holding(equipSparkles),
            EquipVFX = equipSparkles,
            UpgradeVFX = Effects.Burst("heart", Palette.Rose, count: 9),
        };
        view.NameText.AllowsMarkup = false;

        var stage = new Node("Stage").Wide(StageWidth).Holding(
            new Image("Windows/pet-stage").Filling(), view.PreviewGraphic, view.LevelChip, view.UpgradeVFX);
        var details = Ui.Column(10,
            Ui.Row(12, view.NameText, view.RenameButton).High(Metrics.LeastTouch + 4),
            view.IncomeText, view.AboutText, view.EquippedText, view.EquipButton,
            view.BuyButton, view.UpgradeButton, view.FullyGrown, view.Lock);
        new Box(Palette.Paper, Metrics.Corner).Named("Pet Pane").High(420).With(new Row { Spacing = 16, Padding = 22 }, view)
            .Holding(stage.Pressable().OnClick(view.PlayClickAnimation), details.Growing());
        return view;
    }

    static Node FullyGrownMark() => new Box(Palette.Cream, Metrics.Corner).Node.Named("Fully Grown").High(Metrics.ButtonHeight)
        .With(new Row { Spacing = 14, Padding = new Edges(24, 0) }).Holding(Ui.Icon("star", 64), Ui.Strong("Animal.TopLevel", 38));
}
