using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Turns a claim into a few pieces that fly to their counter, each crediting its share as it lands.</summary>
public sealed class FlyingCurrencyManager : BaseBehaviour
{
    public const int MaxFlyingInstances = 7;

    /// <summary>An amount for a flight that is only for show: large enough to fly as the most pieces.</summary>
    public const int FullShower = 100;

    public required FlyingCurrencyType FlyingType { get; init; }
    public required Func<FlyingCurrency> FlyingCurrencyPrefab { get; init; }
    public required Interval FlyingDuration { get; init; }
    public required Interval FlyingDelay { get; init; }
    public IReadOnlyList<Easing> FlyingEase { get; init; } = [Ease.InBack, Ease.InCubic, Ease.InQuad];
    public float RandomRadiusOffsetCoef { get; init; } = 1.5f;

    public static Node Build() => Ui.Canvas("Flying Currency", UiOrder.Flying,
        new FlyingCurrencyManager
        {
            FlyingType = FlyingCurrencyType.Normal,
            FlyingCurrencyPrefab = () => FlyingCurrency.Build(88),
            FlyingDuration = new(0.6f, 0.85f),
            FlyingDelay = new(0.04f, 0.09f),
        },
        new FlyingCurrencyManager
        {
            FlyingType = FlyingCurrencyType.Light,
            FlyingCurrencyPrefab = () => FlyingCurrency.Build(60),
            FlyingDuration = new(0.5f, 0.7f),
            FlyingDelay = new(0.03f, 0.06f),
        });

    protected override void RegisterEvents()
    {
        HubEvents.CurrencyClaimed += CurrencyClaimed;
        HubEvents.CurrencyClaimedFaked += CurrencyClaimedFaked;
        AppEvents.Saving += CreditAll;
        RoomEvents.RoomLoadingStarted += CreditAll;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.CurrencyClaimed -= CurrencyClaimed;
        HubEvents.CurrencyClaimedFaked -= CurrencyClaimedFaked;
        AppEvents.Saving -= CreditAll;
        RoomEvents.RoomLoadingStarted -= CreditAll;
    }

    /// <summary>Small claims fly as single units, and larger ones in equal shares with what rounding leaves over.</summary>
    static List<IdleNumber> Split(IdleNumber amount)
    {
        if (amount <= MaxFlyingInstances) return [.. Enumerable.Repeat<IdleNumber>(1, Math.Max(0, amount.ToInt()))];

        var share = amount / MaxFlyingInstances;
        var remainder = amount - share * MaxFlyingInstances;
        return [.. Enumerable.Repeat(share, MaxFlyingInstances), .. remainder > 0 ? [remainder] : Array.Empty<IdleNumber>()];
    }

    void CurrencyClaimed(FlyingCurrencyType type, Currency currency, IdleNumber amount, Component from, bool isFromUI)
    {
        if (type == FlyingType) Fly(currency, Split(amount), from);
    }

    void CurrencyClaimedFaked(FlyingCurrencyType type, Currency currency, IdleNumber amount, Component from, bool isFromUI)
    {
        if (type == FlyingType) Fly(currency, [.. Split(amount).Take(MaxFlyingInstances).Select(_ => IdleNumber.Zero)], from);
    }

    void Fly(Currency currency, List<IdleNumber> shares, Component from)
    {
        if (FlyingCurrencyTarget.Newest(currency) is not { } target)
        {
            Wallet.Add(currency, shares.Sum());
            return;
        }

        var data = App.Definitions.GetCurrencyData(currency);
        var start = Near(from);
        var end = Near(target);
        var delay = 0f;
        foreach (var share in shares)
        {
            Node.Add(FlyingCurrencyPrefab()).Fly(data, share, start, end, FlyingDuration.Draw(), delay, Rng.Pick(FlyingEase));
            delay += FlyingDelay.Draw();
        }
    }

    Vector2 Near(INode thing) =>
        CanvasToWorld.WorldPositionToCanvasPosition(thing.Node, Node)
        + new Vector2(Rng.Range(-10f, 10f), Rng.Range(-10f, 10f)) * RandomRadiusOffsetCoef;

    // What is in the air must be in any save that records its claim, and belongs to the room it was claimed in. The pieces
    // are this node's children, looked through by hand: before every autosave, mostly with none in the air.
    void CreditAll()
    {
        for (var i = 0; i < Node.Children.Count; i++) Node.Children[i].Get<FlyingCurrency>()?.Credit();
    }
}
