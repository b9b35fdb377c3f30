namespace Nooklane.Foundation;

public sealed class FloatingText : Component
{
    public required Text Label { get; init; }

    public static FloatingText Build()
    {
        var label = Ui.Heading().OnPicture().Named("Floating Text").Wide(900).At(0, 160);
        return label.Node.Attach(new FloatingText { Label = label });
    }

    public async void Animate(string text)
    {
        Label.Value = text;
        this.MoveTo(Node.Position + new Vector2(0, 200), 4);
        Label.FadeTo(0, 4).Eased(Ease.InCubic);
        await Delay(5);
        Node.Destroy();
    }
}
