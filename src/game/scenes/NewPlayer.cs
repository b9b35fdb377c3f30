using Nooklane.Foundation;

namespace Nooklane;

public static class NewPlayer
{
    const int Rooms = 4;

    /// <summary>What a new player starts with. A room sets its own first outfits and coins, on the first visit.</summary>
    public static SaveData Record() => new()
    {
        UnlockedSongs = ["SongAtticLights", "SongKettleWaltz"],
        UnlockedRooms = [1],
        RoomData = [.. Enumerable.Range(1, Rooms).Select(BareRoom)],
        SharedCurrencyData =
        [
            new() { type = Currency.Gem, amount = 10 },
            new() { type = Currency.Energy, amount = 20, limit = 20 },
            new() { type = Currency.Story, amount = 3 },
        ],
    };

    static SaveData.RoomSaveData BareRoom(int id) => new() { Id = id, CurrencyData = [new() { type = Currency.Coin }] };
}
