/*
 * Gives a button a hidden outline with a glyph badge as its child, and late in each frame copies
 * the button's selected state into the outline's active state.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Quiz;

/// <summary>A golden outline and a pointer on a button while it has the keys.</summary>
public sealed class SelectionRing(Button button, Box ring) : Component
{
    const float Width = 8, Gap = 2;

    public static Button Around(Button button, float radius = Metrics.Corner, Color? color = null)
    {
        // The inset is -8 - 2 = -10, and the corner radius grows by the same 10 to stay
        // concentric.
        var ring = new Box(color ?? Palette.Amber, radius + Width + Gap) { Stroke = Width }.Filling(-Width - Gap);
        ring.Named("Selection").Holding(
            new Box(ring.Color, Box.Round).Sized(52).Pinned(Anchor.Left, 8).Holding(Ui.Glyph("play", Palette.Ink, 30)));
        return button.Holding(ring.Hidden()).With(new SelectionRing(button, ring));
    }

    protected override void OnLateFrame() => ring.SetActive(button.IsSelected);
}
