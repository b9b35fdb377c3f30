/*
 * Shows one reward of a track and passes its claim on through OnClaim. The owner calls SetReward
 * and then Init, which sets the bar, picks what stands at the row's right and looks up the wait.
 * While a claim time is set, OnFrame keeps the countdown going, and UpdateTimer clears that time
 * once it has passed. A press on the button is checked against the same time before the claim goes
 * out.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>One row of a reward track: not reached yet, claimable (perhaps after a wait), or claimed.</summary>
public sealed class RewardListItem : Component
{
    public const float Height = 116;

    /// <summary>
    /// A bar above Full counts as reached. RewardsView passes exactly 1 for a reached level, while
    /// 9 levels out of 10 give 0.9 and stay below it.
    /// </summary>
    const float Full = 0.999f, FillSeconds = 0.5f;

    string _definitionId = "";
    int _rewardLevel;
    Reward? _reward;
    /// <summary>
    /// A _claimTimestamp of zero means that there is nothing to wait for. _shownSeconds is the
    /// whole second last written to the timer, or -1 when the text must be written afresh.
    /// </summary>
    long _claimTimestamp, _shownSeconds;
    Tween? _fill;

    public Action<string, int, Reward>? OnClaim { get; set; }
    public Action<string>? OnTreat { get; set; }

    public required Text LevelText { get; init; }
    public required Text DescriptionText { get; init; }
    public required IProgressBar LevelProgress { get; init; }
    public required Button ClaimButton { get; init; }
    public required Text ClaimText { get; init; }
    public required Text TimerText { get; init; }
    public required Button TreatButton { get; init; }
    public required Node Claimed { get; init; }

    /// <summary>A picture of the reward, where its button will be.</summary>
    public required Image Preview { get; init; }

    /// <summary>Greys the level until it is reached.</summary>
    public required Group LevelLook { get; init; }

    public required Particles FillVFX { get; init; }
    public required Particles LevelVFX { get; init; }
    public required Particles ClaimVFX { get; init; }

    public static RewardListItem Build()
    {
        var label = Ui.Strong("Common.Claim", 34).Named("Text");
        var timer = Ui.Strong(size: 32).Named("Timer");
        var row = new RewardListItem
        {
            LevelText = Ui.Strong(size: 34),
            DescriptionText = Ui.Caption().Named("Description").Tinted(Palette.Ink).Aligned(Anchor.Left),
            LevelProgress = Ui.ProgressBar(Palette.Sage, height: 16),
            ClaimButton = Ui.Button("Claim", Tone.Play, label, timer).Sized(196, Metrics.LeastTouch),
            ClaimText = label,
            TimerText = timer,
            TreatButton = Ui.RoundButton("Treat", Tone.Gold, Metrics.LeastTouch, Ui.Icon("gem", 52)).Hidden(),
            Claimed = Ui.Badge(Tone.Buy, "check", 64).Named("Claimed"),
            Preview = new Image().Named("Preview").Sized(84),
            LevelLook = new Group(),
            FillVFX = Effects.Sparkles(rate: 30).Filling(),
            LevelVFX = Effects.Sparkles(rate: 16).Filling(),
            ClaimVFX = Effects.Burst().Pinned(Anchor.Right, -90),
        };
        return new Box(Palette.Paper, Metrics.Corner).High(Height)
            .With(new Row { Spacing = Metrics.Gap, Padding = new Edges(20, 8) })
            .Holding(
                Ui.Medal(row.LevelText).With(row.LevelLook).Holding(row.LevelVFX),
                Ui.Column(8, row.DescriptionText, row.LevelProgress.Holding(row.FillVFX)).Growing(),
                row.Preview, row.ClaimButton, row.TreatButton, row.Claimed, row.ClaimVFX)
            .Node.Attach(row);
    }

    /// <summary>
    /// Must come before Init, which takes the preview picture from the reward.
    /// </summary>
    public void SetReward(Reward? reward) => _reward = reward;

    public Reward? GetReward() => _reward;

    public bool IsTimeUp() => _claimTimestamp <= DateTimeUtils.TimeStamp;

    /// <param name="progress">From the reward level before to this one: 0 to 1.</param>
    public void Init(string definitionId, int rewardLevel, float progress, bool claimed, bool animate)
    {
        _definitionId = definitionId;
        _rewardLevel = rewardLevel;
        LevelText.Value = $"{rewardLevel}";
        DescriptionText.Bind(() => _reward?.GetText() ?? "");
        Fill(progress, animate);

        var isReached = progress > Full;
        LevelLook.Grayscale = isReached ? 0 : 1;
        Preview.Sprite = _reward?.Picture is { } picture && Sprite.Exists(picture) ? Sprite.Load(picture) : null;
        // Exactly one of preview, button and badge shows: the preview below the level, then the
        // button, then the badge. A level marked as claimed but not reached still shows the
        // preview.
        Preview.SetActive(!isReached);
        ClaimButton.SetActive(isReached && !claimed);
        Claimed.IsActive = isReached && claimed;
        // Only a reached, unclaimed reward has its time looked up; for the others zero keeps
        // OnFrame idle.
        _claimTimestamp = isReached && !claimed ? RewardManager.Instance.GetRewardTimestamp(definitionId, rewardLevel) : 0;
        // No wait gives -1 seconds, so the timer text is written at once even if the row showed
        // the same second before.
        _shownSeconds = -1;
        UpdateTimer();
    }

    protected override void OnCreate()
    {
        ClaimButton.Clicked += ClaimCallback;
        TreatButton.Clicked += () => OnTreat?.Invoke(_definitionId);
    }

    protected override void OnFrame()
    {
        if (_claimTimestamp > 0) UpdateTimer();
    }

    void Fill(float progress, bool animate)
    {
        // Init may come again during a fill. The old tween is stopped first, or two would write to
        // the same bar.
        _fill?.Kill();
        FillVFX.IsPlaying = LevelVFX.IsPlaying = animate;
        if (!animate)
        {
            LevelProgress.Set(progress, 1, "");
            return;
        }

        // Grows from what the bar shows now, so a row that is kept between refreshes carries on
        // from its last value.
        _fill = Tween.Value(LevelProgress.GetValue(), progress, FillSeconds, value => LevelProgress.Set(value, 1, ""))
            .OwnedBy(this).Then(() =>
            {
                FillVFX.IsPlaying = LevelVFX.IsPlaying = false;
                if (progress > Full) SimpleAnimation.Bump(LevelLook);
            });
    }

    void UpdateTimer()
    {
        var left = _claimTimestamp - DateTimeUtils.TimeStamp;
        var isWaiting = left > 0;
        // Writes the text once a second rather than every frame: 5400 ms and 5100 ms both give 5
        // and are skipped after the first, while 4999 ms gives 4 and is written.
        if (isWaiting && left / 1000 == _shownSeconds) return;

        if (isWaiting)
        {
            _shownSeconds = left / 1000;
            // Said as a wait, or a bare "2s" beside a grey button reads as nothing at all.
            TimerText.Value = $"<size=88%>{Loc.Get("GetReward.ReadyIn")}</size>\n{NumberUtils.FormatToTimer(left)}";
        }
        else
        {
            // Stops the calls from OnFrame. IsTimeUp stays true, since zero lies before the
            // present time.
            _claimTimestamp = 0;
        }

        ClaimText.SetActive(!isWaiting);
        TimerText.SetActive(isWaiting);
        ClaimButton.SetTone(isWaiting ? Tone.Resting : Tone.Play, isWaiting ? TimerText : ClaimText);
    }

    void ClaimCallback()
    {
        if (_reward is null) return;
        // The button can still be pressed in its resting tone, so an early press is turned down
        // here with a shake and no claim is sent.
        if (!IsTimeUp())
        {
            SimpleAnimation.Invalid(ClaimButton);
            return;
        }

        OnClaim?.Invoke(_definitionId, _rewardLevel, _reward);
        _reward.ShowArrival(ClaimButton);
        // The row switches to its claimed look by itself, without waiting for another Init.
        ClaimButton.SetActive(false);
        Claimed.IsActive = true;
        SimpleAnimation.Bump(Claimed);
        ClaimVFX.Replay();
    }
}
