using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>The only writer of the save's currency records. Answers the currency queries and pays the idle income.</summary>
public sealed class CurrencyManager : BaseBehaviour
{
    /// <summary>Income that has not yet come to a whole coin. Never saved.</summary>
    IdleNumber _accumulatedGain;

    protected override void RegisterEvents()
    {
        AppEvents.OneSecondTick += OneSecondTick;
        RoomEvents.RoomLoadingComplete += RoomLoadingCompleteCallback;
        HubEvents.AddCurrency += AddCurrency;
        HubEvents.AddExtraCurrency += AddExtraCurrency;
        HubEvents.AddCurrencyTotal += AddCurrencyTotal;
        HubEvents.GetCurrencyAmount += GetCurrencyAmount;
        HubEvents.GetCurrencyExtra += GetCurrencyExtra;
        HubEvents.GetCurrencyTotal += GetCurrencyTotal;
        HubEvents.GetCurrencyLimit += GetCurrencyLimit;
        HubEvents.GetCurrencyGenerated += GetCurrencyGenerated;
        HubEvents.GetBaseCurrencyGenerated += GetBaseCurrencyGenerated;
    }

    protected override void UnRegisterEvents()
    {
        AppEvents.OneSecondTick -= OneSecondTick;
        RoomEvents.RoomLoadingComplete -= RoomLoadingCompleteCallback;
        HubEvents.AddCurrency -= AddCurrency;
        HubEvents.AddExtraCurrency -= AddExtraCurrency;
        HubEvents.AddCurrencyTotal -= AddCurrencyTotal;
        HubEvents.GetCurrencyAmount -= GetCurrencyAmount;
        HubEvents.GetCurrencyExtra -= GetCurrencyExtra;
        HubEvents.GetCurrencyTotal -= GetCurrencyTotal;
        HubEvents.GetCurrencyLimit -= GetCurrencyLimit;
        HubEvents.GetCurrencyGenerated -= GetCurrencyGenerated;
        HubEvents.GetBaseCurrencyGenerated -= GetBaseCurrencyGenerated;
    }

    void AddCurrency(Currency currency, IdleNumber amount) => SaveData.AddCurrency(currency, amount, currency.IsShared());

    void AddExtraCurrency(Currency currency, IdleNumber amount) =>
        SaveData.AddCurrency(currency, amount, currency.IsShared(), extra: true);

    // A regular add already takes a shortfall from the pool, and drops what overflows: only that needs keeping.
    void AddCurrencyTotal(Currency currency, IdleNumber amount)
    {
        var sum = GetCurrencyAmount(currency) + amount;
        var limit = GetCurrencyLimit(currency);
        AddCurrency(currency, amount);
        if (limit > 0 && sum > limit) AddExtraCurrency(currency, sum - limit);
    }

    SaveData.CurrencyData? GetCurrencyData(Currency currency) => SaveData.GetCurrencyData(currency, currency.IsShared());

    IdleNumber GetCurrencyAmount(Currency currency) => GetCurrencyData(currency)?.amount ?? 0;

    IdleNumber GetCurrencyExtra(Currency currency) => GetCurrencyData(currency)?.extra ?? 0;

    IdleNumber GetCurrencyLimit(Currency currency) => GetCurrencyData(currency)?.limit ?? 0;

    IdleNumber GetCurrencyTotal(Currency currency) => GetCurrencyAmount(currency) + GetCurrencyExtra(currency);

    /// <summary>
    /// The boosts are asked about coins whatever the currency: they multiply a room's income, and only coins are earned. The
    /// base of any other currency is nothing, and stays so.
    /// </summary>
    IdleNumber GetCurrencyGenerated(Currency currency)
    {
        float multiplier = 1;
        foreach (var boost in Delegate.EnumerateInvocationList(HubEvents.GetCurrencyMultipliers))
            multiplier *= boost(Currency.Coin);
        return GetBaseCurrencyGenerated(currency) * multiplier;
    }

    IdleNumber GetBaseCurrencyGenerated(Currency currency) =>
        currency == Currency.Coin ? RoomIncome(SaveData.GetCurrentRoomData(), Definitions) : 0;

    /// <summary>A room earns by itself, by its pets and by its outfits. Furniture and songs earn nothing.</summary>
    public static IdleNumber RoomIncome(SaveData.RoomSaveData room, DefinitionsData definitions)
    {
        IdleNumber income = RoomRow(room.Id, definitions)?.Gen;
        for (var i = 0; i < room.BoughtAnimals.Count; i++)
        {
            if (definitions.GetSafe<AnimalDefinition>(room.BoughtAnimals[i]) is { } pet)
                income += pet.IncomeBalance.Evaluate(room.AnimalLevels[i]);
        }

        foreach (var skin in room.BoughtSkins) income += new IdleNumber(definitions.GetSafe<SkinDefinition>(skin)?.Gen);
        return income;
    }

    // Asked every second: a search with a lambda would make garbage each time.
    static RoomDefinition? RoomRow(int id, DefinitionsData definitions)
    {
        foreach (var row in definitions.Rooms)
        {
            if (row.IdInt == id) return row;
        }

        return null;
    }

    void OneSecondTick()
    {
        _accumulatedGain += GetCurrencyGenerated(Currency.Coin);
        if (_accumulatedGain < 1) return;

        (var gain, _accumulatedGain) = (_accumulatedGain, 0);
        HubEvents.AddCurrency?.Invoke(Currency.Coin, gain);
    }

    // Adding nothing gives a new room its coin record, and makes every counter look again.
    static void RoomLoadingCompleteCallback()
    {
        HubEvents.AddCurrency?.Invoke(Currency.Coin, 0);
        HubEvents.AddCurrency?.Invoke(Currency.Gem, 0);
    }
}
