using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class SaveDataTests
{
    [Fact]
    public void OutfitsAreWornOneToACategoryAndRoomByRoom()
    {
        using var game = TestGame.Core();
        var (save, changes) = (game.Save, new List<string>());
        HubEvents.GirlSkinChanged += (category, skin) => changes.Add($"{category}:{skin}");

        save.EquipSkin("Hat", "Beret");
        save.EquipSkin("Hair", "Plaits");
        save.EquipSkin("Hair", "Bob");
        save.UnEquipSkin("Hat");
        save.UnEquipSkin("Jacket");

        var room = save.GetCurrentRoomData();
        Assert.Equal([("Hair", "Bob")], room.EquippedSkinCategory.Zip(room.EquippedSkins));
        Assert.Equal(["Hat:Beret", "Hair:Plaits", "Hair:Bob", "Hat:", "Jacket:"], changes);
        save.CurrentRoom = 5;
        Assert.False(save.IsSkinEquipped("Bob"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("scribble")]
    public void ATimeStampThatIsNoneReadsAsNever(string? text) => Assert.Equal(0, EncryptUtils.DecodeTimeStamp(text));

    [Fact]
    public void AScrambledTimeStampSurvivesTheSave()
    {
        var save = new SaveData();
        save.SetVariable("claimed", "overwritten");
        save.SetVariable("claimed", EncryptUtils.EncodeTimeStamp(1_234_567_890_123));

        var read = JsonSerializer.Deserialize<SaveData>(SaveFiles.Unscramble(SaveFiles.Scramble(JsonSerializer.Serialize(save))));

        Assert.Equal(1_234_567_890_123, read.GetVariable("claimed", EncryptUtils.DecodeTimeStamp));
        Assert.Equal(0, read.GetVariable("unset", long.Parse));
    }
}
