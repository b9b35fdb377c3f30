using Newtonsoft.Json;

namespace Nooklane.Foundation;

/// <summary>A pet. Its costs, income and gain are balance texts: see <see cref="BalanceExpressionEvaluator"/>.</summary>
public sealed class AnimalDefinition : Definition, IPriceable
{
    public const string Sheet = "Animals";

    public string Name { get; init; } = "";

    /// <summary>The price; or "$" and a term that says how to get a pet that is not for sale. Parsing drops the "$".</summary>
    public string UnlockCost { get; set; } = "";

    public string UpgradeCost { get; init; } = "";
    public string Income { get; init; } = "";

    /// <summary>The furniture slot it sits on.</summary>
    public string Category { get; init; } = "";

    /// <summary>What a tap yields.</summary>
    public string Gain { get; init; } = "";

    public int MaxLevel { get; init; }

    /// <summary>Seconds between two taps that yield.</summary>
    public int Cooldown { get; init; }

    /// <summary>The id without trailing digits, under which the save records the pet.</summary>
    [JsonIgnore]
    public string ParsedId { get; private set; } = "";

    [JsonIgnore]
    public bool IsPurchasable { get; private set; } = true;

    /// <summary>Absent for a pet that is not for sale.</summary>
    [JsonIgnore]
    public Balance? UnlockBalance { get; private set; }

    [JsonIgnore]
    public Balance UpgradeBalance { get; private set; } = new();

    [JsonIgnore]
    public Balance IncomeBalance { get; private set; } = new();

    [JsonIgnore]
    public Balance GainBalance { get; private set; } = new();

    /// <summary>All the coins it takes to buy the pet and raise it to this level.</summary>
    public IdleNumber GetPrice(int level) =>
        (UnlockBalance?.Evaluate(0) ?? IdleNumber.Zero) + UpgradeBalance.EvaluateCumulative(level - 1);

    public override void Parse()
    {
        base.Parse();
        ParsedId = Id.TrimEnd([.. "0123456789"]);
        IsPurchasable &= !UnlockCost.StartsWith('$');
        UnlockCost = UnlockCost.TrimStart('$');
        UnlockBalance = IsPurchasable ? BalanceExpressionEvaluator.Evaluate(UnlockCost) : null;
        UpgradeBalance = BalanceExpressionEvaluator.Evaluate(UpgradeCost);
        IncomeBalance = BalanceExpressionEvaluator.Evaluate(Income);
        GainBalance = BalanceExpressionEvaluator.Evaluate(Gain);
    }
}

public sealed class AnimalRewardDefinition : Definition
{
    public const string Sheet = "Animal Rewards";

    public string AnimalId { get; init; } = "";
    public int Level { get; init; }
    public string Reward { get; init; } = "";
}
