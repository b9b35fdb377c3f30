using System.Globalization;
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>A reward whose first two parameters are a currency's word and an amount.</summary>
public abstract class AmountReward : Reward
{
    protected Currency Currency { get; private set; }
    protected IdleNumber Amount { get; private set; }

    public override string Picture => $"Icons/{Currency.ToString().ToLowerInvariant()}";

    public override void Process(string[] parameters)
    {
        if (parameters is not [var word, var amount, ..]) throw new FormatException($"{Type} needs a currency and an amount.");

        Amount = amount;
        Currency = word switch
        {
            "gems" => Currency.Gem,
            "energy" => Currency.Energy,
            "story" => Currency.Story,
            _ => Currency.Coin,
        };
    }
}

public sealed class CurrencyReward : AmountReward
{
    public const string Name = "currencyReward";

    public override string Type => Name;

    public override string GetText() => $"{Loc.Get("GetReward.Receive")} {Amount} {Currency.Tag()}";

    // A gift is never lost to a limit: what the balance has no room for goes to the extra pool.
    public override void Claim(bool manualClaim) => HubEvents.AddCurrencyTotal?.Invoke(Currency, Amount);

    public override void ShowArrival(Component from) => Wallet.ShowClaim(Currency, Amount, from);
}

/// <summary>A chance, in per cent, that a tap on the track's pet pays something more.</summary>
public sealed class ClickChance : AmountReward
{
    public const string Name = "clickChance";

    int _chance;

    public override string Type => Name;
    public override EffectType Effect => EffectType.Passive;

    public override void Process(string[] parameters)
    {
        base.Process(parameters);
        _chance = int.Parse(parameters.ElementAtOrDefault(2) ?? "", CultureInfo.InvariantCulture);
    }

    public override string GetText() => Loc.Format("GetReward.ClickToChance", _chance, Amount, Currency.Tag());

    public override void Claim(bool manualClaim) => RewardManager.AddClickRewardChance(DefinitionId, Currency, _chance, Amount);
}
