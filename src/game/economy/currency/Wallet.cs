using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>The hub's currency queries in short, for the many who can count on the <see cref="CurrencyManager"/>.</summary>
public static class Wallet
{
    /// <summary>The regular balance.</summary>
    public static IdleNumber Amount(Currency currency) => HubEvents.GetCurrencyAmount!(currency);

    /// <summary>The balance and the extra pool.</summary>
    public static IdleNumber Total(Currency currency) => HubEvents.GetCurrencyTotal!(currency);

    /// <summary>Coins a second, with all multipliers.</summary>
    public static IdleNumber Income => HubEvents.GetCurrencyGenerated!(Currency.Coin);

    /// <summary>Coins a second, without multipliers.</summary>
    public static IdleNumber BaseIncome => HubEvents.GetBaseCurrencyGenerated!(Currency.Coin);

    public static bool CanAfford(Currency currency, IdleNumber price) => Amount(currency) >= price;

    /// <summary>Takes the price if the regular balance covers it, and tells whether it did.</summary>
    public static bool TrySpend(Currency currency, IdleNumber price)
    {
        if (!CanAfford(currency, price)) return false;

        HubEvents.AddCurrency?.Invoke(currency, -price);
        return true;
    }

    /// <summary>The same, where the extra pool may make up what the balance lacks.</summary>
    public static bool TrySpendTotal(Currency currency, IdleNumber price)
    {
        if (Total(currency) < price) return false;
        HubEvents.AddCurrencyTotal?.Invoke(currency, -price);
        return true;
    }
}
