/*
 * Builds a text label and animates it once, after which the node destroys itself.
 */
namespace Nooklane.Foundation;

/// <summary>A line that rises from where it is put, fades and is gone.</summary>
public sealed class FloatingText : Component
{
    const float Rise = 200, RiseSeconds = 4, LifeSeconds = 5;

    public required Text Label { get; init; }

    public static FloatingText Build()
    {
        var label = Ui.Heading().OnPicture().Named("Floating Text").Wide(900).At(0, 160);
        return label.Node.Attach(new FloatingText { Label = label });
    }

    public async void Animate(string text)
    {
        Label.Value = text;
        // The rise is measured from the node's present position, so place it before calling
        // Animate.
        this.MoveTo(Node.Position + new Vector2(0, Rise), RiseSeconds);
        // Ease.InCubic keeps the line readable: halfway through, only an eighth of the fade is
        // done.
        Label.FadeTo(0, RiseSeconds).Eased(Ease.InCubic);
        await Delay(LifeSeconds);
        Node.Destroy();
    }
}
