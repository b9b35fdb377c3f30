/*
 * Shows one free gem pack, either counting down or ready to claim. SetPrice runs on enabling and
 * on each fixed step, and calls Show only when the whole number of seconds has changed. Claim
 * checks the time again and leaves the payout and the next claim time to the store; a later step
 * then sees the new time and resumes the countdown.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>A free gem pack on its shelf. Its button counts down to the next claim.</summary>
public sealed class StoreItemPremium : Component
{
    /// <summary>
    /// What Show last drew, with -1 for ready. Null at first, so that the first SetPrice always
    /// draws.
    /// </summary>
    long? _shownSeconds;

    public required GemStorePremium Store { get; init; }
    public required packID GemPackId { get; init; }
    public required StoreRow Row { get; init; }
    public required Particles ReadyEffect { get; init; }

    /// <summary>Negative once the pack can be claimed. A tick short, so that a day's wait starts at 23:59:59.</summary>
    TimeSpan Remaining => TimeSpan.FromTicks(Store.GetPackTicks(GemPackId) - Time.UtcNow.Ticks - 1);

    public static StoreItemPremium Build(GemStorePremium store, packID pack)
    {
        var row = StoreRow.Build($"Gem Pack {(int)pack}", Tone.Play);
        var sparkles = Effects.Sparkles(rate: 4);
        row.Icon.Holding(sparkles.Filling());
        return row.Node.Attach(new StoreItemPremium { Store = store, GemPackId = pack, Row = row, ReadyEffect = sparkles });
    }

    /// <summary>
    /// Only the largest unit decides the form: 1 day and 5 hours gives "1" with the word for days,
    /// 3 hours, 5 minutes and 9 seconds gives "03:05:09", and 65 seconds gives "01:05".
    /// </summary>
    public static string TimeToString(TimeSpan span) => span switch
    {
        { Days: > 0 } => $"{span.Days} {Loc.Get("Store.Time.Days")}",
        { Hours: > 0 } => $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}",
        _ => $"{span.Minutes:D2}:{span.Seconds:D2}",
    };

    /// <param name="price">The hours between two claims.</param>
    public void Set(string reward, string price, Sprite? icon)
    {
        Row.Describe("Gem", reward, price, icon);
        Row.Subtitle.Bind(() => Loc.Format("Store.Gem.Subtitle", price));
    }

    protected override void OnCreate() => Row.Button.Clicked += Claim;

    protected override void OnEnable() => SetPrice();

    protected override void OnFixedStep() => SetPrice();

    void SetPrice()
    {
        // Less than zero needs its own test, because the cast cuts towards zero: -0.4 seconds
        // would become 0 and read "00:00" instead of ready.
        var seconds = Remaining < TimeSpan.Zero ? -1 : (long)Remaining.TotalSeconds;
        if (seconds != _shownSeconds) Show(seconds);
    }

    void Show(long seconds)
    {
        var isReady = seconds < 0;
        _shownSeconds = seconds;
        ReadyEffect.IsPlaying = isReady;
        Row.Price.Bind(() => isReady ? Loc.Get("Store.Claim") : TimeToString(TimeSpan.FromSeconds(seconds)));
        Row.Button.SetTone(isReady ? Tone.Play : Tone.Resting, Row.Price);
    }

    void Claim()
    {
        // The same limit as in SetPrice, so a remainder of exactly zero still waits.
        if (Remaining >= TimeSpan.Zero) return;

        Store.ClaimReward(GemPackId, this);
        SimpleAnimation.BumpSlow(Row.Icon);
    }
}
