/*
 * Once a second, picks the first offer whose peek is still to come or under way, and starts or
 * ends that peek by what the offer's CanPeek says. A start waits, then turns the hidden skeleton
 * into view and arms its button; a click marks the offer as seen, turns him back and runs the
 * offer's own callback. The offers share one skeleton and one button. DidPeek and IsPeeking live
 * in the offer objects, while the seen mark goes into the save.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Lets Bruce lean into the room with an offer. Neither of his offers ever asks for that.</summary>
public sealed class BrucePeekingHubController : BaseBehaviour
{
    /// <summary>Degrees anticlockwise: he stands beyond the right edge.</summary>
    const float Lean = 45;

    const float SecondsUntilPeek = 3;

    public required Skeleton Peeking { get; init; }
    public required IButton PeekingButton { get; init; }

    public BruceInstance[] Bruces { get; private set; } = [];

    public static BrucePeekingHubController Build()
    {
        var button = new ButtonCanvas().Named("Peeking Bruce").Sized(300).At(0, 400);
        var bruce = new Skeleton { Rig = Rig.Load("Bruce") }.Named("Peeking").Holding(button).Hidden();
        return new BrucePeekingHubController { Peeking = bruce, PeekingButton = button }.Holding(bruce);
    }

    public async void Peek(BruceInstance offer)
    {
        // Set before the wait, so that the ticks of the next three seconds find the peek under way
        // and do not start it again.
        offer.DidPeek = offer.IsPeeking = true;
        await Delay(SecondsUntilPeek);

        Peeking.SetActive(true);
        Peeking.Play("peek", loop: true);
        Peeking.RotateTo(Lean, 0.75f).Eased(Ease.OutBack);
        PeekingButton.OnClick = () =>
        {
            offer.SetSeenPeek();
            StopPeek(offer);
            offer.PeekClickCallback();
        };
    }

    public void StopPeek(BruceInstance offer)
    {
        offer.IsPeeking = false;
        // Disarmed before he turns back, so a second click during that half second does nothing.
        // He is hidden only once the turn ends.
        PeekingButton.OnClick = null;
        Peeking.RotateTo(0, 0.5f).Eased(Ease.InBack).Then(() => Peeking.SetActive(false));
    }

    protected override void RegisterEvents() => AppEvents.OneSecondTick += OnSecondTick;

    protected override void UnRegisterEvents() => AppEvents.OneSecondTick -= OnSecondTick;

    protected override void OnLoadingCompleted() => Bruces = [new FlatIncome(), new IncomeBoost()];

    void OnSecondTick()
    {
        if (WindowEvents.IsWindowShowing?.Invoke() == true) return;
        // Passes over an offer seen in the save, or one whose peek has begun and ended. With
        // DidPeek and IsPeeking both true it is still found, so that it can be stopped.
        if (Array.Find(Bruces, offer => !offer.HasSeenPeek && (offer.IsPeeking || !offer.DidPeek)) is not { } next) return;

        if (!next.IsPeeking && next.CanPeek()) Peek(next);
        else if (next.IsPeeking && !next.CanPeek()) StopPeek(next);
    }

    /// <summary>An offer that Bruce makes once.</summary>
    public abstract class BruceInstance(string hubPeekTimeKey, string seenPeekKey)
    {
        public bool DidPeek { get; set; }
        public bool IsPeeking { get; set; }

        public string HubPeekTimeKey => hubPeekTimeKey;
        public string SeenPeekKey => seenPeekKey;

        /// <summary>Seconds of play before the offer would be due.</summary>
        public int PeekTime => App.CurrentTables.GetVariable(HubPeekTimeKey).Int;

        /// <summary>
        /// The mere presence of the variable counts; the play time stored in it is not read here.
        /// </summary>
        public bool HasSeenPeek => Save.GetVariable(SeenPeekKey) is not null;

        static SaveData Save => App.CurrentSave;

        public virtual bool CanPeek() => false;

        public abstract void PeekClickCallback();

        public void SetSeenPeek() => Save.SetVariable(SeenPeekKey, $"{Save.PlayTime}");
    }

    sealed class FlatIncome()
        : BruceInstance(Constants.VAR_FLAT_INCOME_BRUCE_PEEK_TIME_SECS, Constants.SAVE_VAR_FLAT_INCOME_SEEN_PEEK)
    {
        public override void PeekClickCallback()
        {
            // Asked again at the click, so an offer that is no longer ready opens no window.
            if (AdCurrencyManager.IsFlatIncomeReady) WindowEvents.ShowWindow?.Invoke(WindowId.FlatIncome);
        }
    }

    sealed class IncomeBoost()
        : BruceInstance(Constants.VAR_INCOME_BOOST_BRUCE_PEEK_TIME, Constants.SAVE_VAR_INCOME_BOOST_SEEN_PEEK)
    {
        public override void PeekClickCallback()
        {
            if (!HubEvents.IsIncomeBoostActive!()) WindowEvents.ShowWindow?.Invoke(WindowId.BoostIncome);
        }
    }
}
