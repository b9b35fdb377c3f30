using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

public sealed partial class MapController
{
    /// <summary>Its groups "house-" and a room's id are the houses; "at-" and a character's id marks where they stand.</summary>
    public const string Art = "Map/lane";

    const string HousePrefix = "house-", StandPrefix = "at-";
    const float ShadeHeight = 260;

    public static Node Build()
    {
        var lane = Drawing.Load(Art)!;
        var tables = App.CurrentTables;
        var save = App.CurrentSave;
        var houses =
            from room in tables.Rooms
            let house = lane.Find(HousePrefix + room.Id)
            where house is not null
            select MapRoomButton.Build(room, house, isHere: room.IdInt == save.CurrentRoom);
        var neighbours =
            from character in tables.Characters
            let stand = lane.Find(StandPrefix + character.Id)
            where stand is not null
            select MapCharacterButton.Build(character).At(stand.Place.Center);
        var scenery = lane.Pieces.Where(piece => !piece.IsHidden && !piece.Id.StartsWith(HousePrefix, StringComparison.Ordinal));

        var map = new MapController
        {
            LocationUI = LocationItem.Build(),
            CharacterUI = CharacterInfoUI.Build(),
            RoomButtons = [.. houses],
        };
        var camera = new MapCameraController
        {
            Bounds = Rect.Around(Vector2.Zero, lane.Size),
            DefaultTranslation = new Vector2(50, 0),
            WindowStacks = [WindowLayer.Overlay.Stack],
        };

        var hint = Ui.Hint(Ui.Body("Map.Hint")).Node.Attach(new Group());
        var street = new PanSurface(hint).Named("Lane").Sized(lane.Size).With(new HitArea())
            .Holding([.. scenery.Select(Scenery.Place), .. map.RoomButtons, .. neighbours]);
        var counters = Counters.For(Anchor.Left, Currency.Gem, Currency.Story);
        return map.Node.With(NamesUnderCounters.Build(street.Node, counters)).Holding(
            street,
            camera,
            counters,
            Ui.Canvas("Map Controls", UiOrder.Scene,
                // Dusk gathers along the top edge, so that the counters read as lying over the lane, and a name that
                // scrolls up under them as passing beneath.
                // Drawn whole and stretched, since it only changes from top to bottom.
                new Image("Map/shade") { Slices = new Edges(0, 0) }.Named("Top Shade").Pivoted(Anchor.Top)
                    .Spanning(Anchor.TopLeft, Anchor.TopRight).High(ShadeHeight),
                Ui.CloseSceneButton().OnClick(CloseMapCallback).With(new GivingWay { Order = UiOrder.Scene }),
                hint.Pivoted(Anchor.Right).Pinned(Anchor.BottomRight, -Metrics.Margin, 60)),
            map.LocationUI.Frame,
            map.CharacterUI.Frame,
            map.CharacterUI.EpisodeList.Frame,
            map.CharacterUI.NotEnoughPanel,
            PetArrival.Build(new WindowLayer(UiOrder.Overlays + 2)));
    }

    /// <summary>Keeps a drag from being a click: the map follows the pointer, so it ends on the marker it began on.</summary>
    /// <param name="hint">Says that the map can be dragged, until it has been.</param>
    sealed class PanSurface(Group hint) : Component, IDragHandler
    {
        public void OnBeginDrag(Pointer pointer) => hint.FadeTo(0, 0.4f);

        public void OnDrag(Pointer pointer) { }

        public void OnEndDrag(Pointer pointer) { }
    }
}
