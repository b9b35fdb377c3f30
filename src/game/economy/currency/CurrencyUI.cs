using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>
/// One currency's counter. It runs towards the balance, and flashes on every gain and loss. A currency with a limit counts what
/// lies beyond it in the number, as "27 / 20", so that a purchase shows at once; and, when a counter is given a note for it,
/// says under a balance below its limit how it fills again. What is given back shows as a small "+2" that rises up to it in
/// the note's place, while the note steps aside.
/// </summary>
public sealed class CurrencyUI : BaseBehaviour
{
    const float GainRise = 28, GainSeconds = 1.6f, GainDelay = 0.45f;

    static readonly PerRun<HashSet<Currency>> AdBoosted = new(() => []);

    readonly char[] _line = new char[48];
    Color _defaultColor;
    IdleNumber _animatedAmount, _countFrom, _countTo, _unseenGain;
    Vector2 _gainPlace;
    bool _isHubShown = true;
    IdleNumber? _shownIncome;

    // Made once and restarted: the counter counts and flashes after every gain, and a tween or a delegate made each time would
    // be garbage each time.
    Tween? _animationTween, _delayedCallTween, _flash;
    readonly Action _animate;
    readonly Action<float> _count;

    public CurrencyUI() =>
        (_animate, _count) = (Animate, t => Show(t == 1 ? _countTo : IdleNumber.Lerp(_countFrom, _countTo, t)));

    public required Currency Currency { get; init; }
    public required Image Icon { get; init; }
    public required Text Text { get; init; }
    public required Text GeneratorText { get; init; }
    public required Text ExtraText { get; init; }
    public required Particles AdBoostEffect { get; init; }
    public string SuffixText { get; init; } = "";
    public Color AddColor { get; init; } = Palette.Amber;
    public Color RemoveColor { get; init; } = Palette.Rose;

    /// <summary>What to say under the counter while there is less than <see cref="EnoughFor"/>; none says nothing.</summary>
    public Func<string>? EmptyNote { get; init; }

    /// <summary>
    /// Says what was given back, once the counter is in view again; none leaves it silent. It stands on a branch of its own, with
    /// a <see cref="Group"/> that fades it and its backing together.
    /// </summary>
    public Text? Gain { get; init; }

    public Func<IdleNumber> EnoughFor { get; init; } = () => 1;

    /// <summary>
    /// Whether the income says by how much it is multiplied, as it is away from the room where it is earned: there a game
    /// doubles it, and the two figures would otherwise seem to disagree.
    /// </summary>
    public bool ShowsFactor { get; init; }

    /// <summary>
    /// The plus beside the amount, which gives way to an amount too long to stand beside it even at its smallest, and comes
    /// back for a shorter one; the whole pill opens the store, as the plus does.
    /// </summary>
    public Node? Plus { get; init; }

    /// <summary>Where the amount stands in the pill beside the plus and without it, and how wide it is beside it.</summary>
    public (Edges Beside, Edges Alone, float Width) AmountPlace { get; init; }

    bool IsCapped => Wallet.Limit(Currency) > 0;

    /// <summary>The number that the counter runs to.</summary>
    IdleNumber Balance => IsCapped ? Wallet.Total(Currency) : Wallet.Amount(Currency);

    protected override void RegisterEvents()
    {
        _defaultColor = Text.Color;
        HubEvents.AddCurrency += AddCurrency;
        HubEvents.AddExtraCurrency += AddExtraCurrency;
        HubEvents.AddCurrencyTotal += AddCurrencyTotal;
        RoomEvents.ShowHubs += HubShown;
        HubEvents.StartAdBoost += OnAdBoostStart;
        HubEvents.EndAdBoost += OnAdBoostEnd;
        AppEvents.OneSecondTick += RefreshBoost;
        AppEvents.OneSecondTick += RefreshNote;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.AddCurrency -= AddCurrency;
        HubEvents.AddExtraCurrency -= AddExtraCurrency;
        HubEvents.AddCurrencyTotal -= AddCurrencyTotal;
        RoomEvents.ShowHubs -= HubShown;
        HubEvents.StartAdBoost -= OnAdBoostStart;
        HubEvents.EndAdBoost -= OnAdBoostEnd;
        AppEvents.OneSecondTick -= RefreshBoost;
        AppEvents.OneSecondTick -= RefreshNote;
        _delayedCallTween?.Kill();
        _animationTween?.Kill();
    }

    protected override void OnLoadingCompleted()
    {
        Icon.Sprite = App.Definitions.GetCurrencyData(Currency).Sprite;
        if (Gain?.Node.Parent is { } badge) (_gainPlace, badge.IsActive) = (badge.Position, false);
        Show(Balance);
        RefreshExtra();
        RefreshIncome();

        // A boost that outlived a restart is announced before the first counter exists.
        if (HubEvents.IsIncomeBoostActive?.Invoke() == true) OnAdBoostStart(Currency.Coin);
    }

    void AddCurrency(Currency currency, IdleNumber amount)
    {
        RefreshIncome();
        if (currency != Currency) return;

        // A debit may have drawn on the extra pool.
        RefreshExtra();
        if (amount != 0)
        {
            Tween.KillAll(Text);
            Text.Tinted(amount > 0 ? AddColor : RemoveColor);
            _flash = _flash?.Restart() ?? Text.ColorTo(_defaultColor, 0.7f);
        }

        CountSoon();
    }

    // Only what is given back is credited to the total: a game left before its play began returns its energy, mostly while the
    // counter is out of view, and so the counter runs up to it and says "+2" when it is seen again.
    void AddCurrencyTotal(Currency currency, IdleNumber amount)
    {
        AddCurrency(currency, amount);
        if (currency != Currency || amount <= 0 || Gain is null) return;
        _unseenGain += amount;
        if (_isHubShown) ShowGain();
    }

    void HubShown(bool isVisible)
    {
        _isHubShown = isVisible;
        if (!isVisible || _unseenGain <= 0 || Gain is null) return;
        Show(Balance - _unseenGain);
        ShowGain();
    }

    // It comes up from a little lower into the note's place, under the amount and clear of it, and the note makes way for it
    // until it has faded.
    void ShowGain()
    {
        var (badge, fade) = (Gain!.Node.Parent!, Gain.Node.Parent!.Get<Group>()!);
        Tween.KillAll(fade);
        badge.KillTweens();
        Gain.Value = $"+{_unseenGain}";
        _unseenGain = IdleNumber.Zero;
        (badge.Position, fade.Alpha, badge.IsActive) = (_gainPlace - new Vector2(0, GainRise), 0, true);
        DelayedCall.To(() =>
        {
            Tween.KillAll(fade);
            ExtraText.Node.IsActive = false;
            fade.FadeTo(1, 0.15f).Then(() => fade.FadeTo(0, GainSeconds - 0.15f).Eased(Ease.InCubic).Then(() =>
            {
                badge.IsActive = false;
                ExtraText.Node.IsActive = true;
            }));
            badge.MoveTo(_gainPlace, GainSeconds * 0.4f).Eased(Ease.OutCubic);
            Text.Tinted(AddColor);
            _flash = _flash?.Restart() ?? Text.ColorTo(_defaultColor, 0.7f);
            CountSoon();
        }, GainDelay);
    }

    void AddExtraCurrency(Currency currency, IdleNumber amount)
    {
        if (currency != Currency) return;
        RefreshExtra();
        if (IsCapped) CountSoon();
    }

    void CountSoon()
    {
        if (_delayedCallTween is not { IsRunning: true })
            _delayedCallTween = _delayedCallTween?.Restart() ?? DelayedCall.To(_animate, 0.01f);
    }

    // Counts from the number shown to the balance, and lands on it exactly.
    void Animate()
    {
        (_countFrom, _countTo) = (_animatedAmount, Balance);
        _animationTween = _animationTween?.Restart() ?? Tween.Over(0.5f, _count);
    }

    // Called at every frame while it counts: the amount is written into a kept buffer, and the text set in place from it.
    void Show(IdleNumber amount)
    {
        _animatedAmount = amount;
        var limit = Wallet.Limit(Currency).ToInt();
        if (TryWriteLine(_line, amount, limit, out var length)) Text.Write(_line.AsSpan(0, length));
        else Text.Value = limit > 0 ? $"{amount}{SuffixText} / {limit}" : $"{amount}{SuffixText}";
        MakeRoom();
    }

    // Measured as a line is, without making a string of it.
    void MakeRoom()
    {
        if (Plus is null) return;
        var isBeside = Text.Measure(0).X * Text.MinSize / Text.Size <= AmountPlace.Width;
        if (Plus.IsActive == isBeside) return;
        Plus.IsActive = isBeside;
        Text.Filling(isBeside ? AmountPlace.Beside : AmountPlace.Alone);
    }

    // "1.5A" or "27 / 20", written piece by piece: written in one go, as an interpolated line, the amount is boxed on the way.
    bool TryWriteLine(Span<char> line, IdleNumber amount, int limit, out int length)
    {
        if (!amount.TryFormat(line, out length, default, null) || !Append(line, ref length, SuffixText)) return false;
        if (limit <= 0) return true;
        if (!Append(line, ref length, " / ") || !limit.TryFormat(line[length..], out var digits)) return false;
        length += digits;
        return true;
    }

    static bool Append(Span<char> line, ref int length, string text)
    {
        if (!text.TryCopyTo(line[length..])) return false;
        length += text.Length;
        return true;
    }

    void RefreshExtra()
    {
        if (!IsCapped) ExtraText.Value = Wallet.Extra(Currency) is var extra && extra >= 1 ? $"+{extra}" : "";
        else if (EmptyNote is null || Wallet.Total(Currency) >= EnoughFor()) ExtraText.Value = "";
        else if (ExtraText.Value != EmptyNote()) ExtraText.Bind(EmptyNote);
    }

    // What an hour away brings changes with the furniture.
    void RefreshNote()
    {
        if (EmptyNote is not null && IsLoadingCompleted) RefreshExtra();
    }

    // Asked at every gain: the line is made again only when the income has changed.
    void RefreshIncome()
    {
        var income = Wallet.IncomeOf(Currency);
        if (income == _shownIncome) return;
        _shownIncome = income;
        GeneratorText.SetActive(income != 0);
        if (income == 0) return;
        if (ShowsFactor && Factor(income) is > 1 and var factor) BindIncome(income, factor);
        else BindIncome(income);
    }

    static double Factor(IdleNumber income) =>
        Wallet.BaseIncome is var unboosted && unboosted > 0 ? Math.Round(income.ToDouble() / unboosted.ToDouble(), 1) : 1;

    // Apart, so that the closure is made only for a new income, and not at every gain.
    void BindIncome(IdleNumber income) => GeneratorText.Bind(() => "+" + Loc.Format("Store.Seconds", income));

    void BindIncome(IdleNumber income, double factor) =>
        GeneratorText.Bind(() => Loc.Format("Counter.Coin.Multiplied", "+" + Loc.Format("Store.Seconds", income), factor));

    void OnAdBoostStart(Currency currency)
    {
        AdBoosted.Value.Add(currency);
        RefreshBoost();
    }

    void OnAdBoostEnd(Currency currency)
    {
        AdBoosted.Value.Remove(currency);
        RefreshBoost();
    }

    void RefreshBoost() => AdBoostEffect.IsPlaying = AdBoosted.Value.Contains(Currency);
}
