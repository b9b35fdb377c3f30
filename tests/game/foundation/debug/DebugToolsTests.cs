/*
 * Checks that a player's game has no cheat button, and that the two debug buttons act after the
 * right number of taps. Editor adds the debug tools to a core game, and Tap presses a button at a
 * point looked up once for the whole series.
 */
using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class DebugToolsTests
{
    [Fact]
    public void ThePlayersProgramHasNone()
    {
        using var game = TestGame.NewPlayer();

        Assert.Null(Scenes.Find<CheatButton>());
    }

    [Fact]
    public void OnlyThreeQuickTapsGrantCoins()
    {
        using var game = Editor();

        Tap(game, "Coin Cheat", 2);
        game.Run(0.4);
        Tap(game, "Coin Cheat", 3);
        // The two taps before the pause are not carried over: three more still grant nothing, and
        // the next one brings 1C.
        Assert.Equal(IdleNumber.Zero, HubEvents.GetCurrencyAmount!(Currency.Coin));
        Tap(game, "Coin Cheat", 1);
        Assert.Equal(new IdleNumber("1C"), HubEvents.GetCurrencyAmount(Currency.Coin));
    }

    [Fact]
    public void TheSaveIsSwappedThereAndBack()
    {
        using var game = Editor();
        game.Save.SetVariable("mark", "mine");

        Tap(game, "Save Swap", 7);
        Assert.Null(game.Save.GetVariable("mark"));
        Assert.NotEmpty(game.Save.GetRoomData(4).Upgrades);
        Assert.True(game.IsOnScreen("Save Swapped"));

        Tap(game, "Save Swap", 7);
        // The restart shows that the player's own save is back on disk and not just in memory.
        game.Restart();
        Assert.Equal("mine", game.Save.GetVariable("mark"));
        Assert.False(game.Host.Files.Exists("Save_backup.dat"));
    }

    static TestGame Editor() => TestGame.Core(extras: () => [DebugTools.Build()]);

    static void Tap(TestGame game, string button, int times)
    {
        var point = game.Reach(button);
        for (var i = 0; i < times; i++) game.Tap(point);
    }
}
