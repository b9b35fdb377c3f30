/*
 * Pays out both advert rewards on requests that arrive through static events. A boost request
 * stores the time of watching, and OnSecondTick compares it with the clock to switch the
 * multiplier on or off, announcing only changes after its first check. OnLoadingCompleted has to
 * run before the first tick, which would otherwise judge the boost by a length of 0. The flat sum
 * is independent of this and held back by a timer.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>
/// The two rewards for an advert: a boost that multiplies the coin income for a stretch of real time, and a flat sum with a
/// cooldown.
/// </summary>
public sealed class AdCurrencyManager : BaseBehaviour
{
    float _currencyMultiplyValue;
    long _currencyMultiplyTime, _lastWatchedTimeStamp;

    /// <summary>The first check announces the boost's state, whatever the save says it was.</summary>
    bool _isFirstCheck = true;

    public static bool IsFlatIncomeReady =>
        TimeManager.Instance.IsTimerComplete(Constants.SAVE_TIMER_FLAT_INCOME_COOLDOWN, out _, defaultReturn: true);

    protected override void RegisterEvents()
    {
        AppEvents.OneSecondTick += OnSecondTick;
        HubEvents.IncomeBoostRequest += IncomeBoostRequestCallback;
        HubEvents.IsIncomeBoostActive += IsIncomeBoostActiveCallback;
        HubEvents.GetFlatIncomeAmount += GetFlatIncomeAmountCallback;
        HubEvents.FlatIncomeRequest += FlatIncomeRequestCallback;
    }

    protected override void UnRegisterEvents()
    {
        AppEvents.OneSecondTick -= OnSecondTick;
        HubEvents.IncomeBoostRequest -= IncomeBoostRequestCallback;
        HubEvents.IsIncomeBoostActive -= IsIncomeBoostActiveCallback;
        HubEvents.GetFlatIncomeAmount -= GetFlatIncomeAmountCallback;
        HubEvents.FlatIncomeRequest -= FlatIncomeRequestCallback;
        // OnSecondTick adds this one while a boost is on, not RegisterEvents. Removing it when it
        // is absent does nothing.
        HubEvents.GetCurrencyMultipliers -= OnCurrenyMultplier;
    }

    protected override void OnLoadingCompleted()
    {
        _currencyMultiplyValue = Definitions.GetVariable(Constants.VAR_INCOME_BOOST_CURRENCY_MULTIPLIER).Float;
        _currencyMultiplyTime = Definitions.GetVariable(Constants.VAR_INCOME_BOOST_MULTIPLY_LENGTH).Int;

        ref var record = ref SaveData.AdWatchData;
        // 0 counts as not yet set; the added 1 keeps the stored value from being 0 when the play
        // time is.
        if (record.IncomeBoostStartSeconds == 0) record.IncomeBoostStartSeconds = SaveData.PlayTime + 1;
        _lastWatchedTimeStamp = EncryptUtils.DecodeTimeStamp(record.LastWatchTimeStamp);
    }

    float OnCurrenyMultplier(Currency currency) => currency == Currency.Coin ? _currencyMultiplyValue : 1;

    bool IsIncomeBoostActiveCallback() => SaveData.AdWatchData.IsBoostActive;

    void IncomeBoostRequestCallback()
    {
        _lastWatchedTimeStamp = DateTimeUtils.TimeStamp;
        SaveData.AdWatchData.LastWatchTimeStamp = EncryptUtils.EncodeTimeStamp(_lastWatchedTimeStamp);
        OnSecondTick();
    }

    void OnSecondTick()
    {
        ref var record = ref SaveData.AdWatchData;
        // Time stamps are in milliseconds, the length in seconds: a length of 600 lasts until
        // 600,000 after the watching, inclusive. Another advert meanwhile restarts the full length
        // and does not add to it.
        var isDue = DateTimeUtils.TimeStamp - _lastWatchedTimeStamp <= _currencyMultiplyTime * 1000;
        if (isDue == record.IsBoostActive && !_isFirstCheck) return;

        // A boost carried over from the save is not a new one, so the first check leaves its count
        // and start time alone.
        if (isDue && !_isFirstCheck)
        {
            record.IncomeBoostCurrentIncreaseTimes = 0;
            record.IncomeBoostStartSeconds = SaveData.PlayTime;
        }

        record.IsBoostActive = isDue;
        _isFirstCheck = false;

        // Removed before it is added, so that the multiplier cannot be subscribed twice.
        HubEvents.GetCurrencyMultipliers -= OnCurrenyMultplier;
        if (isDue) HubEvents.GetCurrencyMultipliers += OnCurrenyMultplier;

        if (isDue) HubEvents.StartAdBoost?.Invoke(Currency.Coin);
        else HubEvents.EndAdBoost?.Invoke(Currency.Coin);
    }

    IdleNumber GetFlatIncomeAmountCallback() =>
        NumberUtils.Round(Definitions.GetVariable(Constants.VAR_FLAT_INCOME_REWARD).Int * Wallet.Income);

    void FlatIncomeRequestCallback()
    {
        if (!IsFlatIncomeReady) return;

        Wallet.Add(Currency.Coin, GetFlatIncomeAmountCallback());
        // The L makes this a long product; as an int it would overflow beyond 2,147,483 seconds.
        var cooldown = Definitions.GetVariable(Constants.VAR_FLAT_INCOME_COOLDOWN_SECS).Int * 1000L;
        TimeManager.Instance.SetTimer(Constants.SAVE_TIMER_FLAT_INCOME_COOLDOWN, cooldown, overwrite: true);
        HubEvents.FlatIncomeRequestSuccess?.Invoke();
    }
}
