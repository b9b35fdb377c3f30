using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// Shows the cheapest affordable improvement. A tap buys it, at most once a second; a hold keeps buying. When the offer is a
/// pet's level that soon pays for itself, or brings the next thing to save for nearer, the card glows and says so.
/// </summary>
public sealed class QuickUpgradeButton : BaseBehaviour
{
    const double UpgradeCooldown = 1;
    // In a room left alone the card only nudges now and then, as a reminder that does not fidget all day.
    const float BumpEvery = 2.5f, SettledBumpEvery = 45;

    QuickUpgradeData? _currentData;
    string? _advisedName;
    IdleNumber _advisedGain;
    double _lastUpgradeTime = double.NegativeInfinity;
    float _sinceBump;
    Tween? _bump;

    public required Text Cost { get; init; }
    public required Text Level { get; init; }
    public required Image Icon { get; init; }
    public required HoldableButton Button { get; init; }

    /// <summary>Rays behind the card while the offer is a good buy, and a word under it.</summary>
    public required Node Glow { get; init; }

    public required Node AdviceNote { get; init; }

    public required Text Advice { get; init; }

    public bool IsGlowing => Glow.IsActive;

    public static QuickUpgradeButton Build()
    {
        var quick = new QuickUpgradeButton
        {
            Cost = Ui.Strong(size: 28).Named("Cost"),
            Level = Ui.Strong(size: 28).Named("Level"),
            Icon = new Image().Named("Icon").Sized(100),
            Button = new HoldableButton(),
            Glow = new Node("Glow").Filling().Holding(
                Effects.Rays(Palette.Amber, 380).Pinned(Anchor.Center), Effects.Sparkles(isPlaying: true).Filling(-24)),
            AdviceNote = new Box(Palette.Amber, Box.Round).Named("Advice Note").High(50).Pivoted(Anchor.TopLeft)
                .Pinned(Anchor.BottomLeft, -6, -10).With(new Row { Padding = new Edges(20, 0), FitsWidth = true }).Node,
            Advice = Ui.Strong(size: 28).Named("Advice").Tinted(Palette.Ink),
        };

        var tag = new Box(Tone.Buy.Face, Box.Round).Named("Tag").High(44).Pinned(Anchor.Top, 0, 2)
            .With(new Row { Spacing = 4, Padding = new Edges(14, 0), FitsWidth = true })
            .Holding(Ui.Glyph("arrow", Palette.Cream, 26), quick.Level.Tinted(Tone.Buy.Ink));
        var card = Ui.Raised("Quick Upgrade", Tone.Cream, 40, new Column { Padding = new Edges(4, 22, 4, 8) }, quick.Icon, quick.Cost)
            .Sized(168, 188).With(quick.Button, quick).Holding(tag, quick.Glow.Hidden(), quick.AdviceNote.Holding(quick.Advice).Hidden());
        quick.Glow.SiblingIndex = 0;
        return quick;
    }

    /// <summary>Seconds of income that a level may cost as small change, and seconds in which one that pays for itself is
    /// worth having, whatever is being saved for.</summary>
    public const double SmallChange = 60, QuickReturn = 300;

    /// <summary>The share of the next thing to save for that a level may cost as small change, and the most seconds of income
    /// that this may come to, so that a cheap goal early on does not make a dear level look small.</summary>
    public const double GoalShare = 1.0 / 6, ShareAtMost = 180;

    /// <summary>
    /// The share that a level may cost whatever the income. Later on every piece takes hours of saving and the cheapest level
    /// is an old pet's, which pays back slowly, but a level keeps earning for weeks.
    /// </summary>
    public const double LongRunShare = 1.0 / 18;

    static IdleNumber ShareOf(IdleNumber goal, IdleNumber income)
    {
        var (share, most, least) = (goal * GoalShare, income * ShareAtMost, goal * LongRunShare);
        return share > most ? most > least ? most : least : share;
    }

    /// <summary>
    /// Whether a level that costs <paramref name="cost"/> and earns <paramref name="gain"/> a second more is a good buy while
    /// the next thing to save for is out of reach: it is when it costs no more than <see cref="SmallChange"/> or a share of
    /// that thing (see <see cref="GoalShare"/>), pays for itself within <see cref="QuickReturn"/>, or does so before the
    /// savings would have reached that price. With nothing left to save for, any level that earns more is.
    /// </summary>
    public static bool IsGoodBuy(IdleNumber cost, IdleNumber gain, IdleNumber coins, IdleNumber income, IdleNumber? price) =>
        gain > 0 && (price is not { } goal
            || (coins < goal && (cost <= income * SmallChange || cost <= ShareOf(goal, income) || cost <= gain * QuickReturn
                || cost * income < gain * (goal - coins))));

    protected override void RegisterEvents()
    {
        QuickUpgradeEvents.OnUpdateQuickUpgrade += ShowOffer;
        AppEvents.OneSecondTick += RefreshGlow;
        Button.OnClick += OnTap;
        Button.OnHoldStart += () => Rested().ScaleTo(0.8f, 0.5f);
        Button.OnHoldClick += () => Upgrade(SimpleAnimation.Bump, "no more upgrade data on hold!");
        Button.OnHoldEnd += () => SimpleAnimation.Bump(Rested());
    }

    protected override void UnRegisterEvents()
    {
        QuickUpgradeEvents.OnUpdateQuickUpgrade -= ShowOffer;
        AppEvents.OneSecondTick -= RefreshGlow;
    }

    protected override void OnLoadingCompleted() => ShowOffer(null);

    // A press that slid off, or was ignored, ends with no word from the button.
    protected override void OnFrame()
    {
        if (Node.Scale != Vector2.One && !Button.IsHolding && !Tween.IsAnyOwnedBy(Node)) Node.Scale = Vector2.One;
        var every = Settling.IsSettled ? SettledBumpEvery : BumpEvery;
        if (!IsGlowing || (_sinceBump += Time.Delta) < every || Button.IsHolding) return;
        _sinceBump = 0;
        BumpSlowly();
    }

    // As SimpleAnimation.BumpSlow, with one tween kept and restarted: the card bumps every few seconds while it glows.
    void BumpSlowly()
    {
        Node.KillTweens(complete: true);
        _bump = _bump?.Restart() ?? Node.PunchScale(0.2f, 0.4f, vibrato: 3);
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

        // A slot that a level has given costs nothing: the card says that it is free rather than show a price of nothing.
        if (data.Cost > 0) Cost.Value = Currency.Coin.Tag(data.Cost);
        else Cost.Term = "QuickUpgrade.Free";
        Level.Value = data.Level < 0 ? "" : $"Lv{data.Level}";
        Level.SetActive(data.Level >= 0);
        var picture = data.Type == QuickUpgradeType.Room ? "Icon" : data.Id;
        Icon.Sprite = ResourceLoader.LoadSprite($"QuickUpgrades/{data.Type}/{picture}");
        RefreshGlow();
    }

    // A pet's level is the one real way to earn faster, and the card is easily missed, so it says when one is worth having.
    void RefreshGlow()
    {
        var pet = _currentData is { Type: QuickUpgradeType.Animal } offer ? Definitions.Get<AnimalDefinition>(offer.Id) : null;
        var gain = pet is null
            ? IdleNumber.Zero
            : pet.IncomeBalance.Evaluate(_currentData!.Level + 1) - pet.IncomeBalance.Evaluate(_currentData.Level);
        var isGood = pet is not null && IsGoodBuy(_currentData!.Cost, gain, Wallet.Amount(Currency.Coin), Wallet.BaseIncome, NextGoal());
        if (isGood && !IsGlowing) _sinceBump = BumpEvery;
        Glow.IsActive = AdviceNote.IsActive = isGood;

        // Said anew only for another pet, name or gain: binding it every second would make garbage every second. The gain is
        // said because the level bar hardly moves for a pet's level, and a player judges it by what it brings.
        if (!isGood || PetName(pet!) is var name && name == _advisedName && gain == _advisedGain) return;
        (_advisedName, _advisedGain) = (name, gain);
        Advise(pet!, gain);
    }

    // Apart, so that the closure is made only for another pet or gain, and not every second.
    void Advise(AnimalDefinition pet, IdleNumber gain) =>
        Advice.Bind(() => Loc.Format("QuickUpgrade.Advice", PetName(pet), $"+{gain}/s"));

    /// <summary>
    /// The cheaper of the room's next piece and a pet that could be adopted for coins, if either is left. Once the room is
    /// furnished, the outfits on sale in its wardrobe are saved for instead of the piece.
    /// </summary>
    IdleNumber? NextGoal()
    {
        // Loops rather than queries: it is asked every second, and makes no garbage so.
        var room = SaveData.GetCurrentRoomData();
        IdleNumber? goal = null;
        foreach (var piece in Definitions.RoomUpgrades)
        {
            if (piece.Room != room.Id || room.Upgrades.Contains(piece.Id)) continue;
            goal = piece.GetPrice(0);
            break;
        }

        var isFurnished = goal is null;
        foreach (var skin in Definitions.Skins)
        {
            if (isFurnished && skin is { IsPurchasable: true, IsNoSkin: false } && LevelManager.Instance.IsUnlocked(skin)
                && !SaveData.IsSkinUnlocked(skin.Id)) goal = Least(goal, skin.GetPrice(0));
        }

        foreach (var pet in Definitions.Animals)
        {
            if (AnimalStanding.Of(pet, SaveData) is { IsOwned: false, IsAvailable: true }
                && pet.BuyPrice is { Currency: Currency.Coin } price) goal = Least(goal, price.Amount);
        }

        return goal;

        static IdleNumber Least(IdleNumber? goal, IdleNumber price) => goal is { } other && other <= price ? other : price;
    }

    string PetName(AnimalDefinition pet) =>
        SaveData.GetCurrentRoomData().AnimalNames.GetValueOrDefault(pet.Id) is { Length: > 0 } own ? own : Loc.Get(pet.Name);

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
