using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Minigames;

/// <summary>
/// Opens one mini-game at a time over the hidden hub, multiplies the income meanwhile, and keeps what the game reports until it
/// is paid.
/// </summary>
public sealed class MiniGamesManager : BaseBehaviour
{
    public const string MiniGameCurrencyMultiplierDefinition = "MiniGameCurrencyMultiplier";

    readonly List<MinigameReward> _currentMiniGameRewards = [];
    string? _currentMiniGameSceneName;

    /// <summary>The energy paid for a play that has not begun: a player who leaves before it does gets it back.</summary>
    IdleNumber _paidAhead;

    public static MiniGamesManager Instance => Singleton<MiniGamesManager>.Instance;

    public required IWindow MinigamesWindow { get; init; }

    public static Node Build(IEnumerable<MinigameScene> games)
    {
        var menu = MinigameMenuController.Build(games);
        return new MiniGamesManager { MinigamesWindow = menu.Window }.Node.Holding(menu, BoostedPeriodManager.Build());
    }

    /// <summary>A game's energy was taken, at its launch or for a replay, before its play begins.</summary>
    public static void PaidAhead(IdleNumber energy) => Instance?._paidAhead = energy;

    /// <summary>A song, a drawing, a quiz or a hand of cards has begun, and what was paid for it is spent.</summary>
    public static void PlayBegun() => Instance?._paidAhead = IdleNumber.Zero;

    /// <summary>Ask before charging for a launch or raising one: the cover comes up for every launch that is raised.</summary>
    public bool CanLaunch(string scene) => _currentMiniGameSceneName is null && Scenes.Exists(scene);

    protected override void RegisterEvents()
    {
        Singleton<MiniGamesManager>.Instance = this;
        HubEvents.PlayButtonClicked += MinigamesWindow.Show;
        HubEvents.LaunchMiniGameScene += LaunchMiniGameScene;
        HubEvents.AddRewardsFromMiniGame += _currentMiniGameRewards.AddRange;
        HubEvents.ApplyRewardsFromMiniGame += OnApplyRewards;
        HubEvents.EndMiniGame += EndMiniGame;
        AppEvents.StatusChanged += OnStatusChanged;
        Scenes.SceneLoaded += SceneManagerOnSceneLoaded;
        Scenes.SceneUnloaded += SceneManagerOnSceneUnLoaded;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.PlayButtonClicked -= MinigamesWindow.Show;
        HubEvents.LaunchMiniGameScene -= LaunchMiniGameScene;
        HubEvents.AddRewardsFromMiniGame -= _currentMiniGameRewards.AddRange;
        HubEvents.ApplyRewardsFromMiniGame -= OnApplyRewards;
        HubEvents.EndMiniGame -= EndMiniGame;
        HubEvents.GetCurrencyMultipliers -= InsideMiniGameCurrencyMultiplier;
        AppEvents.StatusChanged -= OnStatusChanged;
        Scenes.SceneLoaded -= SceneManagerOnSceneLoaded;
        Scenes.SceneUnloaded -= SceneManagerOnSceneUnLoaded;
    }

    void LaunchMiniGameScene(string miniGameSceneName)
    {
        if (!CanLaunch(miniGameSceneName)) return;
        _currentMiniGameSceneName = miniGameSceneName;
        RoomEvents.ShowHubs?.Invoke(false);
        MinigamesWindow.Hide();
        Scenes.LoadAsync(miniGameSceneName).Forget();
        HubEvents.GetCurrencyMultipliers += InsideMiniGameCurrencyMultiplier;
    }

    void EndMiniGame()
    {
        if (_currentMiniGameSceneName is null) return;
        GiveBackUnplayed();
        Scenes.Unload(_currentMiniGameSceneName);
        HubEvents.GetCurrencyMultipliers -= InsideMiniGameCurrencyMultiplier;
    }

    float InsideMiniGameCurrencyMultiplier(Currency currency) =>
        Definitions.GetSafe<VariableDefinition>(MiniGameCurrencyMultiplierDefinition)?.Int ?? 1;

    // The queue is never saved, so it is paid before the save that follows a pause or a quit. A quit also drops the game.
    void OnStatusChanged(AppStatus status)
    {
        if (status == AppStatus.Quit) GiveBackUnplayed();
        OnApplyRewards();
    }

    void GiveBackUnplayed()
    {
        if (_paidAhead <= IdleNumber.Zero) return;
        Log.Info($"MiniGamesManager::GiveBackUnplayed {_paidAhead} energy back: the game was left before a play began.");
        HubEvents.AddCurrencyTotal?.Invoke(Currency.Energy, _paidAhead);
        _paidAhead = IdleNumber.Zero;
    }

    void OnApplyRewards() => PayOut(reward => Wallet.Add(reward.Currency, reward.Amount));

    void SceneManagerOnSceneLoaded(string scene)
    {
        if (scene == _currentMiniGameSceneName) HubEvents.LaunchMiniGameSceneComplete?.Invoke(scene);
    }

    void SceneManagerOnSceneUnLoaded(string scene)
    {
        if (scene != _currentMiniGameSceneName) return;
        _currentMiniGameSceneName = null;
        RoomEvents.ShowHubs?.Invoke(true);
        PayOut(reward => Wallet.Claim(reward.Currency, reward.Amount, PlayMiniGameButton.Instance!));
    }

    void PayOut(Action<MinigameReward> pay)
    {
        _currentMiniGameRewards.ForEach(pay);
        _currentMiniGameRewards.Clear();
    }
}
