/*
 * Fills the card of a room that is still closed, and sells it for gems. Build lays out the parts;
 * Refresh must then run before a click can be handled, since it sets the room that the click buys.
 * A paid click is announced through RoomEvents.UnlockRoom first and OnUnlockClick second, both
 * with the room's number.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The level that opens a locked room, and the button that opens it at once for gems.</summary>
public sealed class LocationLocked : BaseBehaviour
{
    RoomDefinition _room = null!;

    public required Text RequirementText { get; init; }
    public required IProgressBar UnlockProgress { get; init; }
    public required Button UnlockButton { get; init; }
    public required Text UnlockText { get; init; }

    /// <summary>Runs with the number of a room that has been bought.</summary>
    public Action<int>? OnUnlockClick { get; set; }

    public static LocationLocked Build()
    {
        var price = Ui.Strong();
        var panel = new LocationLocked
        {
            RequirementText = Ui.Body().Named("Requirement").Aligned(Anchor.Left),
            UnlockProgress = Ui.ProgressBar(Palette.Sage, height: 48, isLabelled: true),
            UnlockButton = Ui.Button("Unlock Room", Tone.Buy, price).Affordable(Tone.Buy),
            UnlockText = price,
        };

        var requirement = Ui.Column(12, panel.RequirementText, panel.UnlockProgress).Growing();
        return Ui.Column(Ui.ListRow(Ui.Icon("lock", 104), requirement).High(170), panel.UnlockButton).Attach(panel);
    }

    public void Refresh(RoomDefinition room, int reqLevel)
    {
        var level = LevelManager.Instance.CurrentLevel;
        _room = room;
        RequirementText.Bind(() => LevelManager.Instance.GetLockMessage(reqLevel, Loc.Get("Room.unlock")));
        // The cast makes the division fractional: level 3 of 8 sets the bar to 0.375 and labels it
        // "3 / 8".
        UnlockProgress.Set((float)level / reqLevel, 1, $"{level} / {reqLevel}");
        UnlockText.Bind(() => Loc.Get("Map.OpenNow").Replace("%price", $"{Currency.Gem.Tag()} {room.Cost}"));
        UnlockButton.Node.Get<Affordable>()!.Ask(Currency.Gem, room.Cost);
    }

    protected override void RegisterEvents() => UnlockButton.Clicked += UnlockClickCallback;

    void UnlockClickCallback()
    {
        // A room that the save already counts as unlocked returns before the wallet is touched, so
        // it is not charged again.
        if (SaveData.IsUnlockedByRoom(_room.IdInt)) return;
        // Payment comes before both announcements, so a player short of gems gets the refusal and
        // nothing is opened.
        if (!Wallet.TrySpend(Currency.Gem, _room.Cost))
        {
            UnlockButton.Node.Get<Affordable>()!.Refuse();
            return;
        }

        RoomEvents.UnlockRoom?.Invoke(_room.IdInt);
        OnUnlockClick?.Invoke(_room.IdInt);
    }
}
