/*
 * Checks how purchases and base XP add up to a level, and what a level unlocks. LevelManager is
 * reached through its static Instance, which the game started for each test provides. The level
 * rows are listed out of order, yet the thresholds 0, 50 and 1A, which is 1000, must follow the
 * Level column.
 */
using Nooklane.Economy;

namespace Nooklane.Tests.Economy;

public sealed class LevelManagerTests : IDisposable
{
    readonly TestGame _game = TestGame.Core(tables: () => Tables.Playable(
        ("Levels", """[{"Id":"L2","Level":2,"Xp":"1A"},{"Id":"L0","Level":0,"Xp":"0"},{"Id":"L1","Level":1,"Xp":"50"}]"""),
        ("Level Units", """[{"Id":"U1","UnitId":"cat","UnlockLevel":1},{"Id":"U2","UnitId":"dog","UnlockLevel":-1}]"""),
        ("Animals", """[{"Id":"cat","UnlockCost":"100","UpgradeCost":"10"}]"""),
        ("Skins", """[{"Id":"beret","Cost":"200"}]"""),
        ("Songs", """[{"Id":"waltz","Cost":"40"}]"""),
        ("Upgrades", """[{"Id":"rug","Cost":"30"}]""")));

    static LevelManager Levels => LevelManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void PurchasesCountAtOnceAndTheSameAfterARestart()
    {
        _game.Run(1.1);
        _game.Save.CurrentRoom = 1;
        var (room, tables) = (_game.Save.GetCurrentRoomData(), _game.Definitions);

        (room.BoughtAnimals, room.AnimalLevels, room.Upgrades, _game.Save.UnlockedSongs) = (["cat"], [3], ["rug"], ["waltz"]);
        // The save already holds these purchases, since the total after the restart has to come
        // from there. The calls make the same purchases count at once, and both ways must agree.
        Levels.AddTempXp(tables.Animals[0], 1);
        Levels.AddTempXp(tables.Animals[0], 3);
        Levels.AddTempXp(tables.RoomUpgrades[0]);
        Levels.AddTempXp(tables.Songs[0]);
        Levels.AddBaseXp(7);
        foreach (var number in new[] { 1, 2 })
        {
            _game.Save.CurrentRoom = number;
            _game.Save.UnlockSkin("beret");
            Levels.AddTempXp(tables.Skins[0]);
        }

        // The rug, the song and the beret each give a tenth of their cost: 3, 4 and 20. The beret
        // counts once for each of the two rooms, the cat gives 13 and the base XP 7, which makes
        // 67.
        Assert.Equal((13 + 3 + 4 + 7 + 2 * 20, 1), (Levels.TotalXp.ToInt(), Levels.CurrentLevel));
        _game.Restart();
        // After a restart the level reads 0 until the game has run a little over a second.
        Assert.Equal(0, Levels.CurrentLevel);
        _game.Run(1.1);
        Assert.Equal((67, 1), (Levels.TotalXp.ToInt(), Levels.CurrentLevel));
    }

    [Theory]
    [InlineData(49, 0, 0, 50)]
    [InlineData(50, 1, 50, 1000)]
    [InlineData(5000, 2, 1000, 1000)]
    public void ALevelBeginsAtItsThreshold(int xp, int level, int floor, int ceiling)
    {
        Levels.AddBaseXp(xp);

        // A level begins exactly at its threshold, so 49 is still level 0 and 50 is level 1. Past
        // the last level floor and ceiling are both 1000, so a progress bar has no span to divide
        // by.
        Assert.Equal((level, floor, ceiling), (Levels.CurrentLevel, Levels.FloorXp.ToInt(), Levels.CeilXp.ToInt()));
        Assert.Equal(level >= 1, Levels.IsUnlocked(_game.Definitions.Animals[0]));
        Assert.Equal(level >= 1, Levels.IsUnlocked(_game.Definitions.LevelUnits[0]));
        // An unlock level of -1 keeps the dog locked even at the top level, while the beret, which
        // has no unlock row, is open from level 0.
        Assert.Equal((false, true), (Levels.IsUnlocked("dog"), Levels.IsUnlocked("beret")));
    }

    [Fact]
    public void ALockMessageNamesTheLevelAndTheThing()
    {
        Assert.Matches("level 5$", Levels.GetLockMessage(5));
        Assert.Matches("^Biscuit.* level 1$", Levels.GetLockMessage("cat", "Biscuit"));
    }
}
