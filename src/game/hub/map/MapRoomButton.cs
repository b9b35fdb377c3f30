/*
 * Shows a room's house on the map and passes a click on as MapEvents.OnRoomClick with the room's
 * number. Build takes size and place from the house's piece of the drawing, but leaves open
 * whether the room is locked. MapController settles that through Unlock or Lock once loading is
 * done, and again for all houses when a room is unlocked, so both must bear being repeated.
 */
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>A room's house on the map: grey and padlocked until the room is open, and badged while it calls the player back.</summary>
public sealed class MapRoomButton : Component
{
    public required int RoomId { get; init; }
    public required IButton Button { get; init; }
    public required Image House { get; init; }
    public required Node Padlock { get; init; }
    public required Particles UnlockVFX { get; init; }
    public INotifyIcon? NotifyIcon { get; init; }

    /// <summary>Furniture, or a new outfit sooner, waiting in a room left behind (see <see cref="RoomsUtils.CallingBack"/>).</summary>
    public required Node Waiting { get; init; }

    public required Image WaitingIcon { get; init; }

    public static MapRoomButton Build(RoomDefinition room, Drawing.Piece house, bool isHere)
    {
        // NamePlate names this box "Name Plate"; NamesUnderCounters finds it by that name to fade
        // it, and a neighbour's note to keep from covering it.
        var plate = MapPins.NamePlate(room.Name).Pinned(Anchor.Bottom, 0, -22);
        var waitingIcon = Ui.Icon("decorate", 46);
        var marker = new MapRoomButton
        {
            RoomId = room.IdInt,
            Button = new ButtonNonCanvas(),
            House = new Image(house.Sprite).Named("House"),
            Padlock = new Box(Palette.Shade, Box.Round).Named("Lock").Sized(116).At(0, -20).Holding(Ui.Icon("lock", 80)).Node,
            UnlockVFX = Effects.Burst(count: 36).Sized(house.Place.Size / 2),
            Waiting = plate.Node.Add(new Box(Palette.Cream, Box.Round).Node.Named("Furniture Waiting").Sized(58)
                .Pinned(Anchor.TopLeft, 2, 4).Holding(waitingIcon).Hidden()),
            WaitingIcon = waitingIcon,

            // The room that the player starts in is never news.
            NotifyIcon = room.ParsedPrerequisites is [] ? null : plate.Node.Add(Ui.NewDot().At(2, 4)),
        };

        marker.Named($"{room.Id} Marker").Sized(house.Place.Size).At(house.Place.Center)
            .Holding(marker.Button.Filling().Holding(marker.House, marker.Padlock, plate), marker.UnlockVFX);
        // The player's pin is decided once, here; neither Unlock nor Lock moves it.
        return isHere ? marker.Holding(MapPins.Pin(Portraits.Mirla, Tone.Play, 112).Pinned(Anchor.Top, 0, -50)) : marker;
    }

    public void Unlock()
    {
        House.SetGrey(false);
        Padlock.IsActive = false;
        NotifyIcon?.Refresh(RoomDefinition.IdOf(RoomId));
        var call = RoomsUtils.CallingBack(RoomId, App.CurrentSave, App.CurrentTables);
        // CallBack.None hides the badge, though its icon is still set below; an outfit call shows
        // it with the outfit icon.
        Waiting.IsActive = call != CallBack.None;
        WaitingIcon.Sprite = MapPins.CallIcon(call);
    }

    public void Lock()
    {
        House.SetGrey(true);
        Padlock.IsActive = true;
        Waiting.IsActive = false;
    }

    /// <summary>
    /// MapController plays this after refreshing the locks, so the burst goes off over a house
    /// already shown in its new state.
    /// </summary>
    public void PlayVFX()
    {
        UnlockVFX.Replay();
        SimpleAnimation.BumpSlow(this);
    }

    protected override void OnCreate() => Button.OnClick += ButtonCallback;

    /// <summary>
    /// A locked house answers a click too: MapController.ViewRoom chooses between the locked and
    /// the open card.
    /// </summary>
    void ButtonCallback()
    {
        MapEvents.OnRoomClick?.Invoke(RoomId);
        SimpleAnimation.Press(this);
    }
}
