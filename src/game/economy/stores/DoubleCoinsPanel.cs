using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Asks whether to multiply the free coins for a few gems.</summary>
public sealed class DoubleCoinsPanel : Component
{
    public Action? OnConfirm { get; set; }
    public Action? OnRefuse { get; set; }

    public required Text Text { get; init; }
    public required Button ConfirmButton { get; init; }
    public required Button RefuseButton { get; init; }

    public static DoubleCoinsPanel Build()
    {
        var panel = new DoubleCoinsPanel
        {
            Text = Ui.Heading(),
            ConfirmButton = Ui.Button("Confirm", Tone.Buy, "Shop.DoubleCoins.Confirm"),
            RefuseButton = Ui.Button("Refuse", Tone.Play, "Shop.DoubleCoins.Refuse"),
        };
        var pictures = Ui.Row(
            new Image("Store/coins-1").Sized(240),
            Ui.Glyph("next", Palette.Gold, 64),
            new Node("Prize").Sized(360, 460).Holding(Effects.Rays(Palette.Amber, 480), new Image("Store/coins-2").Sized(340).At(0, 30)));

        return Ui.Column(Ui.Panel(pictures, panel.Text).Growing(), panel.ConfirmButton, panel.RefuseButton)
            .Named("Double Coins").High(876).Attach(panel);
    }

    public void Set(string multiplier, string cost) => Text.Bind(() => Loc.Format("Shop.DoubleCoins", multiplier, cost));

    public void Show() => Node.IsActive = true;

    public void Hide() => Node.IsActive = false;

    public void Invalid() => SimpleAnimation.Invalid(ConfirmButton);

    protected override void OnCreate()
    {
        ConfirmButton.Clicked += () => OnConfirm?.Invoke();
        RefuseButton.Clicked += () => OnRefuse?.Invoke();
    }
}
