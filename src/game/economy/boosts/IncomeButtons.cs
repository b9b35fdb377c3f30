/*
 * Two hub buttons that open the windows of the flat income and the boost. The base class ties the
 * click to OnClick and, on being enabled, leaves the node active only if it is offered. The flat
 * button hides once its income is granted; the boost button follows the boost's start, its end and
 * a tick each second to keep its bar and sparkles right.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>A round button of the hub that leads to one of Bruce's offers. The game keeps both of them hidden.</summary>
public abstract class IncomeButton : BaseBehaviour
{
    /// <summary>Off, it hides again whenever something shows it.</summary>
    public bool IsOffered { get; set; }

    protected abstract void OnClick();

    /// <summary>
    /// Needs a Button on the same node, which both Build methods provide. An override must call
    /// this base method, or clicks no longer reach OnClick.
    /// </summary>
    protected override void RegisterEvents() => Node.Get<Button>()!.Clicked += OnClick;

    /// <summary>
    /// Read only on enabling: changing IsOffered does not by itself show or hide the button.
    /// </summary>
    protected override void OnEnable() => Node.IsActive = IsOffered;
}

public sealed class FlatIncomeButton : IncomeButton
{
    public static Button Build() =>
        Ui.RoundButton("Flat Income", Tone.Cream, 116, Ui.Icon("gift", 76)).With(new FlatIncomeButton());

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        HubEvents.FlatIncomeRequestSuccess += Hide;
    }

    protected override void UnRegisterEvents() => HubEvents.FlatIncomeRequestSuccess -= Hide;

    protected override void OnClick()
    {
        if (AdCurrencyManager.IsFlatIncomeReady) WindowEvents.ShowWindow?.Invoke(WindowId.FlatIncome);
    }

    void Hide() => Node.IsActive = false;
}

/// <summary>While the boost runs, its bar shows how much of it is left.</summary>
public sealed class DoubleIncomeButton : IncomeButton
{
    public required IProgressBar Fill { get; init; }
    public required Node Effect { get; init; }

    public static Button Build()
    {
        var fill = Ui.ProgressBar(Palette.Amber, Palette.Shade, height: 16).Named("Fill").Wide(104).Pinned(Anchor.Bottom, 0, -16);
        var effect = Effects.Sparkles(isPlaying: true).Named("Effect").Filling();
        return Ui.RoundButton("Double Income", Tone.Cream, 116, Ui.Icon("boost", 84))
            .With(new DoubleIncomeButton { Fill = fill, Effect = effect.Node }).Holding(fill.Hidden(), effect.Hidden());
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        HubEvents.StartAdBoost += OnBoostChanged;
        HubEvents.EndAdBoost += OnBoostChanged;
        AppEvents.OneSecondTick += Refresh;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.StartAdBoost -= OnBoostChanged;
        HubEvents.EndAdBoost -= OnBoostChanged;
        AppEvents.OneSecondTick -= Refresh;
    }

    protected override void OnClick()
    {
        // A running boost is answered with a floating text instead of the window.
        if (HubEvents.IsIncomeBoostActive!()) HubEvents.SpawnFloatingText?.Invoke(Loc.Get("Boost.AlreadyActive"));
        else WindowEvents.ShowWindow?.Invoke(WindowId.BoostIncome);
    }

    void OnBoostChanged(Currency currency)
    {
        Refresh();
        // Refresh has just set Effect from the boost's state, so the button bumps when a boost is
        // running and not when it has ended.
        if (Effect.IsActive) SimpleAnimation.Bump(this);
    }

    void Refresh()
    {
        Fill.Node.IsActive = Effect.IsActive = HubEvents.IsIncomeBoostActive!();
        if (!Effect.IsActive) return;

        // Seconds to milliseconds. The long factor keeps the product from overflowing an int,
        // which it would beyond about 2.1 million seconds.
        var length = Definitions.GetVariable(Constants.VAR_INCOME_BOOST_MULTIPLY_LENGTH).Int * 1000L;
        var end = EncryptUtils.DecodeTimeStamp(SaveData.AdWatchData.LastWatchTimeStamp) + length;
        // The share still left: with a length of 600000 and 150000 to go, the bar stands at 0.25.
        // The cast comes before the division, which would otherwise drop the fraction.
        Fill.Set((float)(end - DateTimeUtils.TimeStamp) / length, 1, "");
    }
}
