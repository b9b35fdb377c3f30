using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>One piece on its way to a counter. Its worth is credited exactly once, at the latest when it is destroyed.</summary>
public sealed class FlyingCurrency : Component
{
    Currency _currency;
    IdleNumber _worth;

    public required Image Image { get; init; }

    public static FlyingCurrency Build(float size)
    {
        var image = new Image().Named("Flying Piece").Sized(size);
        return image.Node.Attach(new FlyingCurrency { Image = image });
    }

    public void Fly(
        DefinitionData.CurrencyData currency, IdleNumber worth,
        Vector2 from, Vector2 to, float duration, float delay, Easing ease)
    {
        _currency = currency.Id;
        _worth = worth;
        Image.Sprite = currency.Sprite;
        this.At(from).MoveTo(to, duration).Eased(ease).After(delay).Then(Land);
        this.Scaled(0.9f).ScaleTo(1.1f, duration / 2).Eased(Ease.InOutSine)
            .Then(() => this.ScaleTo(0.9f, duration / 2).Eased(Ease.InOutSine));
    }

    /// <summary>Pays now. The piece flies on, worth nothing.</summary>
    public void Credit()
    {
        var worth = _worth;
        _worth = 0;
        Wallet.Add(_currency, worth);
    }

    // When the whole game is being taken down, the wallet has already gone.
    protected override void OnDestroy()
    {
        if (_worth > 0 && HubEvents.GetCurrencyAmount is not null) Credit();
    }

    void Land()
    {
        Credit();
        Node.Destroy();
    }
}
