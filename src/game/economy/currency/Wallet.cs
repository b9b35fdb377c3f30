using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>The hub's currency events in short, for the many who can count on the <see cref="CurrencyManager"/>.</summary>
public static class Wallet
{
    /// <summary>Coins a second, with all multipliers.</summary>
    public static IdleNumber Income => IncomeOf(Currency.Coin);

    /// <summary>Coins a second, without multipliers.</summary>
    public static IdleNumber BaseIncome => HubEvents.GetBaseCurrencyGenerated!(Currency.Coin);

    public static IdleNumber IncomeOf(Currency currency) => HubEvents.GetCurrencyGenerated!(currency);

    /// <summary>The regular balance.</summary>
    public static IdleNumber Amount(Currency currency) => HubEvents.GetCurrencyAmount!(currency);

    /// <summary>The most that the regular balance holds; zero for no limit.</summary>
    public static IdleNumber Limit(Currency currency) => HubEvents.GetCurrencyLimit!(currency);

    /// <summary>The pool beyond the limit.</summary>
    public static IdleNumber Extra(Currency currency) => HubEvents.GetCurrencyExtra!(currency);

    /// <summary>The balance and the extra pool.</summary>
    public static IdleNumber Total(Currency currency) => HubEvents.GetCurrencyTotal!(currency);

    public static bool CanAfford(Currency currency, IdleNumber price) => Amount(currency) >= price;

    public static bool CanAffordTotal(Currency currency, IdleNumber price) => Total(currency) >= price;

    /// <summary>To the regular balance, up to its limit. A negative amount takes.</summary>
    public static void Add(Currency currency, IdleNumber amount) => HubEvents.AddCurrency?.Invoke(currency, amount);

    /// <summary>To the extra pool, where nothing is lost to a limit.</summary>
    public static void AddExtra(Currency currency, IdleNumber amount) => HubEvents.AddExtraCurrency?.Invoke(currency, amount);

    /// <summary>Flies an amount from a control to its counter, where it is credited as it lands.</summary>
    public static void Claim(Currency currency, IdleNumber amount, Component from) =>
        HubEvents.CurrencyClaimed?.Invoke(FlyingCurrencyType.Normal, currency, amount, from, true);

    /// <summary>The same flight for show, for an amount that is credited some other way.</summary>
    public static void ShowClaim(Currency currency, IdleNumber amount, Component from) =>
        HubEvents.CurrencyClaimedFaked?.Invoke(FlyingCurrencyType.Normal, currency, amount, from, true);

    /// <summary>Takes the price if the regular balance covers it, and tells whether it did.</summary>
    public static bool TrySpend(Currency currency, IdleNumber price)
    {
        if (!CanAfford(currency, price)) return false;
        Add(currency, -price);
        return true;
    }

    /// <summary>The same, where the extra pool may make up what the balance lacks.</summary>
    public static bool TrySpendTotal(Currency currency, IdleNumber price)
    {
        if (!CanAffordTotal(currency, price)) return false;
        HubEvents.AddCurrencyTotal?.Invoke(currency, -price);
        return true;
    }
}
