/*
 * Shows one card at a time in the album, with its picture and a text that fades in. GameController
 * drives it: Init asks about the first card in hand, and after each move the album tells of the
 * card just placed. Every change goes through Show, and the hint in HowToPlay changes separately.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Cards;

/// <summary>The open album: a picture on its left page, and on its right a question or that picture's story.</summary>
public sealed class GameUiController : Component
{
    const string DragTerm = "Guesser.HowToPlay";

    public required HandController HandController { get; init; }
    public required Text AlbumText { get; init; }
    public required Node Photo { get; init; }
    public required Image Picture { get; init; }
    public required Box HowToPlay { get; init; }

    /// <summary>
    /// Found on first use and kept; the HowToPlay box must hold at least one Text, or First throws.
    /// </summary>
    Text HowToPlayText => field ??= HowToPlay.Node.GetAll<Text>().First();

    public static GameUiController Build(HandController hand)
    {
        var picture = new Image().Filling(10);
        var album = new GameUiController
        {
            HandController = hand,
            AlbumText = Ui.Body().Named("Album Text").Sized(430, 240).At(250, 20),
            Photo = new Box(Palette.Sand, 6).Node.Named("Photo").Sized(228).At(-254, 20).Turned(3).Holding(
                new Box(Color.White, 4).Filling(2), picture, Tape(Anchor.TopLeft), Tape(Anchor.BottomRight)),
            Picture = picture,
            HowToPlay = MinigameUi.HowToPlay(DragTerm),
        };

        return album.Named("Album").Holding(new Image("Minigames/Cards/album"), album.Photo, album.AlbumText);

        static Box Tape(Vector2 corner) =>
            new Box(Palette.Rose.WithAlpha(0.85f), 3).Sized(64, 24).Turned(42).Pinned(Vector2.Lerp(corner, Anchor.Center, 0.1f));
    }

    /// <summary>
    /// Call this after HandController.DrawNewCard, because CardInHand is null until a card has been
    /// dealt.
    /// </summary>
    public void Init()
    {
        var card = HandController.CardInHand!.CardData;
        Show(card.Picture, Loc.Format("Guesser.BookText", card.Text));
        // The last game may have left the invitation to read here, so each new game puts the
        // dragging hint back.
        HowToPlayText.Term = DragTerm;
    }

    /// <summary>
    /// With no card, both the picture and the text are cleared.
    /// </summary>
    public void ShowCardDescription(ICardData? card) => Show(card?.Picture, card?.Description ?? "");

    /// <summary>Says at once that a card missed its place, without giving its year away before the end.</summary>
    public void ShowMiss(ICardData card)
    {
        Show(card.Picture, Loc.Format("Guesser.Missed", card.Text));
        SimpleAnimation.Invalid(Photo);
    }

    public void ShowTooFewCards() => Show(null, Loc.Get("Guesser.TooFewCards"));

    public void InviteToRead() => HowToPlayText.Term = "Guesser.TapToRead";

    void Show(Sprite? picture, string text)
    {
        Picture.Sprite = picture;
        AlbumText.Value = text;
        AlbumText.Alpha = 0;
        // A fade still running from the previous text is stopped, so that two fades do not drive
        // the same alpha when cards follow quickly.
        Tween.KillAll(AlbumText);
        AlbumText.FadeTo(1, 0.3f);
        SimpleAnimation.Press(Photo);
    }
}
