using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Minigames;

/// <summary>
/// Counts down, in play time, to the moments when a game pays more, and keeps each room's extra bonus. A game stays boosted
/// until its next visit resets the cooldown. Cooldowns are not saved.
/// </summary>
public sealed class BoostedPeriodManager : BaseBehaviour
{
    public const string Unlockable_UnlockMinigameBonus = "UnlockMinigameBonus.";

    readonly Dictionary<string, string> _unlockKeys = [];

    public static BoostedPeriodManager Instance => Singleton<BoostedPeriodManager>.Instance;

    public required IReadOnlyList<BoostedMinigame> Minigames { get; init; }

    public static Node Build()
    {
        var icon = Ui.RoundButton("Boosted Drawing", Tone.Cream, 132, Ui.Icon("pencil", 88)).Node
            .With(new LaunchMinigameOnClick { MinigameId = MinigameIds.Drawing, MinigameSceneName = SceneIndex.GAME_DRAWING })
            .Holding(Effects.Sparkles(isPlaying: true).Filling(-24), BonusDrawingText.Build().Pinned(Anchor.Bottom, -30, -6));
        BoostedMinigame drawing = new(MinigameIds.Drawing, SceneIndex.GAME_DRAWING, "Drawing_BoostedCooldown", icon);
        return Ui.Canvas("Boosted Periods", UiOrder.Hub, icon.Pinned(Anchor.TopRight, -240, -220).Hidden())
            .With(new BoostedPeriodManager { Minigames = [drawing] });
    }

    public bool IsInBoostedState(string minigameScene) => Find(minigameScene) is { CurrentCooldown: <= 0 };

    public void ResetCooldown(string minigameScene)
    {
        if (Find(minigameScene) is not { CoolDownRange: { } range } game) return;
        game.CurrentCooldown = Rng.Range(range.Min, range.Max + 1);
        game.BoostedIcon?.IsActive = false;
    }

    protected override void RegisterEvents()
    {
        AppEvents.OneSecondTick += UpdateCooldown;
        HubEvents.UnlockMinigameBonus += UnlockMinigameBonusCallback;
        HubEvents.AddExtraMinigameBonus += AddExtraMinigameBonusCallback;
        HubEvents.GetExtraMinigameBonus += GetExtraMinigameBonusCallback;
    }

    protected override void UnRegisterEvents()
    {
        AppEvents.OneSecondTick -= UpdateCooldown;
        HubEvents.UnlockMinigameBonus -= UnlockMinigameBonusCallback;
        HubEvents.AddExtraMinigameBonus -= AddExtraMinigameBonusCallback;
        HubEvents.GetExtraMinigameBonus -= GetExtraMinigameBonusCallback;
    }

    protected override void OnLoadingCompleted()
    {
        Singleton<BoostedPeriodManager>.Instance = this;
        foreach (var game in Minigames)
        {
            if (Definitions.GetSafe<VariableDefinition>(game.BoostedCooldownKey) is not { } row)
            {
                Log.Error($"Missing definition Id:{game.BoostedCooldownKey} of Type:{nameof(VariableDefinition)}!");
                continue;
            }
            Log.Info($"{{{row.Int}}} {{{row.Float}}}");
            game.CoolDownRange = new Interval(row.Int, row.Float);
            ResetCooldown(game.MinigameSceneName);
        }
    }

    static void ShowBoostedIcon(Node icon)
    {
        SimpleAnimation.PopIn(icon);
        icon.IsActive = true;
    }

    BoostedMinigame? Find(string minigameScene) => Minigames.FirstOrDefault(game => game.MinigameSceneName == minigameScene);

    // Asked every second: a loop by place, and keys made once, so that it makes no garbage.
    void UpdateCooldown()
    {
        for (var i = 0; i < Minigames.Count; i++)
        {
            var game = Minigames[i];
            if (!IsUnlockedHere(game.MinigameId) || game.CurrentCooldown <= 0) continue;
            game.CurrentCooldown--;
            if (game.CurrentCooldown > 0) continue;

            if (game.BoostedIcon is { } icon) ShowBoostedIcon(icon);
            HubEvents.BoostedMiniGameStart?.Invoke(game.MinigameSceneName);
        }
    }

    bool IsUnlockedHere(string minigameId) =>
        SaveData.GetCurrentRoomData().Unlockables.Contains(UnlockKey(minigameId)) && LevelManager.Instance.IsUnlocked(minigameId);

    string UnlockKey(string minigameId) => _unlockKeys.TryGetValue(minigameId, out var key)
        ? key
        : _unlockKeys[minigameId] = Unlockable_UnlockMinigameBonus + minigameId;

    void UnlockMinigameBonusCallback(string minigameId)
    {
        if (!SaveData.GetCurrentRoomData().Unlockables.AddIfAbsent(Unlockable_UnlockMinigameBonus + minigameId)) return;
        Minigames.FirstOrDefault(game => game.MinigameId == minigameId && game.CoolDownRange is not null)?.CurrentCooldown = 1;
    }

    float GetExtraMinigameBonusCallback(string minigameId) =>
        SaveData.GetCurrentRoomData().MinigameBonus.GetValueOrDefault(minigameId);

    void AddExtraMinigameBonusCallback(string minigameId, float amount) =>
        SaveData.GetCurrentRoomData().MinigameBonus[minigameId] = GetExtraMinigameBonusCallback(minigameId) + amount;

    /// <param name="BoostedCooldownKey">The variable whose two numbers are the shortest and the longest cooldown.</param>
    /// <param name="BoostedIcon">What pops up in the hub while the game is boosted.</param>
    public sealed record BoostedMinigame(
        string MinigameId, string MinigameSceneName, string BoostedCooldownKey, Node? BoostedIcon)
    {
        /// <summary>In seconds. A game whose variable is missing has none, and is never boosted.</summary>
        public Interval? CoolDownRange { get; set; }

        /// <summary>The seconds left; at 0 or less the game is boosted.</summary>
        public float CurrentCooldown { get; set; } = float.PositiveInfinity;
    }
}
