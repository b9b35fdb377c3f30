using Nooklane.Foundation;

namespace Nooklane.Minigames.Quiz;

/// <summary>A golden outline around a button while it has the keys.</summary>
public sealed class SelectionRing(Button button, Box ring) : Component
{
    const float Width = 8, Gap = 2;

    public static Button Around(Button button, float radius = Metrics.Corner, Color? color = null)
    {
        var ring = new Box(color ?? Palette.Amber, radius + Width + Gap) { Stroke = Width }.Named("Selection").Filling(-Width - Gap);
        return button.Holding(ring.Hidden()).With(new SelectionRing(button, ring));
    }

    protected override void OnLateFrame() => ring.SetActive(button.IsSelected);
}
