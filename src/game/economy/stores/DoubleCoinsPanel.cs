/*
 * Shows the free coins beside the multiplied amount and reports the player's choice through
 * OnConfirm or OnRefuse. It does no sums and spends nothing: CoinStoreWindow passes in the amounts
 * and the price, pays the gems, and calls Invalid when they do not suffice.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Asks whether to multiply the free coins for a few gems.</summary>
public sealed class DoubleCoinsPanel : Component
{
    public Action? OnConfirm { get; set; }
    public Action? OnRefuse { get; set; }

    public required Text Text { get; init; }
    public required Text FreeText { get; init; }
    public required Text MultipliedText { get; init; }
    public required Button ConfirmButton { get; init; }
    public required Button RefuseButton { get; init; }

    public static DoubleCoinsPanel Build()
    {
        var panel = new DoubleCoinsPanel
        {
            Text = Ui.Heading(),
            FreeText = Ui.Strong().Tinted(Palette.Muted),
            MultipliedText = Ui.Strong(size: Metrics.TitleType),
            ConfirmButton = Ui.Button("Confirm", Tone.Buy, "Shop.DoubleCoins.Confirm").Affordable(Tone.Buy),
            RefuseButton = Ui.Button("Refuse", Tone.Play, "Shop.DoubleCoins.Refuse"),
        };
        var pictures = Ui.Row(
            Heap(panel.FreeText, new Image("Store/coins-1").Sized(250)),
            Ui.Glyph("next", Palette.Gold, 64),
            Heap(panel.MultipliedText, Effects.Rays(Palette.Amber, 440), new Image("Store/coins-2").Sized(320)));

        // As high as the four shelves that it stands in for.
        return Ui.Column(Ui.Panel(pictures, panel.Text).Growing(), panel.ConfirmButton, panel.RefuseButton)
            .Named("Double Coins").High(4 * StoreRow.Height + 3 * Metrics.Gap).Attach(panel);

        static Node Heap(Text amount, params INode[] picture) =>
            new Node("Heap").Sized(330, 480).Holding(new Node("Picture").At(0, 40).Holding(picture), amount.At(0, -160));
    }

    /// <summary>
    /// Both amounts come ready-made. For 100 coins and a multiplier of 3 the caller passes 100 and
    /// 300 here and "3" to Set, so the two calls must agree.
    /// </summary>
    public void Compare(IdleNumber free, IdleNumber multiplied)
    {
        FreeText.Value = Currency.Coin.Tag(free);
        MultipliedText.Value = Currency.Coin.Tag(multiplied);
    }

    public void Set(string multiplier, int cost)
    {
        Text.Bind(() => Loc.Format("Shop.DoubleCoins", multiplier, cost));
        // Relies on the Affordable that Build puts on the confirm button; without it this call and
        // Invalid would throw.
        ConfirmButton.Node.Get<Affordable>()!.Ask(Currency.Gem, cost);
    }

    public void Show() => Node.IsActive = true;

    public void Hide() => Node.IsActive = false;

    /// <summary>
    /// Only the button reacts; the panel stays open, so the player can still refuse.
    /// </summary>
    public void Invalid() => ConfirmButton.Node.Get<Affordable>()!.Refuse();

    protected override void OnCreate()
    {
        // The callbacks are read at each press, so the owner may set them after the panel is
        // created.
        ConfirmButton.Clicked += () => OnConfirm?.Invoke();
        RefuseButton.Clicked += () => OnRefuse?.Invoke();
    }
}
