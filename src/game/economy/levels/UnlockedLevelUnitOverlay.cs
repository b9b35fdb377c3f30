/*
 * Turns level-up announcements into a queue of cards and plays them through one reused group.
 * LevelUpUICallback only fills the queue; OnFrame takes from it, starts the ShowOverlay routine
 * and keeps card and routine together in _showing. An inactive group is the sign that the next
 * card may start, so whatever ends a card must hide the group and clear _showing. RegisterEvents
 * and UnRegisterEvents also keep the static list that IsAnyUp reads.
 */
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>
/// Shows a card for each thing that a new level has opened, one after another, whenever no window is up. A window opened while
/// a card is up sends it away at once, to be shown whole once the window has gone, rather than fade out half-seen behind it.
/// </summary>
public sealed class UnlockedLevelUnitOverlay : BaseBehaviour
{
    /// <summary>
    /// Lets the static IsAnyUp ask every registered overlay. One with cards queued counts before
    /// its group is active, unless a window holds them back.
    /// </summary>
    static readonly PerRun<List<UnlockedLevelUnitOverlay>> Overlays = new(() => []);

    /// <summary>
    /// New cards join at the end, while an interrupted one returns to the front.
    /// </summary>
    readonly LinkedList<LevelUpUnlock> _unlocks = new();
    (LevelUpUnlock Unlock, Routine Routine)? _showing;

    public required Group MainGroup { get; init; }
    public required Image Icon { get; init; }
    public required Text Name { get; init; }
    public required Text Level { get; init; }

    /// <summary>Whether a card is on screen, fading or about to show.</summary>
    public static bool IsAnyUp =>
        Overlays.Value.Exists(overlay => overlay.MainGroup.Node.IsActiveInTree
            || (overlay._unlocks.Count > 0 && overlay.IsLive && !WindowEvents.IsWindowShowing!()));

    public static UnlockedLevelUnitOverlay Build()
    {
        var overlay = new UnlockedLevelUnitOverlay
        {
            MainGroup = new Group().Named("Unlock Card").Sized(620, 164).Hidden(),
            Icon = new Image().Named("Icon").Sized(124),
            Name = Ui.Strong(size: 40).Aligned(Anchor.Left).Filling(new Edges(184, 16, 28, 16)),
            Level = Ui.Strong(size: 30),
        };

        return overlay.Holding(overlay.MainGroup.Holding(
            Effects.Rays(Palette.Amber, 380).Pinned(Anchor.Left, 92),

            // Behind the card, so that they twinkle round its edges and never over its words.
            Effects.Sparkles(isPlaying: true).Filling(-56),
            new Box(Palette.Stitch, 44).Filling(new Edges(0, 10, 0, -10)),
            new Box(Palette.Cream, 44).Filling(),
            new Box(Palette.Sand, 32) { Stroke = 4, Dash = 14 }.Filling(12),
            new Box(Palette.Paper, Box.Round).Sized(132).Pinned(Anchor.Left, 96).Holding(overlay.Icon),
            Ui.Medal(overlay.Level, 60).Pinned(Anchor.TopLeft, 16, -14),
            overlay.Name));
    }

    protected override void RegisterEvents()
    {
        HubEvents.OnLevelUpUI += LevelUpUICallback;
        Overlays.Value.Add(this);
    }

    protected override void UnRegisterEvents()
    {
        HubEvents.OnLevelUpUI -= LevelUpUICallback;
        Overlays.Value.Remove(this);
    }

    protected override void OnDisable()
    {
        MainGroup.SetActive(false);
        // Cards still waiting are dropped, not kept until the overlay is enabled again.
        _unlocks.Clear();
        _showing = null;
    }

    protected override void OnFrame()
    {
        var isWindowUp = WindowEvents.IsWindowShowing!();
        if (_showing is var (shown, routine) && isWindowUp && routine.IsRunning)
        {
            routine.Stop();
            MainGroup.KillTweens();
            MainGroup.SetActive(false);
            // The front place keeps the order: with A up and B waiting, the queue becomes A, B,
            // and A plays again from its start.
            _unlocks.AddFirst(shown);
            _showing = null;
        }

        // A card just sent away has left the group hidden, so only the window check keeps it from
        // restarting in this same frame.
        if (_unlocks.First is { } next && !MainGroup.Node.IsActive && !isWindowUp)
        {
            _unlocks.RemoveFirst();
            _showing = (next.Value, StartRoutine(ShowOverlay(next.Value)));
        }
    }

    void LevelUpUICallback(int level)
    {
        // The level must match exactly, so a rise from 3 to 5 needs 4 and 5 announced one by one,
        // as LevelBar does.
        foreach (var unit in Definitions.LevelUnits.Where(unit => level > 0 && unit.UnlockLevel == level
            && !LevelCategories.IsHad(unit, SaveData, Definitions)))
            _unlocks.AddLast(new LevelUpUnlock(unit, LevelCategories.GetIcon(unit)));
    }

    void UpdateGroupContent(LevelUpUnlock unlock)
    {
        Icon.Sprite = unlock.Icon;
        Level.Value = $"{unlock.Unit.UnlockLevel}";
        Name.Bind(() =>
            $"<size=92%><color=purple>{Loc.Get(unlock.Unit.Title)} -</color></size>\n{Loc.Get(unlock.Unit.Description)}");
    }

    IEnumerable<Wait> ShowOverlay(LevelUpUnlock unlock)
    {
        UpdateGroupContent(unlock);
        MainGroup.KillTweens();
        Tween.KillAll(MainGroup);
        // A finished card leaves the group at alpha 0 and scale 1.15, an interrupted one anywhere
        // between, so both are set afresh.
        MainGroup.Alpha = 0;
        MainGroup.Node.Scale = Vector2.Zero;
        MainGroup.Node.IsActive = true;

        MainGroup.FadeTo(1, 0.5f);
        MainGroup.ScaleTo(1, 0.5f).Eased(Ease.OutSine);
        yield return Wait.Seconds(0.5f);
        // The slow growth spans the 2 seconds of rest and the 1 of fading; a whole card takes 0.5
        // + 2 + 1 = 3.5 seconds.
        MainGroup.ScaleTo(1.15f, 3);
        yield return Wait.Seconds(2);
        MainGroup.FadeTo(0, 1);
        yield return Wait.Seconds(1);
        MainGroup.SetActive(false);
        _showing = null;
    }

    sealed record LevelUpUnlock(LevelUnitDefinition Unit, Sprite? Icon);
}
