using System.Globalization;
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

    /// <summary>
    /// The save's note of the energy paid for a play that has not ended. It is kept in the save beside the balance it was taken
    /// from, so that a game that dies with a play under way gives it back at its next start, and no save holds both the refund
    /// and the note.
    /// </summary>
    public const string UnfinishedPlayKey = "minigame.unfinishedPlay";

    readonly List<MinigameReward> _currentMiniGameRewards = [];
    string? _currentMiniGameSceneName;

    public static MiniGamesManager Instance => Singleton<MiniGamesManager>.Instance;

    public required IWindow MinigamesWindow { get; init; }

    public static Node Build(IEnumerable<MinigameScene> games)
    {
        var menu = MinigameMenuController.Build(games);
        return new MiniGamesManager { MinigamesWindow = menu.Window }.Node.Holding(menu, BoostedPeriodManager.Build());
    }

    /// <summary>
    /// A game's energy was taken, at its launch or for a replay. Until the play ends, leaving the game gives it back: by its
    /// Home button, by closing the window, or by the game dying, at the next start.
    /// </summary>
    public static void PaidAhead(IdleNumber energy) =>
        App.CurrentSave.SetVariable(UnfinishedPlayKey, energy.ToDouble().ToString(CultureInfo.InvariantCulture));

    /// <summary>A song, a drawing, a quiz or a hand of cards has come to its result, and what was paid for it is spent.</summary>
    public static void PlayEnded() => App.CurrentSave.RemoveVariable(UnfinishedPlayKey);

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

    // What a game that died with a play under way had taken: no game is open yet, so it is given back now.
    protected override void OnLoadingCompleted() =>
        GiveBackUnfinished("the game was closed last time before a play ended");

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
        GiveBackUnfinished("the game was left before its play ended");
        Scenes.Unload(_currentMiniGameSceneName);
        HubEvents.GetCurrencyMultipliers -= InsideMiniGameCurrencyMultiplier;
    }

    float InsideMiniGameCurrencyMultiplier(Currency currency) =>
        Definitions.GetSafe<VariableDefinition>(MiniGameCurrencyMultiplierDefinition)?.Int ?? 1;

    // The queue is never saved, so it is paid before the save that follows a pause or a quit. A quit leaves the game as Home
    // does, before that save.
    void OnStatusChanged(AppStatus status)
    {
        if (status == AppStatus.Quit && _currentMiniGameSceneName is not null)
            GiveBackUnfinished("the window was closed before its play ended");
        OnApplyRewards();
    }

    void GiveBackUnfinished(string why)
    {
        var paid = SaveData.GetNumber<double>(UnfinishedPlayKey);
        SaveData.RemoveVariable(UnfinishedPlayKey);
        if (paid <= 0) return;
        Log.Info(FormattableString.Invariant($"MiniGamesManager::GiveBackUnfinished {paid} energy back: {why}."));
        HubEvents.AddCurrencyTotal?.Invoke(Currency.Energy, paid);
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
