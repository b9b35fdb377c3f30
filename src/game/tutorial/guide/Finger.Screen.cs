/*
 * Builds the hand and its note as hidden nodes and gives them to a new Finger. Show later switches
 * each on, Say fills the note, and Follow places both.
 */
using Nooklane.Foundation;

namespace Nooklane.Tutorial;

public sealed partial class Finger
{
    const float TapSeconds = 1.1f;
    static readonly Vector2 NoteSize = new(700, 132);

    public static Finger Build()
    {
        // The clips move the children, leaving Hand's own position to Follow. The glove arrives at
        // 0.4 s, just as the ripple fades in (0.36 to 0.42); the ripple's alpha is 0 at the loop's
        // ends, hiding its jump from scale 1.2 to 0.2.
        var hand = new Node("Hand").Hidden().Holding(
            new Box(Palette.Amber, Box.Round) { Stroke = 10 }.Named("Ripple").Sized(150).With(Tapping(
                ClipTrack.Scale((0, 0.2f), (0.38f, 0.2f), (TapSeconds, 1.2f)),
                ClipTrack.Alpha((0, 0), (0.36f, 0), (0.42f, 1), (TapSeconds, 0)))),
            Glove().With(Tapping(ClipTrack.Y((0, -34), (0.4f, 0), (0.55f, 0), (TapSeconds, -34)))));

        var text = Ui.Body();
        var face = new Image(Talk.Portrait("face")).Sized(164).Turned(6).Pinned(Anchor.Left, 62, 14);
        var tail = new Node("Tail").Filling().Holding(Talk.Tail(Palette.Gold, drop: 16), Talk.Tail(Palette.Cream, drop: 0));
        // Order matters: the cream box covers the tail's upper part, and the tail covers the gold
        // rim.
        var note = new Node("Note").Sized(NoteSize).Hidden().Holding(
            new Box(Palette.Gold, 52).Filling(new Edges(-6, -6, -6, -14)),
            tail,
            new Box(Palette.Cream, 46).Filling(),
            face,
            text);

        return new Finger { Hand = hand, Note = note, NoteText = text, NoteFace = face.Node, NoteTail = tail }
            .Holding(note, hand);

        static ClipPlayer Tapping(params ClipTrack[] tracks) => new() { Clip = new Clip(TapSeconds, tracks) { Loops = true } };
    }

    /// <summary>The picture of the hand, whose pivot is its fingertip.</summary>
    public static Image Glove() => new Image("Tutorial/finger").Pivoted(new Vector2(0.5f, 0.99f));
}
