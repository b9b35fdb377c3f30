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

    [Fact]
    public void AKeptBufferHoldsTheSameFileAsATextWouldWithAFifthOfTheGarbage()
    {
        var save = JsonSerializer.Deserialize<SaveData>(SaveSwitchCheatButton.CompletedSaveData);
        save.RoomData[0].BoughtSkins.Add("Ñandú 🐾 \"quoted\"\n");
        var kept = new ScrambledText();
        SaveFiles.Scramble(kept, new SaveData());

        var (text, asText) = Allocated(() => System.Text.Encoding.UTF8.GetBytes(SaveFiles.Scramble(JsonSerializer.Serialize(save))));
        var (bytes, inKept) = Allocated(() => SaveFiles.Scramble(kept, save).ToArray());
        Assert.Equal(text, bytes);
        Assert.True(inKept - bytes.Length < (asText - text.Length) / 5, $"{inKept} B against {asText} B");

        static (byte[] Bytes, long Allocated) Allocated(Func<byte[]> write)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var bytes = write();
            return (bytes, GC.GetAllocatedBytesForCurrentThread() - before);
        }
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
