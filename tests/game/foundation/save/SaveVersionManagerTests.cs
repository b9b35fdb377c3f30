/*
 * Loads saves written as versions 0 to 6 through SaveVersionManager.Check and compares the
 * SaveData that comes out, which must be at version 7. The first test builds one player's save
 * from a row of Versions plus the members that Since admits for that version. The other two use
 * short saves to pin down withdrawn outfits and the splitting of old variables. Check also takes
 * the Wardrobe table, against which the saved outfits are judged, and the helpers at the end write
 * the currency shapes.
 */
using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class SaveVersionManagerTests
{
    /// <summary>
    /// Put in front of both the old tutorial entry and the keys expected from it, so the two sides
    /// cannot drift apart.
    /// </summary>
    const string State = "TutorialManager.State.Complete.";

    /// <summary>
    /// Only these two outfits exist for Check; Wig and Cloak, used further down, are missing here
    /// and therefore count as withdrawn.
    /// </summary>
    static readonly DefinitionsData Wardrobe = Tables.Of(("Skins", """[{"Id":"Plain","Cost":"1"},{"Id":"Beret","Cost":"50"}]"""));

    /// <summary>
    /// The trailing comma belongs to the fragment, because it is spliced between two members of the
    /// JSON object and is an empty string for version 0.
    /// </summary>
    static readonly string AllShared = Records("Shared", (1, Big(7)), (2, Big(9)), (3, Big(8))) + ",";

    // One player's money, as each version wrote it: 1500 coins in the first room, 20 in the second, and 7 gems.
    public static TheoryData<int, string, string, string> Versions => new()
    {
        { 0, "", """ "Currency":[0,1],"CurrencyAmount":[1500,3] """, """ "Currency":[1,0],"CurrencyAmount":[4,20] """ },
        { 1, Listed("SharedCurrency", 1, "7") + ",", Listed("Currency", 0, "1500"), Listed("Currency", 0, "20") },
        { 2, Listed("SharedCurrency", 1, "7") + ",", Listed("Currency", 0, "1500"), Listed("Currency", 0, "20") },
        { 3, Listed("SharedCurrency", 1, Big(7)) + ",", Listed("Currency", 0, Big(1.5, 3)), Listed("Currency", 0, Big(20)) },
        { 4, Records("Shared", (1, Big(7)), (2, Big(9))) + ",", Records("", (0, Big(1.5, 3))), Records("", (0, Big(20))) },
        { 5, AllShared, Records("", (0, Big(1.5, 3))), Records("", (0, Big(20))) },
        { 6, AllShared, Records("", (0, Big(1.5, 3))), Records("", (0, Big(20))) },
    };

    /// <summary>
    /// The shared fragment carries its own comma, while the room fragments get theirs from the
    /// template. Version 0 keeps gems per room, 3 in the first and 4 in the second, and they must
    /// add up to the same 7 that later versions store once.
    /// </summary>
    [Theory, MemberData(nameof(Versions))]
    public void EveryOldSaveLoadsWithNothingLost(int version, string shared, string firstRoom, string secondRoom)
    {
        // Gives the members only from the version that introduced them: Since(4, x) is x for
        // version 4 and empty for version 3. The assertions use it too, so input and expectation
        // share one threshold. A version 0 save has no Version member at all.
        string Since(int first, string members) => version >= first ? members : "";
        var save = SaveVersionManager.Check($$"""
            { {{Since(1, $"\"Version\":{version},")}} "UtcDateTimeTick":640000000000000001, "PlayTime":321,
              "UnlockedSongs":["Waltz"],
              "Variables":["RatePopup_ShowTimes2","RedeemCodeTEA"], "SettingsData":{"IsAudio":false,"Volume":0.3},
              "RadioData":{"LastPlayedSong":"Waltz","State":1}, "AdWatchData":{"LastWatchTimeStamp":"Z[","IsBoostActive":true},
              "CurrentRoom":2, "VisitedRooms":[1,2], "UnlockedRooms":[1,2], {{shared}}
              {{Since(4, """ "StoryData":{"CompletedEpisodes":["Scones"],"Characters":[{"CharacterId":"gran","Level":2}]}, """)}}
              {{Since(5, """ "Sessions":6, "Timers":[{"key":"ab","timespan":5}], "SharedBoughtSkins":["Beret"], """)}}
              "RoomData":[
                { "Id":1, {{firstRoom}}, "Upgrades":["Upgrade 1"], "BoughtSkins":["Plain","Beret"], "Unlockables":["Radio"],
                  "EquippedSkinCategory":["Hat"], "EquippedSkins":["Beret"], "BoughtAnimals":["cat"], "AnimalLevels":[4],
                  {{Since(4, """ "UnlockedAnimalRewards":[[2]], "AnimalNames":{"cat":"2020-01-01T00:00:00+02:00"}, """)}}
                  "UnlockedAnimalSlots":["Chair"], "EquippedAnimalCategory":["Chair"], "EquippedAnimals":["cat"] },
                { "Id":2, {{secondRoom}} }] }
            """, Wardrobe);
        var room = save.GetRoomData(1);

        // The tick count is above 2^53, so its last digit would be lost if it passed through a
        // double on the way.
        Assert.Equal((7, 640000000000000001, 321, 2), (save.Version, save.UtcDateTimeTick, save.PlayTime, save.CurrentRoom));
        Assert.Equal((false, 0.3f), (save.SettingsData.IsAudio, save.SettingsData.Volume));
        Assert.Equal("Z[", save.AdWatchData.LastWatchTimeStamp);
        Assert.Equal(SaveData.RadioSaveData.PlayingState.Paused, save.RadioData.State);
        // Old variables were single strings with the value glued to the name:
        // "RatePopup_ShowTimes2" splits into a key and "2", while the redeem code moves into the
        // key behind a dot and gets "0".
        Assert.Equal(("2", "0"), (save.GetVariable("RatePopup_ShowTimes"), save.GetVariable("RedeemCode.TEA")));
        // Single also fails if a room ends up with two coin records or none.
        Assert.Equal([1500, 20], save.RoomData.Select(r => r.CurrencyData.Single(c => c.type == Currency.Coin).amount.ToInt()));
        // All three shared records must exist in this order, even for versions that stored only
        // one or two of them.
        Assert.Equal([Currency.Gem, Currency.Energy, Currency.Story], save.SharedCurrencyData.Select(record => record.type));
        Assert.Equal(7, save.GetCurrencyAmount(Currency.Gem, shared: true).ToInt());
        // Index 1 is Energy. Saves before version 4 hold no amount for it, so only a positive
        // limit is required; later ones must keep their 9.
        Assert.True(version >= 4 ? save.SharedCurrencyData[1].amount == 9 : save.SharedCurrencyData[1].limit > 0);
        Assert.Equal(
            ["Waltz", "Upgrade 1", "Plain", "Beret", "Beret", "cat", "Chair", "cat", "Radio"],
            [.. save.UnlockedSongs, .. room.Upgrades, .. room.BoughtSkins, .. room.EquippedSkins, .. room.BoughtAnimals,
                .. room.UnlockedAnimalSlots, .. room.EquippedAnimals, .. room.Unlockables]);
        Assert.Equal([4], room.AnimalLevels);
        // Before version 4 there were no rewards to read, yet the one bought cat still needs its
        // own empty list.
        Assert.Equal([version >= 4 ? [2] : []], room.UnlockedAnimalRewards);
        // The name looks like a date but must return character for character, offset included; a
        // reader that parsed it as a date would change the text.
        Assert.Equal(Since(4, "2020-01-01T00:00:00+02:00"), room.AnimalNames.GetValueOrDefault("cat", ""));
        Assert.Equal(Since(4, "Scones"), string.Concat(save.StoryData.CompletedEpisodes));
        Assert.Equal(Since(5, "Beretab"), string.Concat([.. save.SharedBoughtSkins, .. save.Timers.Select(timer => timer.key)]));
    }

    [Fact]
    public void WithdrawnOutfitsAreTakenOffAndAJacketIsReplaced()
    {
        var room = SaveVersionManager.Check("""
            {"Version":1,"RoomData":[{"Id":1,"BoughtSkins":["Wig","Cloak","Beret"],
              "EquippedSkinCategory":["Hair","Jacket","Hat"],"EquippedSkins":["Wig","Cloak","Beret"]}]}
            """, Wardrobe).RoomData[0];

        // Wig and Cloak are gone, and Plain is owned although the save never listed it, since it
        // now stands in for the jacket.
        Assert.Equal(["Plain", "Beret"], room.BoughtSkins);
        // Categories and skins are parallel lists, so Hair has to leave together with Wig. Jacket
        // keeps its place and gets Plain.
        Assert.Equal([("Jacket", "Plain"), ("Hat", "Beret")], room.EquippedSkinCategory.Zip(room.EquippedSkins));
    }

    [Fact]
    public void LegacyVariablesBecomePairsAndTheFirstOfTwinsWins()
    {
        var save = SaveVersionManager.Check($$"""
            {"Version":5,"Variables":["{{State}}UnlockAnimalSlotYes","FeedbackWindowShown",
              "RatePopup_ShowTimes1","RatePopup_ShowTimes2","Odd1"]}
            """, Wardrobe);

        // The tutorial entry turns into two pairs, a name without a number gets an empty value,
        // the earlier ShowTimes1 beats ShowTimes2, and Odd1 leaves nothing behind.
        Assert.Equal(
            [
                ($"{State}UnlockAnimalSlot44f12f07-0d34-45a7-84e2-dc6a77562079", "60"),
                ($"{State}UnlockAnimal1f4db797-91ed-4fa4-aad0-63cee10ef9c9", "60"),
                ("FeedbackWindowShown", ""),
                ("RatePopup_ShowTimes", "1"),
            ],
            save.GeneralVariables.Select(variable => (variable.key, variable.value!)));
    }

    /// <summary>
    /// The value is scaled by a power of ten, so Big(1.5, 3) is 1500. Invariant formatting keeps
    /// the decimal point whatever the machine's culture, as JSON requires.
    /// </summary>
    static string Big(double value, int exp = 0) => FormattableString.Invariant($$"""{"_exp":{{exp}},"_value":{{value}}}""");

    /// <summary>
    /// Versions 1 to 3 keep types and amounts in two parallel arrays. The amount is raw JSON, so a
    /// plain number and a Big both fit.
    /// </summary>
    static string Listed(string key, int type, string amount) => $"\"{key}\":[{type}],\"{key}Amount\":[{amount}]";

    /// <summary>
    /// From version 4 each currency is an object in one array; an empty prefix names a room's list,
    /// and "Shared" the common one.
    /// </summary>
    static string Records(string prefix, params (int Type, string Amount)[] records) =>
        $"\"{prefix}CurrencyData\":[{string.Join(',', records.Select(r => $$"""{"type":{{r.Type}},"amount":{{r.Amount}} }"""))}]";
}
