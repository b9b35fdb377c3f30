namespace Nooklane.Foundation;

/// <summary>A button that shows a price, and reads as out of reach while the price cannot be paid.</summary>
public sealed class PriceButton : Component
{
    public required Button Button { get; init; }

    /// <summary>The word before the price.</summary>
    public required Text Caption { get; init; }

    public required Text Label { get; init; }
    public required Currency Currency { get; init; }
    public required Affordable Affordable { get; init; }

    public void Show(IdleNumber price, Currency? currency = null)
    {
        Label.Value = (currency ?? Currency).Tag(price);
        Affordable.Ask(currency ?? Currency, price);
    }

    /// <summary>Shakes, and says how much is missing.</summary>
    public void Refuse() => Affordable.Refuse();
}
