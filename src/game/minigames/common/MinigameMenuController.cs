/*
 * Lists the games in a window and sells a play of one for energy. Once the definitions are loaded,
 * entries take their order and price from the Minigames table. Locks, the turn tag and the intro
 * are worked out again when a room has loaded and whenever the window is about to show. A click on
 * an entry goes through OpenMinigame, which checks, charges, records the play and then raises the
 * launch.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Minigames;

/// <summary>The window behind the hub's play button: it sells a first play of each game for energy.</summary>
public sealed class MinigameMenuController : WindowController
{
    public required IReadOnlyList<MinigameMenuEntry> Minigames { get; init; }

    /// <summary>What the games are for; or, while none is open, what opens the first.</summary>
    public required Text Intro { get; init; }

    public static WindowView Build(IEnumerable<MinigameScene> games)
    {
        MinigameMenuEntry[] entries = [.. games.Select(MinigameMenuEntry.Build)];
        var menu = new MinigameMenuController { Minigames = entries, Intro = Ui.Caption("Minigames.Intro").Named("Intro") };
        return Ui.Window(new("Minigames Window", "Minigames.Title", WindowLayer.Main), menu,
            menu.Intro, Ui.Grid(2, MinigameMenuEntry.Height, entries));
    }

    protected override void RegisterEvents()
    {
        foreach (var entry in Minigames) entry.OnPlayClicked += OpenMinigame;
        RoomEvents.RoomLoadingComplete += RefreshLocks;
    }

    protected override void UnRegisterEvents() => RoomEvents.RoomLoadingComplete -= RefreshLocks;

    protected override void OnLoadingCompleted() => OrderItems();

    protected override bool CanShow()
    {
        RefreshLocks();
        return true;
    }

    void OrderItems()
    {
        // Only rows with a matching entry take a place, so a row without one leaves no gap in the
        // order.
        var position = 0;
        foreach (var row in Definitions.Minigames)
        {
            if (Minigames.FirstOrDefault(entry => entry.MinigameId == row.Id) is not { } entry) continue;
            entry.Node.SiblingIndex = position++;
            entry.SetCost(row.Cost);
        }
    }

    void RefreshLocks()
    {
        foreach (var entry in Minigames)
        {
            if (IsUnlocked(entry)) entry.Unlock();
            else entry.Lock(LevelManager.Instance.GetUnitLevel(entry.MinigameId));
        }

        // Only active, unlocked entries count, in the order they have on screen.
        var open = Minigames.Where(entry => entry.Node.IsActive && IsUnlocked(entry)).OrderBy(entry => entry.Node.SiblingIndex)
            .Select(entry => entry.MinigameId).ToList();
        // While the energy pays for two games or more, the tag goes to one of those: a song out of reach is no turn to take.
        var covered = open.FindAll(id => Wallet.CanAffordTotal(Currency.Energy, Definitions.Get<MinigameDefinition>(id).Cost));
        // With 25 energy and open games costing 10, 20 and 30, the choice is between the first
        // two; with 15 only one is covered, so all three are considered.
        var rested = PlayOrder.Rested(SaveData, covered.Count >= 2 ? covered : open);
        foreach (var entry in Minigames.Where(IsUnlocked)) entry.ShowTurn(entry.MinigameId == rested);

        if (FirstGameTag.WaitsFor(SaveData) is { } first) Intro.Bind(() => Loc.Format("Minigames.FirstAt", first));
        else Intro.Term = "Minigames.Intro";
    }

    /// <summary>
    /// Either the player's level or the current room's own list of unlockables is enough.
    /// </summary>
    bool IsUnlocked(MinigameMenuEntry entry) =>
        LevelManager.Instance.IsUnlocked(entry.MinigameId)
        || SaveData.GetCurrentRoomData().Unlockables.Contains(entry.MinigameId);

    void OpenMinigame(MinigameMenuEntry minigame)
    {
        // Asked before charging: while another game is open or the scene does not exist, the
        // launch would be ignored after the energy was taken.
        if (!IsUnlocked(minigame) || !MiniGamesManager.Instance.CanLaunch(minigame.SceneName)) return;
        var price = Definitions.Get<MinigameDefinition>(minigame.MinigameId).Cost;
        if (!Wallet.TrySpendTotal(Currency.Energy, price))
        {
            minigame.InvalidPlay();
            return;
        }

        PlayOrder.Played(SaveData, minigame.MinigameId);
        // The payment is noted before the launch, so that leaving before the play ends gives the
        // energy back. A refused purchase returns earlier and leaves no note.
        MiniGamesManager.PaidAhead(price);
        HubEvents.LaunchMiniGameScene?.Invoke(minigame.SceneName);
    }
}
