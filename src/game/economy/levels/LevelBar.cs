using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>
/// The level badge and its bar. It runs the XP up whenever the total has changed and no window is in the way, and announces
/// each level it passes, once and in order: the game's only signal of a level-up.
/// </summary>
public sealed class LevelBar : BaseBehaviour
{
    public const float LEVEL_UP_DURATION = 2;

    const string AnimationId = "levelbar.progress.animation";

    int _lastLevel;
    IdleNumber _tweenedXp, _lastXp;
    Routine? _label;

    public required IProgressBar ProgressBar { get; init; }
    public required Node Icon { get; init; }
    public required Image IconShine { get; init; }
    public required Text LevelText { get; init; }
    public required Text LevelUpText { get; init; }
    public required Particles[] Vfx { get; init; }

    static LevelManager Levels => LevelManager.Instance;

    public static LevelBar Build()
    {
        var level = Ui.Strong(size: 48).Named("Level");
        // Nearly solid, since the wardrobe's camera brings the busiest corner of a room right behind it.
        var progress = Ui.ProgressBar(Palette.Leaf, Palette.Night.WithAlpha(0.92f), 44, isLabelled: true);
        var bar = new LevelBar
        {
            ProgressBar = progress.Wide(240).Pinned(Anchor.Right, -120).Holding(Ui.Rim()),
            Icon = Ui.Medal(level, 96).Pinned(Anchor.Left, 48),
            IconShine = Effects.Glow(Palette.Amber.WithAlpha(0), 230).Pinned(Anchor.Left, 48),
            LevelText = level,
            LevelUpText = Ui.Strong("Level.Up", 38).OnPicture(Palette.Amber).Pinned(Anchor.Bottom, 50, -24).Hidden(),
            Vfx =
            [
                // Behind the medal and the bar, so they twinkle round their rims and never over the number or the share.
                Effects.Sparkles(12).Sized(170).Pinned(Anchor.Left, 48),
                Effects.Sparkles(8).Sized(250, 100).Pinned(Anchor.Right, -120),
            ],
        };

        progress.Text.Filling(new Edges(24, 0, 8, 0));
        return bar.Sized(316, 96).Holding(bar.IconShine, bar.Vfx[1], progress, bar.Vfx[0], bar.Icon, bar.LevelUpText);
    }

    protected override void RegisterEvents()
    {
        HubEvents.OnLevelUpUI += LevelUpUICallback;
        Loc.LanguageChanged += Relabel;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.OnLevelUpUI -= LevelUpUICallback;
        Loc.LanguageChanged -= Relabel;
    }

    protected override void OnLoadingCompleted()
    {
        _lastLevel = Levels.CurrentLevel;
        UpdateProgress();
    }

    // What was gained while the hub was hidden shows at once; the next frame announces it.
    protected override void OnEnable()
    {
        if (!IsLoadingCompleted) return;
        Tween.KillAll(AnimationId, complete: true);
        UpdateProgress();
    }

    protected override void OnDisable() => LevelUpText.SetActive(false);

    protected override void OnFrame()
    {
        if (!IsLoadingCompleted || WindowEvents.IsWindowShowing!()) return;
        if (_lastXp != Levels.TotalXp) AnimateProgress();
        AnnounceUpTo(Levels.GetLevel(_tweenedXp));
    }

    void UpdateProgress()
    {
        _lastXp = Levels.TotalXp;
        Show(_lastXp);
    }

    void Relabel() => Show(_tweenedXp);

    void AnimateProgress()
    {
        Tween.KillAll(AnimationId);
        var start = _tweenedXp;
        var target = Levels.TotalXp;
        _lastXp = target;
        SetShining(true, seconds: 1);

        Tween.Over(LEVEL_UP_DURATION, Step).WithId(AnimationId).OwnedBy(this).Then(() => SetShining(false, seconds: 4));

        // The last step is the total itself: a rounding short of it could be a level short.
        void Step(float x)
        {
            Show(x < 1 ? IdleNumber.Lerp(start, target, x) : target);
            if (IsLive) AnnounceUpTo(Levels.GetLevel(_tweenedXp));
        }
    }

    void Show(IdleNumber xp)
    {
        _tweenedXp = xp;
        var level = Levels.GetLevel(xp);
        LevelText.Value = $"{level}";
        SetProgress(xp - Levels.GetXp(level), Levels.GetXp(level + 1) - Levels.GetXp(level));
    }

    void SetProgress(IdleNumber progress, IdleNumber target)
    {
        if (progress >= target) ProgressBar.Set(1, 1, Loc.Get("Progress.MaxLevel"));
        else ProgressBar.Set((progress / target).ToFloat(), 1);
    }

    void AnnounceUpTo(int level)
    {
        while (_lastLevel < level) HubEvents.OnLevelUpUI.RaiseGuarded(++_lastLevel);
    }

    void SetShining(bool isShining, float seconds)
    {
        foreach (var effect in Vfx) effect.IsPlaying = isShining;
        Tween.KillAll(IconShine);
        IconShine.FadeTo(isShining ? 1 : 0, seconds);
    }

    void LevelUpUICallback(int level)
    {
        // A bar in another scene may have announced it.
        _lastLevel = Math.Max(_lastLevel, level);
        if (!IsLive) return;
        SimpleAnimation.Bump(Icon);
        _label?.Stop();
        _label = StartRoutine(LevelUpCO());
    }

    IEnumerable<Wait> LevelUpCO()
    {
        Tween.KillAll(LevelUpText);
        LevelUpText.Alpha = 1;
        LevelUpText.Node.IsActive = true;
        yield return Wait.Seconds(1);
        LevelUpText.FadeTo(0, 0.5f);
        yield return Wait.Seconds(0.5f);
        LevelUpText.SetActive(false);
    }
}
