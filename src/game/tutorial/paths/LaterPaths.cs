using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Tutorial.States;

namespace Nooklane.Tutorial;

/// <summary>
/// Leads to Zoe once she has moved in and her first episode is within reach. She brings the tokens for it, but a player who
/// spent them on Granny first waits for more: the guide waits with them, holding nothing back, and starts when they come.
/// </summary>
public sealed class ZoeUnlockedTutorialPath : TutorialPath
{
    public const string UNLOCK_TIMER_KEY = "ZoeUnlockTimer";

    public override TutorialType Type => TutorialType.ZoeUnlocked;

    static bool HasArrived => TimeManager.Instance.IsTimerComplete(UNLOCK_TIMER_KEY, out _);

    static bool IsWithinReach => HasArrived && TutorialScript.CanVisit(ZoeState.Zoe);

    public override bool CanStartUpdate() => !IsCompleted && !Manager.IsTutorialRunning(TutorialType.Startup) && IsWithinReach;

    public override bool CanStartOnLoad() => IsUnfinished && IsWithinReach;
}

/// <summary>Leads to Zoe's present, when her first episode has just been played.</summary>
public sealed class ZoeRewardTutorialPath : TutorialPath
{
    public const string Episode = "ep_s1e1c2";

    bool _isEpisodeComplete;

    public override TutorialType Type => TutorialType.ZoeReward;

    public override bool CanStartUpdate() =>
        _isEpisodeComplete && Manager.IsTutorialCompleted(TutorialType.Startup) && !IsCompleted;

    public override bool CanStartOnLoad() => IsUnfinished;

    protected override void RegisterEvents() => StoryEvents.OnEpisodeComplete += OnEpisodeComplete;

    protected override void UnRegisterEvents() => StoryEvents.OnEpisodeComplete -= OnEpisodeComplete;

    void OnEpisodeComplete(string episode) => _isEpisodeComplete |= episode == Episode;
}

/// <summary>
/// Says that Otto wants a word, the first time he has an episode that the story tokens pay for. He is at home from the start,
/// at the far end of the lane, where a new player would not look. The card that raises a pet comes first: money before visits.
/// </summary>
public sealed class OttoArrivedTutorialPath : TutorialPath
{
    public override TutorialType Type => TutorialType.OttoArrived;

    static CharacterDefinition Otto => App.CurrentTables.Get<CharacterDefinition>(States.OttoArrivedState.Otto);

    public override bool CanStartUpdate() =>
        !IsCompleted && (Manager.IsTutorialCompleted(TutorialType.QuickUpgrade) || QuickUpgradeTutorialPath.HasRaisedAPet)
        && !Manager.IsRunning() && StoryEvents.GetStoryCharacterSave!(Otto.Id) is null && StoryReady.IsWaiting(Otto);

    public override bool CanStartOnLoad() => IsUnfinished;
}

/// <summary>Shows the camera, at the level that opens it.</summary>
public sealed class ScreenshotTutorialPath : TutorialPath
{
    int _requiredLevel = -1;

    public override TutorialType Type => TutorialType.Screenshot;

    public override bool CanStartUpdate() => CanStartOnLoad();

    public override bool CanStartOnLoad()
    {
        if (_requiredLevel == -1) _requiredLevel = LevelManager.Instance.GetUnitLevel(ScreenshotButton.UNLOCKABLE_SCREENSHOT);
        return _requiredLevel > 0 && LevelManager.Instance.CurrentLevel >= _requiredLevel && !IsCompleted;
    }
}

/// <summary>
/// Mirla speaks of the quick-upgrade card once it has glowed for a minute with nothing bought meanwhile, and the hand points at
/// it while it glows: a pet's level is the one real way to earn faster, and a card in a corner is easily taken for decoration,
/// most of all by somebody who is waiting for the next piece with nothing else to do. It ends with a pet's level, on the card or
/// in the pets' window, in any room, and a player who found that out on their own is not told.
/// <para>
/// A player who has followed it once may still forget the card at a later wall. It comes again then, as a reminder that never
/// nags: only after the same minute's wait, at most once a sitting, and not before <see cref="RemindAfter"/> of play since it
/// last came. A player who keeps raising pets spends before the minute is up, and never meets it again.
/// </para>
/// </summary>
public sealed class QuickUpgradeTutorialPath : TutorialPath
{
    /// <summary>Seconds that the card glows, with nothing bought meanwhile, before she says a word.</summary>
    public const double Patience = 60;

    /// <summary>Seconds of play from one time that it comes to the next.</summary>
    public const long RemindAfter = 20 * 60;

    static readonly PerRun<bool> CameThisSitting = new(() => false);

    QuickUpgradeButton? _card;
    double? _glowingSince;
    IdleNumber _coins;

    public override TutorialType Type => TutorialType.QuickUpgrade;

    // Asked at every frame: the card is looked for once, as a look through every scene makes garbage each time.
    bool IsGlowing => (_card is { IsDestroyed: false } ? _card : _card = Scenes.Find<QuickUpgradeButton>())
        is { IsGlowing: true, Node.IsActiveInTree: true };

    // Loops rather than a query: once the card is known, this is asked every second that it glows, and makes no garbage so.
    internal static bool HasRaisedAPet
    {
        get
        {
            foreach (var room in App.CurrentSave.RoomData)
            {
                foreach (var level in room.AnimalLevels)
                {
                    if (level > 1) return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Whether the card has glowed for <see cref="Patience"/>, with the coins only growing: a purchase starts the wait again,
    /// as it shows that the player has found something to do.
    /// </summary>
    public override bool CanStartUpdate()
    {
        var coins = Wallet.Amount(Currency.Coin);
        var hasSpent = coins < _coins;
        _coins = coins;
        if (CameThisSitting.Value || !IsGlowing || !Manager.IsTutorialCompleted(TutorialType.Startup)) _glowingSince = null;
        else if (hasSpent || _glowingSince is null) _glowingSince = Time.Now;
        return Time.Now - _glowingSince >= Patience && !Manager.IsRunning() && (!HasRaisedAPet || IsReminderDue());
    }

    // Begun again only when the wait comes round again: after a night away the coins may buy the next piece at once.
    public override bool CanStartOnLoad() => false;

    /// <summary>A reminder runs afresh: what the last time stamped as done is forgotten.</summary>
    public override void OnPathStart()
    {
        CameThisSitting.Value = true;
        if (!IsCompleted) return;
        App.CurrentSave.RemoveVariable(TutorialManager.GetPathCompleteSaveVariable(Type));
        for (var i = 0; GetState(i) is { } state; i++)
            App.CurrentSave.RemoveVariable(TutorialManager.GetStateCompleteSaveVariable(state.Identifier));
    }

    // Only for one who has had it: the time that it last came is the play time at which its path last started. An older save
    // kept no time there, which is long ago.
    bool IsReminderDue()
    {
        var save = App.CurrentSave;
        if (!Manager.IsTutorialStarted(Type)) return false;
        var cameAt = long.TryParse(save.GetVariable(TutorialManager.GetPathStartedSaveVariable(Type)), out var time)
            ? time
            : long.MinValue / 2;
        return save.PlayTime - cameAt >= RemindAfter;
    }
}
