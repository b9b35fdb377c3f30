namespace Nooklane.Foundation;

/// <summary>The numbers are stored in the save.</summary>
public enum Currency
{
    Coin = 0,
    Gem = 1,
    Energy = 2,
    Story = 3,
}

public static class CurrencyExtensions
{
    /// <summary>Every room has its own coins; the other currencies are one balance for the whole game.</summary>
    public static bool IsShared(this Currency currency) => currency != Currency.Coin;
}

/// <summary>An amount of one currency: a cost or a payout.</summary>
public record Price(Currency Currency, IdleNumber Amount);

/// <summary>What a mini-game pays out.</summary>
public sealed record MinigameReward(Currency Currency, IdleNumber Amount) : Price(Currency, Amount);
