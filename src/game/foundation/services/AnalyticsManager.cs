/*
 * Turns happenings in the game into an event name and a dictionary of text parameters, and hands
 * both to the Service delegate. The Log methods end in SendEvent, which does the formatting. The
 * currency methods first meet in one overload, filling in what their caller left out from
 * HubEvents: the coin balance or the present income. Those HubEvents delegates need a handler by
 * then, even with no Service, because the arguments are worked out before SendEvent looks for one.
 */
using System.Globalization;
using static Nooklane.Foundation.Analytics;

namespace Nooklane.Foundation;

/// <summary>Builds the events that an analytics service would want. The game logs none, and no service is connected.</summary>
public sealed class AnalyticsManager : Component
{
    /// <summary>In place of an income: use the present one.</summary>
    const float CurrentIncome = -1.337f;

    public static AnalyticsManager? Instance => Singleton<AnalyticsManager?>.Instance;

    /// <summary>Where a service would take each event's name and parameters.</summary>
    public Action<string, IReadOnlyDictionary<string, string>>? Service { get; init; }

    static float Coins => HubEvents.GetCurrencyAmount!(Currency.Coin).ToFloat();

    public void LogEvent(string name) => SendEvent(name);

    public void LogEvent(string name, string parameter, string value) => SendEvent(name, (parameter, value));

    public void LogEvent(string name, string parameter, int value) => SendEvent(name, (parameter, value));

    public void LogAnimalUpgrade(string animalId, int level) =>
        SendEvent(Name.AnimalUpgrade, (Parameter.Type, animalId), (Parameter.Amount, level));

    public void LogAnimalTreat(string animalId, double gems) =>
        SendEvent(Name.AnimalTreat, (Parameter.Type, animalId), (Parameter.Gems, gems));

    public void LogTravelRoomEvent(int room) => SendEvent(Name.Travel, (Parameter.Room, $"Room {room}"));

    public void LogLevelEvent(int level) => SendEvent(Name.Level, (Parameter.Level, level));

    public void LogAdCompleteEvent(string type, double amount) =>
        SendEvent(Name.AdComplete, (Parameter.Type, type), (Parameter.Amount, amount));

    /// <summary>
    /// The sign of the difference picks the parameter that carries it: 50 goes out as Gain, -50 as
    /// Spend with its minus sign kept, and 0 as PerMinuteChange. Comparing floats exactly works
    /// here because CurrentIncome is passed on untouched.
    /// </summary>
    public void LogCurrencyChangeEvent(float perMinute, float total, float difference, int room) => SendEvent(
        Name.Currency,
        (difference switch { > 0 => Parameter.Gain, < 0 => Parameter.Spend, _ => Parameter.PerMinuteChange }, difference),
        (Parameter.PerMinute, perMinute == CurrentIncome ? HubEvents.GetCurrencyGenerated!(Currency.Coin).ToFloat() : perMinute),
        (Parameter.Amount, total),
        (Parameter.Room, room));

    public void LogCurrencyChangeEvent(float total, float difference, int room) =>
        LogCurrencyChangeEvent(CurrentIncome, total, difference, room);

    public void LogCurrencySpendEvent(float difference, int room) => LogCurrencyChangeEvent(Coins, difference, room);

    public void LogCurrencyPerMinChangeEvent(float perMinute, int room) => LogCurrencyChangeEvent(perMinute, Coins, 0, room);

    /// <summary>
    /// The first instance to start keeps the place; a later one leaves it alone.
    /// </summary>
    protected override void OnStart() => Singleton<AnalyticsManager?>.Instance ??= this;

    /// <summary>
    /// With no Service, the parameters are not even formatted. Names must differ within one event,
    /// since ToDictionary throws on a duplicate key. The invariant culture writes 0.5 with a point,
    /// whatever the player's language.
    /// </summary>
    void SendEvent(string name, params (string Name, IConvertible Value)[] parameters) =>
        Service?.Invoke(name, parameters.ToDictionary(p => p.Name, p => p.Value.ToString(CultureInfo.InvariantCulture)));
}
