/*
 * Shows one room at a time on a card that is filled again for each room. RefreshUnlocked and
 * RefreshLocked both go through Refresh, which stores the room, sets its title and picture and
 * turns on just one of the two panels; then they fill that panel. Taps are passed on through
 * OnTravelClick and OnHereClick, and do nothing while these are null.
 */
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>A room's card: its name and picture, over the panel for an open room or the one for a locked room.</summary>
public sealed class LocationItem : WindowController
{
    /// <summary>
    /// Null until the first refresh, and read by the travel button, so the card has to be refreshed
    /// before it can be tapped.
    /// </summary>
    RoomDefinition _room = null!;

    public required Image LocationImage { get; init; }
    public required LocationUnlocked UnlockedPanel { get; init; }
    public required LocationLocked LockedPanel { get; init; }
    public Text LocationTitle { get; private set; } = null!;

    /// <summary>Runs with the room's number.</summary>
    public Action<int>? OnTravelClick { get; set; }

    public Action? OnHereClick { get; set; }

    public static LocationItem Build()
    {
        var card = new LocationItem
        {
            LocationImage = new Image().Named("Room Picture").High(545),
            UnlockedPanel = LocationUnlocked.Build(),
            LockedPanel = LocationLocked.Build(),
        };

        // Reaches 14 beyond the picture on each side and lies over it, so that the frame covers
        // the picture's square corners.
        var roundedCorners = new Box(Palette.Cream, 38) { Stroke = 16 }.Filling(-14);
        card.LocationTitle = Ui.Window(new("Room Card", "Hub.Map", WindowLayer.Overlay), card,
            card.LocationImage.Holding(roundedCorners), card.UnlockedPanel, card.LockedPanel).Title;
        return card;
    }

    /// <param name="next">The room that follows this one, whose spend figure is the goal here.</param>
    public void RefreshUnlocked(RoomDefinition room, IdleNumber currentSpend, RoomDefinition? next)
    {
        Refresh(room, isOpen: true);
        UnlockedPanel.Refresh(currentSpend, next, isHere: room.IdInt == SaveData.CurrentRoom,
            RoomsUtils.CallingBack(room.IdInt, SaveData, Definitions));
    }

    public void RefreshLocked(RoomDefinition room, int reqLevel)
    {
        Refresh(room, isOpen: false);
        LockedPanel.Refresh(room, reqLevel);
    }

    protected override void RegisterEvents()
    {
        // The room and the action are read at the moment of the tap, so a refresh or a new handler
        // needs no new subscription.
        UnlockedPanel.TravelButton.Clicked += () => OnTravelClick?.Invoke(_room.IdInt);
        UnlockedPanel.AlreadyHereButton.Clicked += () => OnHereClick?.Invoke();
    }

    void Refresh(RoomDefinition room, bool isOpen)
    {
        _room = room;
        LocationTitle.Term = room.Name;
        LocationImage.Sprite = ResourceLoader.LoadSprite($"Rooms/Cards/{room.Id}");
        (UnlockedPanel.Node.IsActive, LockedPanel.Node.IsActive) = (isOpen, !isOpen);
    }
}
