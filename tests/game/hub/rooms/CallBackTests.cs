using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tests.Hub;

public sealed class CallBackTests
{
    // Mirla lives in the finished attic, where only one outfit is new, and left the greenhouse with its ninth piece (32B) to
    // buy. Each room has a cat at level 40, which earns nine times as much in the greenhouse. The Star Gown (18C) would keep her
    // here for days, with furniture waiting next door; the Midnight Bob (12B) is near enough to stay for as a piece would be,
    // but the greenhouse saves for it many times sooner.
    [Theory]
    [InlineData("HairBob", CallBack.Outfit)]
    [InlineData("JacketStarGown", CallBack.Furniture)]
    [InlineData(null, CallBack.Furniture)] // Nothing left here to save for.
    public void AFinishedRoomHoldsThePlayerForANewOutfitOnlyWhileItIsNearer(string? newOutfit, CallBack call)
    {
        using var game = TestGame.With(save =>
        {
            save.AtLevel(30).InRoom(2, pieces: 8);
            KeepACat(save.GetCurrentRoomData());
            save.InRoom(1, pieces: 16);
            KeepACat(save.GetCurrentRoomData());

            // The other outfits were bought in the boathouse, which is far away and earns nothing here.
            save.GetRoomData(3).BoughtSkins =
                [.. Definitions.ReadShipped().Skins.Where(skin => skin.Id != newOutfit).Select(skin => skin.Id)];
        });

        game.Run(1);
        Assert.Equal(call, RoomsUtils.CallingBack(2, game.Save, game.Definitions));
    }

    // Every room is furnished, and Mirla lives in the boathouse. The cabin earns eleven times as much, so a new outfit there is
    // worth the walk; from the cabin the boathouse calls for nothing, and with no outfit new neither does the cabin.
    [Theory]
    [InlineData(3, 4, "JacketStarGown", CallBack.Outfit)]
    [InlineData(4, 3, "JacketStarGown", CallBack.None)]
    [InlineData(3, 4, null, CallBack.None)]
    public void AFurnishedRoomCallsForANewOutfitThatItsIncomeBuysFarSooner(int here, int there, string? newOutfit, CallBack call)
    {
        using var game = TestGame.With(save =>
        {
            save.AtLevel(30).InRoom(there, pieces: 16);
            KeepACat(save.GetCurrentRoomData());
            save.InRoom(here, pieces: 16);
            KeepACat(save.GetCurrentRoomData());
            save.GetRoomData(1).BoughtSkins =
                [.. Definitions.ReadShipped().Skins.Where(skin => skin.Id != newOutfit).Select(skin => skin.Id)];
        });

        game.Run(1);
        Assert.Equal(call, RoomsUtils.CallingBack(there, game.Save, game.Definitions));
    }

    static void KeepACat(SaveData.RoomSaveData room) =>
        (room.BoughtAnimals, room.AnimalLevels, room.UnlockedAnimalRewards) = (["CatBeanbag"], [40], [[]]);
}
