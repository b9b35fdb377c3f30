/*
 * Fills the card of an open room from the spend there, the next room if there is one, whether the
 * player is in it now, and what it calls them back for. Build puts the same objects in the layout
 * and in the properties, so Refresh changes what is on screen without rebuilding it. Refresh picks
 * one of two progress panels and one of two buttons, then fills the bar and its texts only while a
 * goal is still ahead.
 */
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>What has been spent in an open room, and the way there. The goal is only shown: reaching it opens nothing.</summary>
public sealed class LocationUnlocked : Component
{
    public required Node ProgressionInprogressPanel { get; init; }
    public required Node ProgressionCompletePanel { get; init; }

    /// <summary>Says why the house wears its badge.</summary>
    public required Node WaitingPanel { get; init; }
    public required Image WaitingIcon { get; init; }
    public required Text WaitingText { get; init; }
    public required IProgressBar UnlockProgress { get; init; }
    public required Text CurrentSpendText { get; init; }
    public required Text NeededSpendText { get; init; }
    public required Text UnlockingHintText { get; init; }
    public required Button TravelButton { get; init; }
    public required Button AlreadyHereButton { get; init; }

    public static LocationUnlocked Build()
    {
        var spent = Ui.Body().Named("Spent").Aligned(Anchor.Left);
        var goal = Ui.Body().Named("Goal").Aligned(Anchor.Right);
        var bar = Ui.ProgressBar(Palette.Amber, height: 48, isLabelled: true);
        var hint = Ui.Caption();
        var home = Ui.Glyph("home", Palette.Cream);
        var (waitingIcon, waitingText) = (Ui.Icon("decorate", 88), Ui.Body("Map.FurnitureWaiting"));
        var panel = new LocationUnlocked
        {
            ProgressionInprogressPanel = Ui.Panel(Ui.Row(spent.Growing(), goal), bar, hint).Named("In Progress").Node,
            ProgressionCompletePanel = Ui.ListRow(Ui.Icon("heart", 88), Ui.Body("Map.AtHome")).Named("Complete").High(140).Node,
            WaitingPanel = Ui.ListRow(waitingIcon, waitingText).Named("Waiting").High(140).Node,
            WaitingIcon = waitingIcon,
            WaitingText = waitingText,
            UnlockProgress = bar,
            CurrentSpendText = spent,
            NeededSpendText = goal,
            UnlockingHintText = hint,
            TravelButton = Ui.Button("Travel", Tone.Play, "Map.Travel"),
            AlreadyHereButton = Ui.Button("Already Here", Tone.Title, home, Ui.Strong("Map.AlreadyHere")),
        };

        return Ui.Column(panel.WaitingPanel, panel.ProgressionInprogressPanel, panel.ProgressionCompletePanel)
            .Holding(panel.TravelButton, panel.AlreadyHereButton).Attach(panel);
    }

    public void Refresh(IdleNumber currentSpend, RoomDefinition? next, bool isHere, CallBack call)
    {
        // With nothing calling, the icon and term are still set, to those for furniture, but the
        // panel that holds them is hidden.
        WaitingPanel.IsActive = call != CallBack.None;
        (WaitingIcon.Sprite, WaitingText.Term) = (MapPins.CallIcon(call), MapPins.CallTerm(call));
        IdleNumber reqSpend = next?.ReqSpend;
        var isReached = currentSpend >= reqSpend;
        (TravelButton.Node.IsActive, AlreadyHereButton.Node.IsActive) = (!isHere, isHere);
        // The two panels take opposite values, and a spend equal to the goal already counts as
        // reached.
        ProgressionInprogressPanel.IsActive = !isReached;
        ProgressionCompletePanel.IsActive = isReached;
        // Past here there is a next room, whose name the hint needs, and its goal is not yet met.
        // A goal of zero is met by a spend of zero, so it returns before the division.
        if (next is null || isReached) return;

        // Only the quotient becomes a float: 30 spent of 120 gives 0.25, and an unmet goal keeps
        // it below 1.
        UnlockProgress.Set((currentSpend / reqSpend).ToFloat(), 1);
        UnlockingHintText.Bind(() => Loc.Get("Map.NextRoom").Replace("%room", Loc.Get(next.Name)));
        CurrentSpendText.Bind(() => Spend("Map.Spent", currentSpend));
        NeededSpendText.Bind(() => Spend("Map.SpendGoal", reqSpend));

        static string Spend(string term, IdleNumber coins) => Loc.Get(term).Replace("%spend", Currency.Coin.Tag(coins));
    }
}
