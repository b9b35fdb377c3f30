/*
 * Runs the round of buying and placing for the current room. The buy button asks the hub for an
 * unlock, whose answer writes a hold into the save; Refresh then derives the whole screen from
 * that hold and the owned upgrades. A drop near the spot or the Auto Build button leads to
 * EndBoughtState, which clears the hold, hides the window and announces completion. While a piece
 * waits, the Pulse routine draws attention to it.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>
/// Sells the room's next piece, and then has the player put it in its place. Until it is placed the window cannot be closed,
/// and comes back after a restart.
/// </summary>
public sealed partial class RoomUpgradeWindow : WindowController
{
    const float SecondsUntilDragExample = 3;

    /// <summary>
    /// The room's own image of the waiting piece, or null when none waits. It can be destroyed
    /// while still referred to here, hence the check in RefreshForBought.
    /// </summary>
    Image? _currentTarget;
    Routine? _pulse;
    /// <summary>
    /// The start of the wait for the next example, set anew by a refresh, a finished drag or an
    /// example.
    /// </summary>
    double _lastRefreshTime;

    public required Node UpgradesSection { get; init; }
    public required Node Easel { get; init; }
    public required Node BuyPanel { get; init; }
    public required Node PlacePanel { get; init; }
    public required Node UpgradesCompleteText { get; init; }
    public required Text TitleText { get; init; }
    public required PriceButton BuyButton { get; init; }
    public required Button AutoBuildButton { get; init; }
    public required DraggableIcon DraggableIcon { get; init; }
    public required IconDragger IconDragger { get; init; }
    public required Particles DragVfx { get; init; }
    public required Node UpgradeLocationHintVfx { get; init; }
    public required Node OfflineInfoContainer { get; init; }
    public required Text LevelText { get; init; }
    public required Text OfflineInfoText { get; init; }

    /// <summary>What makes way while a piece is being placed.</summary>
    public List<Node> HiddenOnDrag { get; } = [];

    /// <summary>
    /// Being present is what counts: the variable is stored as an empty text and still means a
    /// piece waits.
    /// </summary>
    bool IsHolding => SaveData.GetVariable(UpgradesManager.VAR_HOLD_UPGRADE) is not null;
    /// <summary>
    /// Kept in the order of the definitions, which is the order of sale.
    /// </summary>
    List<RoomUpgradeDefinition> Rows => Definitions.RoomUpgrades.FindAll(row => row.Room == SaveData.CurrentRoom);

    protected override void RegisterEvents()
    {
        HubEvents.UpgradeButtonClicked += OnUpgradeButtonClicked;
        HubEvents.RoomUpgradeUnlocked += OnRoomUpgradeUnlocked;
        HubEvents.RoomUpgradeRefused += OnRoomUpgradeRefused;
        RoomEvents.RoomLoadingComplete += RoomLoadingCompleteCallback;

        BuyButton.Button.Clicked += () => HubEvents.UnlockRoomUpgrade?.Invoke();
        AutoBuildButton.Clicked += EndBoughtState;
        IconDragger.BeginDrag += OnBeginDrag;
        IconDragger.EndDrag += OnEndDrag;
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.UpgradeButtonClicked -= OnUpgradeButtonClicked;
        HubEvents.RoomUpgradeUnlocked -= OnRoomUpgradeUnlocked;
        HubEvents.RoomUpgradeRefused -= OnRoomUpgradeRefused;
        RoomEvents.RoomLoadingComplete -= RoomLoadingCompleteCallback;
    }

    protected override bool CanHide() => !IsHolding;

    protected override void OnEnable()
    {
        if (_currentTarget is not null) StartPulse();
    }

    void OnUpgradeButtonClicked()
    {
        Window.Show();
        Refresh();
    }

    void OnRoomUpgradeUnlocked(string upgrade)
    {
        // Must come before Refresh, which would otherwise offer the next piece for sale instead of
        // asking for this one to be placed.
        SaveData.SetVariable(UpgradesManager.VAR_HOLD_UPGRADE, "");
        OnUpgradeButtonClicked();
    }

    void OnRoomUpgradeRefused(string upgrade) => BuyButton.Refuse();

    void RoomLoadingCompleteCallback()
    {
        // Comes before the test below, because Refresh may drop a hold whose piece has no image in
        // the room.
        Refresh();
        if (IsHolding) Window.Show();
    }

    void Refresh()
    {
        var rows = Rows;
        // Counts the unbroken run of owned pieces from the start: with the first, second and
        // fourth owned it gives 2. So rows[2] is next for sale, and index 1 is the piece bought
        // last.
        var bought = rows.TakeWhile(row => SaveData.GetCurrentRoomData().Upgrades.Contains(row.Id)).Count();
        var waiting = IsHolding ? HubEvents.GetRoomUpgradeRenderer?.Invoke(bought - 1) : null;
        // Clears a hold that has no spot to point to. It is done before the panels are set, since
        // each reads IsHolding afresh.
        if (waiting is null) SaveData.RemoveVariable(UpgradesManager.VAR_HOLD_UPGRADE);
        RefreshForBought(waiting);

        BuyPanel.IsActive = !IsHolding && bought < rows.Count;
        PlacePanel.IsActive = DragVfx.IsPlaying = IconDragger.IsDraggable = IsHolding;
        // With five rows and five bought, a hold still shows this section; without one, the
        // completion text takes its place.
        UpgradesSection.IsActive = BuyPanel.IsActive || IsHolding;
        UpgradesCompleteText.SetActive(!UpgradesSection.IsActive);
        // Off unless RefreshForBuy finds a bonus for the piece on sale.
        OfflineInfoContainer.IsActive = false;
        foreach (var node in HiddenOnDrag) node.IsActive = !IsHolding;

        ShowOnEasel(HubEvents.GetRoomUpgradeIcon?.Invoke(IsHolding ? bought - 1 : bought));
        if (BuyPanel.IsActive) RefreshForBuy(rows[bought], bought + 1);
    }

    void RefreshForBuy(RoomUpgradeDefinition row, int number)
    {
        TitleText.Bind(() => Loc.Format("Room.Upgrade", number, Loc.Get(row.Name)));
        BuyButton.Show(row.Cost);

        if (Definitions.OfflineIncomes.Find(bonus => bonus.Upgrade == row.Id) is not { } offline) return;
        OfflineInfoContainer.IsActive = true;
        // The position among all offline bonuses, counted from 1.
        LevelText.Value = $"{Definitions.OfflineIncomes.IndexOf(offline) + 1}";
        OfflineInfoText.Bind(() => RoomUpgradeListWindow.Describe(offline));
    }

    /// <summary>Moves the highlight, the marker and the pulse to the piece that waits, or ends them.</summary>
    void RefreshForBought(Image? target)
    {
        // The old target loses its highlight before it is forgotten, unless it has already been
        // destroyed.
        if (_currentTarget is { IsDestroyed: false }) SpriteRendererHighlighter.RemoveAdditiveMaterialHighlight(_currentTarget);
        StopPulse();
        // Stopped before SetTarget changes the picture, or the old flight would carry the new
        // piece to the old spot.
        IconDragger.StopDragExample();
        IconDragger.HideDragRenderer();
        _currentTarget = target;
        _lastRefreshTime = Time.Now;
        UpgradeLocationHintVfx.IsActive = target is not null;
        if (target is null) return;

        SpriteRendererHighlighter.SetAdditiveMaterialHighlight(target);
        IconDragger.SetTarget(target);
        UpgradeLocationHintVfx.WorldPosition = target.Node.WorldRect.Center;
        StartPulse();
    }

    void StartPulse()
    {
        // Ends any earlier routine, so that two never pulse together when OnEnable and a refresh
        // both start one.
        StopPulse();
        _pulse = StartRoutine(Pulse());
    }

    void StopPulse() => _pulse?.Stop();

    IEnumerable<Wait> Pulse()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            // An example would take over the very picture that the player is dragging.
            if (IconDragger.IsDragging) continue;

            DraggableIcon.Pulse();
            // The example flies over every window, so it waits while one covers this window: the welcome back after a
            // restart, say, over which a lone piece of furniture would cross for no reason that can be seen.
            if (Time.Now - _lastRefreshTime < SecondsUntilDragExample || WindowLayer.Main.IsCovered()) continue;
            // The time is looked at once a second, so an example starts at the first look at least
            // three seconds after the last reset.
            IconDragger.ShowDragExample();
            _lastRefreshTime = Time.Now;
        }
    }

    void OnBeginDrag()
    {
        IconDragger.StopDragExample();
        // Made transparent rather than switched off, since the icon that reports the drag lives
        // inside this window.
        Node.Get<Group>()!.Alpha = 0;
    }

    void OnEndDrag(float distance)
    {
        _lastRefreshTime = Time.Now;
        Node.Get<Group>()!.Alpha = 1;
        // Exactly the snap distance still counts. Farther away the hold stays, and the player can
        // drag again.
        if (distance <= IconDragger.SnapDistance) EndBoughtState();
    }

    void EndBoughtState()
    {
        // The hold goes first: while it lasts, Refresh would show the placing panel again and
        // CanHide would refuse. The event comes last, so that its listeners find the hold gone.
        SaveData.RemoveVariable(UpgradesManager.VAR_HOLD_UPGRADE);
        Refresh();
        Window.Hide();
        HubEvents.RoomUpgradeComplete?.Invoke();
    }
}
