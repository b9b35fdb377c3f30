using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane;

/// <summary>A room: one drawing, whose pieces are handed to the features that live in it.</summary>
/// <param name="StartingCoins">What waits in the room on a first visit.</param>
public sealed record RoomScene(int Id, string Art, IdleNumber StartingCoins)
{
    public static IReadOnlyList<RoomScene> All { get; } =
    [
        new(1, "Rooms/attic", 10),
        new(2, "Rooms/greenhouse", "20A"),
        new(3, "Rooms/boathouse", "300A"),
        new(4, "Rooms/cabin", "4B"),
    ];

    public static Task Preload(int room) => Drawing.Preload(All.Single(scene => scene.Id == room).Art);

    public Node Build()
    {
        var art = new RoomArt(Art);
        var hub = new Node("Room Hub");
        var room = new Room { Id = Id, Hub = hub, StartingRoomData = StartingContent() };

        return room.Node.With(new Dozing()).Holding(hub.Holding(
            art.Fixtures(),
            UpgradesManager.Build(art, Id),
            OpenIncomeBoostOnClick.Build(art),
            Girl.Build(art),
            Animals.Build(art),
            DevicesManager.Build(art),
            Diary.Build(art)));
    }

    /// <summary>The attic starts bare. In every later room Biscuit is waiting on the beanbag.</summary>
    SaveData.RoomSaveData StartingContent()
    {
        var start = new SaveData.RoomSaveData { CurrencyData = [new() { type = Currency.Coin, amount = StartingCoins }] };
        if (Id == 1) return start;

        start.UnlockedAnimalSlots = ["Beanbag"];
        start.BoughtAnimals = ["CatBeanbag"];
        start.AnimalLevels = [1];
        start.EquippedAnimalCategory = ["Beanbag"];
        start.EquippedAnimals = ["CatBeanbag"];
        return start;
    }
}
