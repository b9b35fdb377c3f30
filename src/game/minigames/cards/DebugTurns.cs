/*
 * Keeps one marker per move in a row and repaints them as moves are judged. Build makes
 * GameController.MoveNumber pairs and gives the same pairs to the row and to the component, so a
 * marker's place is its move's index. GameController calls Init when a game begins, then
 * UpdateMove once for each card dropped.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Cards;

/// <summary>The five markers that keep the score: blank, green with a tick, or red with a cross.</summary>
public sealed class DebugTurns : Component
{
    public required IReadOnlyList<(Box Disc, Image Sign)> Markers { get; init; }

    public static DebugTurns Build()
    {
        var markers = Enumerable.Range(0, GameController.MoveNumber).Select(_ => Marker()).ToList();
        return new Box(Palette.Shade, Box.Round).Named("Moves").Sized(392, 84).With(new Row { Spacing = 16 })
            .Holding(markers.Select(marker => marker.Disc)).Node.Attach(new DebugTurns { Markers = markers });
    }

    public void Init()
    {
        for (var i = 0; i < Markers.Count; i++) UpdateMove(i, MoveType.None);
    }

    public void UpdateMove(int index, MoveType move)
    {
        // The index must lie from 0 to Markers.Count - 1; the fifth move, for example, repaints
        // marker 4.
        var (disc, sign) = Markers[index];
        (disc.Color, sign.Color, var picture) = move switch
        {
            MoveType.Correct => (Tone.Buy.Face, Palette.Cream, "Icons/Glyphs/check"),
            MoveType.Wrong => (Tone.Play.Face, Palette.Cream, "Icons/Glyphs/close"),
            _ => (Palette.Cream, Palette.Stitch, "Effects/sparkle"),
        };
        sign.Sprite = Sprite.Load(picture);
        SimpleAnimation.BumpSlow(disc);
    }

    static (Box Disc, Image Sign) Marker()
    {
        var sign = new Image().Sized(36);
        return (new Box(Palette.Cream, Box.Round).Named("Marker").Sized(60).Holding(sign), sign);
    }
}
