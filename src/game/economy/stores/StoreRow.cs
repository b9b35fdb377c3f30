using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>One shelf of any store: a picture with its amount, two lines about it, and a button.</summary>
public sealed record StoreRow(
    Node Node, Image Icon, Text Reward, Text Title, Text Subtitle, Text Price, Button Button, Affordable Affordable) : INode
{
    public const float Height = 216;

    public static StoreRow Build(string name, Tone tone)
    {
        var icon = new Image().Named("Icon").Sized(168).At(0, 18);
        var reward = Ui.Strong(size: 28).Named("Reward");
        var title = Ui.Strong().Named("Title");
        var subtitle = Ui.Caption().Named("Subtitle");
        var price = Ui.Strong().Named("Price");
        var button = Ui.Button("Buy", tone, price).Wide(228);
        var affordable = button.Node.Attach(new Affordable { Button = button, Tone = tone, Labels = [price] });
        var stand = new Box(Palette.Cream, 24).Named("Stand").Sized(184, 176)
            .Holding(icon, Ui.Hint(reward, height: 40).Pinned(Anchor.Bottom, 0, 14));

        var words = Ui.Column(4, title.Aligned(Anchor.Left), subtitle.Aligned(Anchor.Left)).Growing();
        var row = Ui.ListRow(stand, words, button).Named(name).High(Height);
        return new StoreRow(row.Node, icon, reward, title, subtitle, price, button, affordable);
    }

    /// <summary>Fills the title and the amount from the terms of one kind of goods.</summary>
    public void Describe(string goods, string reward, string price, Sprite? icon)
    {
        Title.Bind(() => Loc.Format($"Store.{goods}.Title", reward, price));
        Reward.Bind(() => Loc.Format($"Store.{goods}.Reward", reward));
        Icon.Sprite = icon ?? Icon.Sprite;
    }
}
