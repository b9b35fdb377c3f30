using Nooklane.Foundation;

namespace Nooklane;

public static class NewPlayer
{
    /// <summary>
    /// What a new player starts with: a bare record for each room of <see cref="RoomScene.All"/>. A room sets its own first
    /// outfits and coins, on the first visit.
    /// </summary>
    public static SaveData Record() => new()
    {
        UnlockedSongs = ["SongAtticLights", "SongKettleWaltz"],
        UnlockedRooms = [1],
        RoomData = [.. RoomScene.All.Select(room => BareRoom(room.Id))],
        SharedCurrencyData =
        [
            new() { type = Currency.Gem, amount = 10 },
            new() { type = Currency.Energy, amount = 20, limit = 20 },
            new() { type = Currency.Story, amount = 3 },
        ],
    };

    static SaveData.RoomSaveData BareRoom(int id) => new() { Id = id, CurrencyData = [new() { type = Currency.Coin }] };
}
