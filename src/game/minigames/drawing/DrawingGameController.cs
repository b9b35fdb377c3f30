using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Minigames.Drawing;

/// <summary>
/// The drawing game: pick a category, trace a picture, watch it coloured in and be paid by the star. A visit that begins in a
/// boosted period is boosted to its end.
/// </summary>
public sealed class DrawingGameController : BaseBehaviour
{
    const string SeenHintCountKey = "drawing.seenHintCount";
    const int MostStars = 5, MostHints = 5;
    const float TemplateScale = 1.05f, SecondsToAdmire = 3, TitleFadeSeconds = 0.3f;

    static readonly float[] AccuracyForStars = [0.3f, 0.4f, 0.5f, 0.6f, 0.7f];
    static readonly PerRun<DrawingOrder> Order = new(() => new DrawingOrder());

    MinigameVisit _visit = null!;
    Drawing? _currentDrawing;
    DrawingSwitcher? _switcher;
    bool _isBoostedPlay;
    int _stars, _boostFactor, _reveals;

    public enum GameState
    {
        Pregame = 0,
        Started = 1,
        PenAnimation = 2,
        Results = 3,
    }

    public static DrawingGameController Instance => Singleton<DrawingGameController>.Instance;

    public required ResultsPanel ResultsPanel { get; init; }
    public required Node BoostedStatePanel { get; init; }
    public required ISpeechBubble SpeechBubble { get; init; }
    public required Skeleton PenAnimation { get; init; }
    public required Node HideDuringPenAnimation { get; init; }

    /// <summary>Where on the page a template lies, under the paint.</summary>
    public required Node TemplateHolder { get; init; }

    public required Text Title { get; init; }
    public required Image CategoryPicture { get; init; }
    public required Text CategoryName { get; init; }

    /// <summary>The id of a drawing for the editor to deal every time.</summary>
    public string? TestDrawing { get; init; }

    public GameState CurrentState { get; private set; }

    /// <summary>Whether this page has a stroke on it: a blank page is not handed in, so a stray press costs nothing.</summary>
    public bool HasPainted { get; private set; }

    /// <summary>None stands for every open category.</summary>
    public MinigameDrawingCategoryDefinition? CurrentCategory { get; private set; }

    static bool IsBoostedPeriod => BoostedPeriodManager.Instance.IsInBoostedState(SceneIndex.GAME_DRAWING);

    List<MinigameDrawingDefinition> Drawings => Definitions.MinigameDrawings.FindAll(drawing =>
        CurrentCategory is null ? drawing.Category == "" || IsOpen(drawing.Category) : drawing.Category == CurrentCategory.Id);

    public static int CalculateStars(float accuracy) => AccuracyForStars.Count(least => accuracy >= least);

    public static void ToggleMusic() => RadioPlayer.Toggle();

    public static void ExitGame() => MinigameVisit.Leave();

    /// <summary>A category opens with a level, or earlier as a reward.</summary>
    public bool IsOpen(string category) =>
        SaveData.IsMinigameDrawingCategoryUnlocked(category) || LevelManager.Instance.IsUnlocked(category);

    public void SetCategory(MinigameDrawingCategoryDefinition? definition)
    {
        Order.Value.ForceShuffle();
        CurrentCategory = definition;
        CategoryPicture.Sprite = CategoryItem.PictureOf(definition);
        CategoryName.Term = CategoryItem.NameOf(definition);
        SimpleAnimation.BumpSlow(CategoryPicture);
        Log.Info($"DrawingGameController:: Changed category count:{Drawings.Count}");
    }

    /// <summary>Deals a drawing. False, with nothing changed, when there is none to deal or one is dealt already.</summary>
    public bool StartGame()
    {
        if (CurrentState != GameState.Pregame || Drawings is not { Count: > 0 } drawings) return false;
        var id = (Platform.IsEditor ? TestDrawing : null) ?? Order.Value.Deal(drawings.ConvertAll(drawing => drawing.Id), SaveData);
        if (Drawing.Build(id) is not { } template) return false;

        _currentDrawing = TemplateHolder.Add(template.Scaled(TemplateScale));
        DrawingEvents.ClearCanvas?.Invoke();
        DrawingEvents.SetPaintAlpha?.Invoke(1);
        HasPainted = false;
        Title.Term = Drawing.NameOf(id);
        CurrentState = GameState.Started;
        return true;
    }

    /// <summary>
    /// Hands the page in, and tells whether it was taken: a blank one is not. It is scored and its reward reported at once, so
    /// that leaving before the results forfeits nothing.
    /// </summary>
    public bool ConfirmDrawing()
    {
        if (CurrentState != GameState.Started || !HasPainted) return false;
        _stars = CalculateStars(_currentDrawing!.EvaluatePoints());
        ReportReward();
        MiniGamesManager.PlayEnded();
        if (_stars < 1 || _currentDrawing.Node.GetAll<DrawingSwitcher>().FirstOrDefault() is not { } switcher)
        {
            ShowResults();
            return true;
        }

        _switcher = switcher;
        switcher.Switch(SwitchAnimationComplete);
        PenAnimation.Play("colour", loop: true, mix: 0);
        PenAnimation.Node.IsActive = true;
        HideDuringPenAnimation.IsActive = false;

        // The pen sweeps up over the title as it colours, so the title steps aside until the painting is done.
        Title.FadeTo(0, TitleFadeSeconds);
        CurrentState = GameState.PenAnimation;
        SpeechBubble.Show();
        return true;
    }

    /// <summary>
    /// A press while the picture colours in, or while it is admired, goes on to the next step at once: the results are worth
    /// the wait only once.
    /// </summary>
    public void HurryReveal()
    {
        if (CurrentState != GameState.PenAnimation) return;
        if (_switcher is { } switcher)
        {
            _switcher = null;
            switcher.Hurry();
        }
        else
        {
            EndReveal();
        }
    }

    public void RestartGame()
    {
        if (CurrentState != GameState.Results) return;
        if (!_visit.TryPayReplay("DrawingGameController::RestartGame -- Not enough energy")) return;
        ResultsPanel.Hide();
        _currentDrawing?.Node.Destroy();
        DrawingEvents.ClearCanvas?.Invoke();
        HubEvents.ApplyRewardsFromMiniGame?.Invoke();
        EnterPregame();
    }

    public void OnAdBonus() => _visit.WatchAd(ResultsPanel.SetAdBonusComplete);

    protected override void RegisterEvents()
    {
        Singleton<DrawingGameController>.Instance = this;
        HubEvents.BoostedMiniGameStart += OnBoostedMinigame;
        DrawingEvents.Painted += OnPainted;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.BoostedMiniGameStart -= OnBoostedMinigame;
        DrawingEvents.Painted -= OnPainted;
    }

    void OnPainted() => HasPainted |= CurrentState == GameState.Started;

    protected override void OnLoadingCompleted()
    {
        _visit = new MinigameVisit(Definitions, MinigameIds.Drawing);
        if (Prefs.GetInt(SeenHintCountKey) is < MostHints and var seen) Prefs.Set(SeenHintCountKey, seen + 1);
        BoostedStatePanel.IsActive = _isBoostedPlay = IsBoostedPeriod;
        BoostedPeriodManager.Instance.ResetCooldown(SceneIndex.GAME_DRAWING);
        EnterPregame();
        SetCategory(null);
    }

    void EnterPregame()
    {
        Title.Term = "Drawing.Title";
        Title.KillTweens(complete: true);
        Title.Alpha = 1;
        CurrentState = GameState.Pregame;
    }

    void ReportReward()
    {
        var regular = _stars == 0 ? 0 : _visit.RewardFactor(_stars);
        var isBoosted = _isBoostedPlay && regular > 0;
        var factor = isBoosted ? BoostedFactor(regular) : regular;
        _boostFactor = isBoosted ? (int)(factor / regular) : 0;
        _visit.Report(factor);
    }

    /// <summary>The boosted rows follow the regular ones, and the room's extra bonus counts in regular rewards.</summary>
    float BoostedFactor(int regular)
    {
        var extra = HubEvents.GetExtraMinigameBonus?.Invoke(MinigameIds.Drawing) ?? 0;
        return _visit.RewardFactor(_stars + MostStars) is > 0 and var boosted ? boosted + extra * regular : 0;
    }

    async void SwitchAnimationComplete()
    {
        _switcher = null;
        PenAnimation.SetActive(false);
        SpeechBubble.Hide();
        Title.FadeTo(1, TitleFadeSeconds);
        var reveal = ++_reveals;
        await Delay(SecondsToAdmire);

        // Unless a press went on ahead of the pause, and perhaps on to another page.
        if (reveal == _reveals && CurrentState == GameState.PenAnimation) EndReveal();
    }

    void EndReveal()
    {
        _reveals++;
        HideDuringPenAnimation.IsActive = true;
        ShowResults();
    }

    void ShowResults()
    {
        ResultsPanel.SetBoostedPlayActive(IsBoostedPeriod);
        ResultsPanel.SetBoostedTextActive(_boostFactor > 0, $"x{_boostFactor}");
        ResultsPanel.Show(_stars, _visit.Reward, _visit.BonusFor(_stars), _visit.Cost);
        BoostedStatePanel.IsActive = false;
        CurrentState = GameState.Results;
    }

    void OnBoostedMinigame(string minigameScene)
    {
        if (minigameScene == SceneIndex.GAME_DRAWING && CurrentState == GameState.Results)
            ResultsPanel.SetBoostedPlayActive(IsBoostedPeriod);
    }
}
