using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Shows the cheapest affordable improvement. A tap buys it, at most once a second; a hold keeps buying.</summary>
public sealed class QuickUpgradeButton : BaseBehaviour
{
    const double UpgradeCooldown = 1;

    QuickUpgradeData? _currentData;
    double _lastUpgradeTime = double.NegativeInfinity;

    public required Text Cost { get; init; }
    public required Text Level { get; init; }
    public required Image Icon { get; init; }
    public required HoldableButton Button { get; init; }

    public static QuickUpgradeButton Build()
    {
        var quick = new QuickUpgradeButton
        {
            Cost = Ui.Strong(size: 28).Named("Cost"),
            Level = Ui.Strong(size: 28).Named("Level"),
            Icon = new Image().Named("Icon").Sized(100),
            Button = new HoldableButton(),
        };

        var tag = new Box(Tone.Buy.Face, Box.Round).Named("Tag").High(44).Pinned(Anchor.Top, 0, 2)
            .With(new Row { Spacing = 4, Padding = new Edges(14, 0), FitsWidth = true })
            .Holding(Ui.Glyph("arrow", Palette.Cream, 26), quick.Level.Tinted(Tone.Buy.Ink));
        Ui.Raised("Quick Upgrade", Tone.Cream, 40, new Column { Padding = new Edges(4, 22, 4, 8) }, quick.Icon, quick.Cost)
            .Sized(168, 188).With(quick.Button, quick).Holding(tag);
        return quick;
    }

    protected override void RegisterEvents()
    {
        QuickUpgradeEvents.OnUpdateQuickUpgrade += ShowOffer;
        Button.OnClick += OnTap;
        Button.OnHoldStart += () => Rested().ScaleTo(0.8f, 0.5f);
        Button.OnHoldClick += () => Upgrade(SimpleAnimation.Bump, "no more upgrade data on hold!");
        Button.OnHoldEnd += () => SimpleAnimation.Bump(Rested());
    }

    protected override void UnRegisterEvents() => QuickUpgradeEvents.OnUpdateQuickUpgrade -= ShowOffer;

    protected override void OnLoadingCompleted() => ShowOffer(null);

    // A press that slid off, or was ignored, ends with no word from the button.
    protected override void OnFrame()
    {
        if (Node.Scale != Vector2.One && !Button.IsHolding && !Tween.IsAnyOwnedBy(Node)) Node.Scale = Vector2.One;
    }

    void ShowOffer(QuickUpgradeData? data)
    {
        _currentData = data;
        Node.IsActive = data is not null;
        if (data is null)
        {
            Rested();
            return;
        }

        Cost.Value = Currency.Coin.Tag(data.Cost);
        Level.Value = data.Level < 0 ? "" : $"Lv{data.Level}";
        Level.SetActive(data.Level >= 0);
        var picture = data.Type == QuickUpgradeType.Room ? "Icon" : data.Id;
        Icon.Sprite = ResourceLoader.LoadSprite($"QuickUpgrades/{data.Type}/{picture}");
    }

    void OnTap()
    {
        Rested();
        if (Time.RealNow - _lastUpgradeTime < UpgradeCooldown) return;
        _lastUpgradeTime = Time.RealNow;
        Upgrade(SimpleAnimation.Press, "no more upgrade data!");
    }

    void Upgrade(Action<INode> feedback, string complaint)
    {
        if (_currentData is not { } offer)
        {
            Log.Info(complaint);
            return;
        }

        feedback(Rested());
        _currentData = null;
        offer.OnUpgrade();
        QuickUpgradeEvents.RefreshQuickUpgrades?.Invoke();
    }

    Node Rested()
    {
        this.KillTweens();
        return Node.Scaled(1);
    }
}
