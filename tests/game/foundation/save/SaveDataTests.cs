/*
 * Checks the save record and its scrambled file form. The outfit test runs a core game, because it
 * follows both the current room's data and the events sent through HubEvents. The others build
 * SaveData directly and pass it through the JSON serializer and SaveFiles, comparing the buffer
 * writer with the text writer or reading the result back.
 */
using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class SaveDataTests
{
    [Fact]
    public void OutfitsAreWornOneToACategoryAndRoomByRoom()
    {
        using var game = TestGame.Core();
        var (save, changes) = (game.Save, new List<string>());
        // Collects one entry per event, so the final list proves order as well as content. Taking
        // an outfit off is reported with an empty skin, as in "Hat:".
        HubEvents.GirlSkinChanged += (category, skin) => changes.Add($"{category}:{skin}");

        save.EquipSkin("Hat", "Beret");
        save.EquipSkin("Hair", "Plaits");
        save.EquipSkin("Hair", "Bob");
        save.UnEquipSkin("Hat");
        // No jacket is worn here, yet the event is still expected, which is why the list ends with
        // "Jacket:".
        save.UnEquipSkin("Jacket");

        var room = save.GetCurrentRoomData();
        Assert.Equal([("Hair", "Bob")], room.EquippedSkinCategory.Zip(room.EquippedSkins));
        Assert.Equal(["Hat:Beret", "Hair:Plaits", "Hair:Bob", "Hat:", "Jacket:"], changes);
        // Worn outfits belong to a room: Bob stays on in the room left behind, so the same
        // question asked from room 5 gives false.
        save.CurrentRoom = 5;
        Assert.False(save.IsSkinEquipped("Bob"));
    }

    /// <summary>
    /// The autosave's own writer against the JSON library, on a finished game with every list filled and the awkward values
    /// that a save can hold: text beyond ASCII, quotes and control characters, nulls, whole and odd fractions, and huge numbers.
    /// </summary>
    [Fact]
    public void AKeptBufferHoldsTheSameFileAsATextWouldWithNoGarbage()
    {
        var save = JsonSerializer.Deserialize<SaveData>(SaveSwitchCheatButton.CompletedSaveData);
        var room = save.RoomData[0];
        room.BoughtSkins.Add("Ñandú 🐾 \"quoted\" back\\slash\n\t\r\f\b\u0001\u001f\u007f\u0085\u2028\uffff'<&>");
        room.AnimalNames["Biscuit"] = "Galleta \"la\" güera";
        room.AnimalNames["Ember"] = null!;
        room.MinigameBonus["music"] = 1;
        room.MinigameBonus["quiz"] = 0.1f;
        room.MinigameBonus["cards"] = float.NaN;
        room.UnlockedAnimalRewards.Add([]);
        room.CurrencyData.Add(new SaveData.CurrencyData { amount = new IdleNumber(1.0 / 3, 999), limit = new IdleNumber(-0.0, 0) });
        save.SettingsData.Volume = 0.7f;
        save.RadioData.LoopingSongs = ["SongMarmalade", "Song\u00e9"];
        save.Level.BaseXp = new IdleNumber(123456789.125, 3);
        save.Notifications.Add(new SaveData.NotificationData { title = "¡Hola!", largeIcon = null, fireTime = long.MaxValue });
        save.Timers.Add(new SaveData.TimerData { key = "", timestamp = long.MinValue, isGameTime = true });
        save.SetVariable("nothing", null!);
        save.AdWatchData.LastWatchTimeStamp = "\u0000";
        var kept = new ScrambledText();

        foreach (var record in (SaveData[])[new SaveData(), save])
        {
            // This unmeasured pass lets the buffer grow to fit the record, so the measured pass
            // below can be held to zero garbage. One buffer serves both records, so anything left
            // from the first would spoil the second.
            SaveFiles.Scramble(kept, record);
            var text = System.Text.Encoding.UTF8.GetBytes(SaveFiles.Scramble(JsonSerializer.Serialize(record)));
            Assert.Equal(0, Garbage.Made(() => SaveFiles.Scramble(kept, record)));
            var bytes = SaveFiles.Scramble(kept, record);
            // ASCII decoding turns bytes above 127 into question marks, so this comparison also
            // needs the scrambled form to stay within ASCII.
            Assert.Equal(JsonSerializer.Serialize(record), SaveFiles.Unscramble(System.Text.Encoding.ASCII.GetString(bytes.Span)));
            Assert.Equal(text, bytes.ToArray());
        }
    }

    /// <summary>
    /// Missing text and text that is no stamp both give 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("scribble")]
    public void ATimeStampThatIsNoneReadsAsNever(string? text) => Assert.Equal(0, EncryptUtils.DecodeTimeStamp(text));

    [Fact]
    public void AScrambledTimeStampSurvivesTheSave()
    {
        var save = new SaveData();
        save.SetVariable("claimed", "overwritten");
        // Setting a key again replaces its value; the stamp, not "overwritten", must come back
        // after the round trip.
        save.SetVariable("claimed", EncryptUtils.EncodeTimeStamp(1_234_567_890_123));

        var read = JsonSerializer.Deserialize<SaveData>(SaveFiles.Unscramble(SaveFiles.Scramble(JsonSerializer.Serialize(save))));

        Assert.Equal(1_234_567_890_123, read.GetVariable("claimed", EncryptUtils.DecodeTimeStamp));
        // long.Parse throws on null or empty text, so an unset key has to yield 0 without handing
        // such text to the parser.
        Assert.Equal(0, read.GetVariable("unset", long.Parse));
    }
}
