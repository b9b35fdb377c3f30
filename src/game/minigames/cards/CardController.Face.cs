/*
 * Builds a card's node from its data, with the cord, the face and the year tag as its children.
 * The tag starts hidden with a question mark; ShowYear writes the year, and Hang decides when the
 * tag is seen.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Cards;

public sealed partial class CardController
{
    public static readonly Vector2 TagSize = new(132, 62);

    /// <summary>
    /// ShowYear uses the last two to fit the tag: a year 40 wide makes 68, raised to 88, and one
    /// 120 wide makes 148, cut to TagSize's 132.
    /// </summary>
    const float Corner = 20, PictureSide = 228, ShortestTag = 88, ShortTagPadding = 28;

    public static CardController Build(ICardData data)
    {
        var year = Ui.Strong(size: 40).Named("Year").Saying("?").Filling(new Edges(8, 0));
        var border = new Box(Palette.Coral, Corner + 4) { Stroke = 11 }.Node.Named("Failed Border").Filling(-5).Hidden();
        var card = new CardController
        {
            CardData = data,
            Content = Face(data).Holding(border),
            Cord = new Box(Palette.Amber).Node.Named("Cord").Wide(7),
            YearTag = new Box(Palette.Amber, Box.Round).Named("Year Tag").Sized(TagSize).Hidden().Holding(year),
            YearText = year,
            FailedBorder = border,
        };

        // The cord reaches to the middle of the face, so it comes first and the face covers that
        // end.
        return card.Named("Card").Holding(card.Cord, card.Content, card.YearTag);
    }

    static Node Face(ICardData data) => new Node("Face").Sized(256, 344).With(new HitArea()).Holding(
        new Box(Palette.Night.WithAlpha(0.35f), Corner).Filling(new Edges(2, 9, -2, -9)),
        new Box(Palette.Cream, Corner).Filling(),
        new Image(data.Picture).Named("Picture").Sized(PictureSide).At(0, 44),
        new Box(Palette.Cream, Corner) { Stroke = 8 }.Sized(PictureSide + 14).At(0, 44),
        new Text { Value = data.Text, Size = Metrics.SmallType, Color = Palette.Ink }.Named("Title").Sized(230, 102).At(0, -119));
}
