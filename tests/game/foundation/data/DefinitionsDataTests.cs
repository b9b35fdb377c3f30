/*
 * Checks how rows of JSON become typed definitions: their ids, metadata, prices, room numbers and
 * look-ups. Most tests pass a few named sheets to Tables.Of and inspect the Definitions it
 * returns, so they need no running game. The read-ahead test uses the shipped tables instead. Bad
 * rows must fail while the tables are being built, with the row's id in the message.
 */
using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class DefinitionsDataTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case and disposes it afterwards, so this runs
    /// between the cases.
    /// </summary>
    public void Dispose() => Balance.StopFills();

    [Fact]
    public void RowsWithoutAnIdAreNamedByPosition()
    {
        var data = Tables.Of(("Skins_dev", """[{"Id":"a"},{}]"""), ("Minigame TimeCards_1.1.5", """[{"Year":1900}]"""));

        // The second skin has no id and gets its index, 1. For the minigame sheet the index
        // follows the sheet's name, without the version suffix.
        Assert.Equal(["a", "1"], data.Skins.Select(row => row.Id));
        Assert.Equal(1900, data.Get<CardDataDefinition>("Minigame TimeCards0").Year);
    }

    [Fact]
    public void ATableReadAheadGoesToOneCopyAlone()
    {
        Definitions.ReadShippedAhead();
        var (first, second) = (Definitions.ReadShipped(), Definitions.ReadShipped());

        // The first call may take the tables that were read ahead, but the second must build its
        // own. The rows have to be equal in content without being shared.
        Assert.NotSame(first, second);
        Assert.NotSame(first.Rooms, second.Rooms);
        Assert.Equal(first.Rooms.Select(room => room.Id), second.Rooms.Select(room => room.Id));
    }

    [Fact]
    public void MetadataIsTypedAndMayHoldAnything()
    {
        var row = Tables.Of(("Characters", """
            [{"Id":"a","Metadata":"{\"list\":[{},{}],\"secs\":90,\"multiuse\":true,\"lockMsg\":\"Soon\"}"}]
            """)).Characters.Single();

        Assert.Equal((90, true), (row.GetMeta<long>("secs"), row.GetMeta<bool>("multiuse")));
        Assert.Equal("Soon", row.GetMeta<string>("lockMsg"));
        Assert.Null(row.GetMeta<string>("absent"));
        Assert.Throws<InvalidDataException>(() => row.GetMeta<long>("lockMsg"));
    }

    [Fact]
    public void APetIsWorthItsPriceAndItsUpgrades()
    {
        var data = Tables.Of(("Animals", """
            [{"Id":"cat2","UnlockCost":"100","UpgradeCost":"10+n"}, {"Id":"gift","UnlockCost":"$From.Granny","UpgradeCost":"7"}]
            """));
        var (cat, gift) = (data.Animals[0], data.Animals[1]);

        // An upgrade price is the unlock cost plus the upgrade formula summed from n = 0, so three
        // upgrades of the cat cost 100 + 10 + 11 + 12 = 133. The gift's $ cost adds nothing to its
        // price: two upgrades give 7 + 7 = 14.
        Assert.Equal(("cat", 100, 133), (cat.ParsedId, cat.GetPrice(0).ToInt(), cat.GetPrice(3).ToInt()));
        Assert.Equal((false, "From.Granny", 14), (gift.IsPurchasable, gift.UnlockCost, gift.GetPrice(2).ToInt()));
    }

    [Fact]
    public void RoomsKnowTheirNumbers()
    {
        var data = Tables.Of(("Rooms", """[{"Id":"Room1"},{"Id":"Room12","Prerequisites":" 3, 5"}]"""));

        Assert.Empty(data.Rooms[0].ParsedPrerequisites);
        Assert.Equal(12, data.Rooms[1].IdInt);
        Assert.Equal([3, 5], data.Rooms[1].ParsedPrerequisites);
    }

    [Theory]
    [InlineData("Songs", """[{"Id":"Speed"}]""", "Speed")]
    [InlineData("Rooms", """[{"Id":"RoomX"}]""", "RoomX")]
    [InlineData("Songs", """[{"Id":"Waltz","Metadata":"{"}]""", "Waltz")]
    public void ADataErrorNamesItsRow(string sheet, string rows, string id)
    {
        // The Variable row is there for the first case, where a song repeats its id, since ids
        // must be unique across sheets. The other two cases fail on a room without a number and on
        // metadata that is broken JSON.
        var error = Assert.Throws<InvalidDataException>(() => Tables.Of(("Variable", """[{"Id":"Speed"}]"""), (sheet, rows)));

        Assert.Contains(id, error.Message);
    }

    [Fact]
    public void OnlyTheStrictLookUpComplains()
    {
        var data = Tables.Of(("Minigame Quiz", """[{"Id":"q"}]"""), ("Songs", """[{"Id":"s"}]"""));
        using var log = new LogCapture();

        Assert.False(data.Has("q"));
        Assert.Null(data.GetSafe<SkinDefinition>("s"));
        Assert.Throws<KeyNotFoundException>(() => data.Get<SongDefinition>("x"));
        // Single also proves that Has and GetSafe, called before, logged nothing.
        Assert.Equal("Missing definition Id:x of Type:SongDefinition!", Assert.Single(log.Entries).Message);
    }
}
