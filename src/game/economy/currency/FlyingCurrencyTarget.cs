using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Where pieces of a currency land. Of several that are active, the one created last takes them.</summary>
public sealed class FlyingCurrencyTarget(Currency currency) : Component
{
    static readonly PerRun<List<FlyingCurrencyTarget>> ByPriority = new(() => []);

    public Currency Currency => currency;

    public static FlyingCurrencyTarget? Newest(Currency currency) =>
        ByPriority.Value.FindLast(target => target.Currency == currency && target.IsLive);

    protected override void OnCreate() => ByPriority.Value.Add(this);

    protected override void OnDestroy() => ByPriority.Value.Remove(this);
}
