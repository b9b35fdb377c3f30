namespace Nooklane.Foundation;

/// <summary>A button that shows a price.</summary>
public sealed class PriceButton : Component
{
    public required Button Button { get; init; }

    /// <summary>The word before the price.</summary>
    public required Text Caption { get; init; }

    public required Text Label { get; init; }
    public required Currency Currency { get; init; }

    public void Show(IdleNumber price, Currency? currency = null) => Label.Value = (currency ?? Currency).Tag(price);
}
