/*
 * Builds the pet pane: a stage with the figure, and beside it a column of texts, buttons and
 * notices. The nodes for all states are put in the column together, and AnimalView.Refresh
 * switches on those that fit the pet, so a new node here needs a line there too. Build hands each
 * node to the view through its required members and attaches the view to the pane.
 */
using Nooklane.Foundation;

namespace Nooklane.Hub;

public sealed partial class AnimalView
{
    const float StageWidth = 350, PreviewScale = 1.3f, RowHeight = 92;

    public static AnimalView Build()
    {
        // These three are made first because each goes to two places: a member of the view, and
        // the chip, notice or button that holds it.
        var level = Ui.Strong(size: 32).Named("Level");
        var lockText = Ui.Body().Named("Lock Text").Aligned(Anchor.Left);
        var equipSparkles = Effects.Sparkles(rate: 14).Tinted(Palette.Gold).Filling(-8);
        var view = new AnimalView
        {
            NameText = Ui.Strong(size: Metrics.TitleType).Named("Name").Aligned(Anchor.Left).Growing(),
            LevelText = level,
            LevelChip = Ui.Chip(Tone.Title, level, 136).Pinned(Anchor.Bottom, 0, 26).Node,
            IncomeText = Ui.Strong(size: 34).Named("Income").Tinted(Palette.Muted).Aligned(Anchor.Left),
            AboutText = Ui.Caption().Named("About").Aligned(Anchor.Left).Growing(),
            EquippedText = Ui.Caption().Named("Settled").Tinted(Palette.Pine).Aligned(Anchor.Left).Growing(),
            LockText = lockText,
            Lock = Notice("Locked", Ui.Icon("lock", 76), lockText.Growing()).High(160),
            FullyGrown = Notice("Fully Grown", Ui.Icon("star", 64), Ui.Strong("Animal.TopLevel", 38)),
            PreviewGraphic = new Skeleton().Named("Preview").Scaled(PreviewScale).Pinned(Anchor.Bottom, 0, 70),
            BuyButton = Ui.PriceButton("Buy", Currency.Coin, "Animal.Adopt"),
            UpgradeButton = Ui.PriceButton("Upgrade", Currency.Coin, "Animal.Upgrade"),
            RenameButton = Ui.RoundButton("Rename", Tone.Cream, "edit", Metrics.LeastTouch).High(RowHeight),
            EquipButton = Ui.Button("Equip", Tone.Gold, Ui.Glyph("home", Palette.Ink, 40), Ui.Strong("Animal.Equip", 36))
                .High(Metrics.LeastTouch).Holding(equipSparkles),
            EquipGap = Ui.Spacer().Named("Equip Gap"),
            EquipVFX = equipSparkles,
            UpgradeVFX = Effects.Burst("heart", Palette.Rose, count: 9),
        };
        // The name can be one the player typed, so tags in it must show as plain letters.
        view.NameText.AllowsMarkup = false;
        // Holding adds the sparkles after the button's glyph and label; first place among the
        // children puts them behind both.
        equipSparkles.Node.SiblingIndex = 0;

        // The order is back to front: the stage picture, the pet, then the level chip and the
        // hearts over it.
        var stage = new Node("Stage").Wide(StageWidth).Holding(
            new Image("Windows/pet-stage").Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom),
            view.PreviewGraphic, view.LevelChip, view.UpgradeVFX);
        var details = Ui.Column(10,
            Ui.Row(12, view.NameText, view.RenameButton).High(RowHeight),
            view.IncomeText, view.AboutText, view.EquippedText, view.EquipGap, view.EquipButton,
            view.BuyButton, view.UpgradeButton, view.FullyGrown, view.Lock);
        // A press anywhere on the stage, not just on the figure, makes the pet do its trick.
        new Box(Palette.Paper, Metrics.Corner).Named("Pet Pane").High(432)
            .With(new Row { Spacing = 16, Padding = 22 }, view)
            .Holding(stage.Pressable().OnClick(view.PlayClickAnimation), details.Growing());
        return view;
    }

    /// <summary>What stands in the place of a button that there is no call for.</summary>
    static Node Notice(string name, params INode[] content) =>
        Ui.ListRow(content).Tinted(Palette.Cream).Node.Named(name).High(Metrics.ButtonHeight);
}
