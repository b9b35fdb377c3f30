/*
 * Checks the boosted periods of minigames and the extra bonus that a room adds to them. Each test
 * builds a game with its own tables and a BoostedPeriodManager, then reads the outcome from the
 * manager, from the bonus label or through HubEvents.
 */
using Nooklane.Foundation;
using Nooklane.Minigames;

namespace Nooklane.Tests.Minigames;

public sealed class BoostedPeriodManagerTests
{
    [Fact]
    public void AGameWithoutItsVariableIsNeverBoosted()
    {
        using var game = TestGame.Core(tables: () => Tables.Playable(), extras: () => [BoostedPeriodManager.Build()]);
        HubEvents.UnlockMinigameBonus!(MinigameIds.Drawing);
        BoostedPeriodManager.Instance.ResetCooldown(SceneIndex.GAME_DRAWING);
        game.Run(5);

        Assert.False(BoostedPeriodManager.Instance.IsInBoostedState(SceneIndex.GAME_DRAWING));
    }

    [Fact]
    public void TheExtraBonusBelongsToItsRoomAndComesOnTopOfTheWholeFactor()
    {
        const string Rows = """
            [{"Id":"a","Minigame":"drawing","Type":"regular","Reward":10},
             {"Id":"b","Minigame":"drawing","Type":"boosted","Reward":25}]
            """;
        // The rewards 25 and 10 give a factor of 2.5, of which the whole part 2 counts. The 0.5
        // saved for room 1 brings the label to 2.5, where an uncut factor would make it 3.
        using var game = TestGame.Core(
            TestGame.HostWith(save => save.InRoom(1).GetCurrentRoomData().MinigameBonus[MinigameIds.Drawing] = 0.5f),
            () => Tables.Playable(("Minigames Rewards", Rows)),
            () => [BoostedPeriodManager.Build()]);
        Assert.Equal(Loc.Format("Drawing.Bonus", "2.5"), Scenes.Find<BonusDrawingText>()!.Label.Value);

        // Room 2 has no bonus of its own yet, so adding 1 must give 1 and not 1.5.
        game.Save.CurrentRoom = 2;
        HubEvents.AddExtraMinigameBonus!(MinigameIds.Drawing, 1);
        Assert.Equal(1, HubEvents.GetExtraMinigameBonus!(MinigameIds.Drawing));
    }
}
