namespace Nooklane.Foundation;

/// <summary>
/// Makes a price's button read as out of reach while the wallet cannot pay it, and answers a press on it with what is
/// still missing, in a pill that rises off the button.
/// </summary>
public sealed class Affordable : Component
{
    Currency? _currency;
    IdleNumber _price;
    bool? _wasAffordable;
    Node? _pill;

    public required Button Button { get; init; }

    /// <summary>How the button looks while the price can be paid.</summary>
    public required Tone Tone { get; init; }

    /// <summary>The labels that take the tone's ink.</summary>
    public required IReadOnlyList<Text> Labels { get; init; }

    /// <summary>The extra pool counts towards the price, as it does wherever a price is taken from it.</summary>
    public bool IsAffordable => _currency is not { } currency || Short(currency) <= 0;

    /// <summary>Watches the wallet for this price; without a currency the button is always within reach.</summary>
    public void Ask(Currency? currency, IdleNumber price)
    {
        (_currency, _price) = (currency, price);
        Repaint();
    }

    /// <summary>Shakes the button and says what is missing.</summary>
    public void Refuse()
    {
        SimpleAnimation.Invalid(Button);
        if (_currency is not { } currency) return;

        var missing = Short(currency);
        if (missing <= 0) return;

        _pill?.Destroy();
        _pill = Ui.Whisper(Button, () => Loc.Get("Common.Short").Replace("%amount", currency.Tag(missing)));
    }

    protected override void OnEnable() => Repaint();

    protected override void OnFrame()
    {
        if (IsAffordable != _wasAffordable) Repaint();
    }

    IdleNumber Short(Currency currency) =>
        HubEvents.GetCurrencyTotal?.Invoke(currency) is { } total ? _price - total : IdleNumber.Zero;

    void Repaint()
    {
        _wasAffordable = IsAffordable;
        var tone = _wasAffordable.Value ? Tone : Tone.Resting;
        Button.Node.Get<ButtonLook>()?.SetTone(tone);
        foreach (var label in Labels) label.Color = tone.Ink;
    }
}
