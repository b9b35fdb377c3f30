/*
 * Checks the story rules on a small set of tables: affection levels, timed rewards, paying for
 * episodes, playing them, and a character who arrives by timer. Each test starts its own game
 * through Story(), acts through the delegates of StoryEvents and HubEvents, and reads the result
 * from the save or the scenes. The expected numbers come from the rows in Story(), so a change
 * there shifts several tests at once.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tests.Hub;

public sealed class StoryManagerTests
{
    [Fact]
    public void AffectionRisesOncePerEpisodeBySeveralLevelsAndNoFurtherThanTheTop()
    {
        using var game = Story();
        // The formula 10*n+10 gives 10, 20 and 30 as totals for levels 1 to 3. Four points reach
        // no level, 24 pass two levels at once, and 924 stop at MaxLevel 3. The repeated "large"
        // adds nothing, nor does "gran", which is a character's id and no episode.
        var steps = new[] { ("small", 0, 4), ("large", 2, 24), ("large", 2, 24), ("huge", 3, 924), ("gran", 3, 924) };
        foreach (var (episode, level, exp) in steps)
        {
            StoryEvents.OnEpisodeComplete!(episode);
            var record = Assert.Single(game.Save.StoryData.Characters);
            Assert.Equal((level, exp), (record.Level, record.TotalExp.ToInt()));
        }

        Assert.Null(StoryEvents.GetAvailableEpisode!("gran"));
    }

    [Fact]
    public void ATimedRewardKeepsItsFirstClaimTimeAndIsPaidOnce()
    {
        using var game = Story();
        var gems = game.Has(Currency.Gem);
        StoryEvents.OnEpisodeComplete!("large");
        // The reward row has a Timer of 60 seconds, and time stamps count milliseconds. The time
        // is noted before the five seconds run, so a second episode that restarted the timer would
        // show as a later stamp.
        var due = DateTimeUtils.TimeStamp + 60_000;
        game.Run(5);
        StoryEvents.OnEpisodeComplete!("small");

        Assert.Equal(due, RewardManager.Instance.GetRewardTimestamp("gran", 1));
        // Both episodes together give 24 points, which is level 2, so the reward for level 3 has
        // no claim time yet and reads 0.
        Assert.Equal(0, RewardManager.Instance.GetRewardTimestamp("gran", 3));
        Assert.Single(game.Save.Notifications, note => note.notificationId == "creward_granny10");

        for (var i = 0; i < 2; i++)
            StoryEvents.OnClaimCharacterReward!("gran", 1, RewardFactory.GetReward("currencyReward(gems, 7)", "gran")!);
        Assert.Equal(gems + 7, game.Has(Currency.Gem));
    }

    [Fact]
    public void TokensOfTheExtraPoolPayForAnEpisodeOnce()
    {
        using var game = Story();
        // Giving the difference sets the balance to exactly 1, whatever the game starts with. That
        // is one short of the cost of "small", so the first unlock must leave the save as it was.
        game.Give(Currency.Story, 1 - game.Has(Currency.Story));
        StoryEvents.OnUnlockEpisode!("small");
        Assert.Empty(game.Save.StoryData.UnlockedEpisodes);

        HubEvents.AddExtraCurrency!(Currency.Story, 5);
        StoryEvents.OnUnlockEpisode!("small");
        StoryEvents.OnUnlockEpisode!("small");
        Assert.Equal(["small"], game.Save.StoryData.UnlockedEpisodes);
        // One token and five from the extra pool make 6, and the cost of 2 leaves 4. Had the
        // second unlock been charged as well, 2 would remain.
        Assert.Equal(4, game.Has(Currency.Story));
    }

    /// <summary>
    /// "large" has no row in Dialogues, and the only row of "huge" names a speaker who is missing
    /// from Characters.
    /// </summary>
    [Theory]
    [InlineData("large", "it has no lines")]
    [InlineData("huge", "nobody is no character")]
    public void AnEpisodeThatCannotBeBuiltLeadsBackToTheMap(string episode, string reason)
    {
        using var game = Story();
        var returns = 0;
        HubEvents.TravelButtonClicked += () => returns++;

        StoryEvents.OnStartEpisode!(episode);
        game.Run(1);

        Assert.Equal(1, returns);
        Assert.False(Scenes.IsLoaded(StoryManager.DialogueScene));
        Assert.Contains(game.LogLines, line => line.Contains(reason));
    }

    [Fact]
    public void AnEpisodeStartedTwiceWithABadSlotAndNoBackgroundPlaysOnceToItsEnd()
    {
        using var game = Story();
        // The only line of "small" asks for position 7 and a background called "nowhere", and
        // neither may stop the episode. The second start must not open another controller.
        StoryEvents.OnStartEpisode!("small");
        StoryEvents.OnStartEpisode!("small");
        game.Run(5);
        Assert.Single(Scenes.FindAll<DialogueController>());
        Assert.Equal("Hello", game.Read("Line"));

        game.Press(Key.Space);
        game.Run(3);
        Assert.Equal(["small"], game.Save.StoryData.CompletedEpisodes);
        Assert.False(Scenes.IsLoaded(StoryManager.DialogueScene));
    }

    [Fact]
    public void AnArrivalIsAnnouncedRunsOnWhileTheGameIsClosedAndBringsItsGiftOnce()
    {
        using var game = Story();
        var tokens = game.Has(Currency.Story);
        Assert.Single(game.Save.Notifications, note => note is { notificationId: "UnlockCharchar_zoe", title: "Home" });

        // The timer runs for 100 seconds. The first 60 away are too few, the second 60 bring the
        // total past 100 and pay 2 tokens, and the third round must not pay them again.
        foreach (var gift in new[] { 0, 2, 2 })
        {
            game.Restart(away: TimeSpan.FromSeconds(60));
            game.Run(2);
            Assert.Equal(tokens + gift, game.Has(Currency.Story));
        }
    }

    static TestGame Story() => TestGame.Core(
        tables: () => Tables.Playable(
            ("Characters", """
                [{"Id":"gran","MaxLevel":3,"Exp":"10*n+10"},
                 {"Id":"char_zoe","Exp":"1","Metadata":
                  "{unlockTimerSecs:100, unlockTimerKey:'Away', notificationTitle:'Home', unlockReward_storytokens:'2'}"}]
                """),
            ("Episodes", """
                [{"Id":"small","Character":"gran","Cost":"2","Exp":"4"},
                 {"Id":"large","Character":"gran","Exp":"20"},
                 {"Id":"huge","Character":"gran","Exp":"900"}]
                """),
            ("Dialogues", """
                [{"Id":"a","Episode":"small","Character":"char_zoe","Position":7,"Background":"nowhere","Text":"Hello"},
                 {"Id":"b","Episode":"huge","Character":"nobody"}]
                """),
            ("Character Rewards", """
                [{"Id":"creward_granny10","Character":"gran","Level":1,"Timer":60},
                 {"Id":"late","Character":"gran","Level":3,"Timer":60}]
                """)),
        extras: () =>
            [new LocalNotificationManager(), new RewardManager(), new StoryManager(), new CharacterStoryUnlocker("char_zoe")]);
}
