/*
 * Follows a reward from its text in the tables to its effect. RewardFactory turns the text into an
 * object that can describe itself and be claimed, RewardManager applies what was claimed earlier
 * when a room loads, and the reward track shows progress, waiting and claims. The tests share the
 * tables of Tracks, and those that need a player with progress begin from the save built in Start.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Tests.Economy;

public sealed class RewardTests
{
    /// <summary>
    /// Two animal rows share level 5, and the text of one of them names no reward. It still gets
    /// its own row on the track, which is why the tests below see four bars.
    /// </summary>
    static DefinitionsData Tracks() => Tables.Playable(
        ("Animals", """[{"Id":"Cat","Name":"Pet.CatBeanbag","Category":"Beanbag"}]"""),
        ("Skins", """[{"Id":"Hat","Name":"Skin.HatBeret"}]"""),
        ("Songs", """[{"Id":"Tune","Title":"Song.Marmalade"}]"""),
        ("Level Units", """[{"Id":"u","UnitId":"QuizWorld","Description":"Quiz.Category.World"}]"""),
        ("Character Rewards", """
            [{"Id":"c1","Character":"zoe","Level":1,"Reward":"unlockQuiz(QuizWorld)"},
             {"Id":"c2","Character":"zoe","Level":2,"Reward":"currencyReward(gems, 5)"},
             {"Id":"c3","Character":"zoe","Level":3,"Reward":"unlockMusicSong(Tune)"}]
            """),
        ("Animal Rewards", """
            [{"Id":"a1","AnimalId":"Cat","Level":5,"Reward":"clickChance(energy, 3, 25)"},
             {"Id":"a2","AnimalId":"Cat","Level":5,"Reward":"nonsense"},
             {"Id":"a3","AnimalId":"Cat","Level":10,"Reward":"currencyReward(gems, 5)"},
             {"Id":"a4","AnimalId":"Cat","Level":20,"Reward":"currencyReward(gems, 9)"}]
            """));

    /// <summary>
    /// The reward's name is the text around the brackets, so the brackets may stand at the front,
    /// in the middle or at the end. Spaces around arguments and a surplus argument do no harm. An
    /// id without a table row reads as a surprise instead of failing.
    /// </summary>
    [Theory]
    [InlineData("currencyReward( gems , 2A )", "Receive 2A <sprite=\"GemCurrency\"")]
    [InlineData("currency(gold, 10, 99)Reward", "Receive 10 <sprite=\"PlumoCoin\"")]
    [InlineData("clickChance(energy, 3, 25)", "25% chance of 3")]
    [InlineData("(Hat)unlockSkin", "Beret")]
    [InlineData("unlockAnimalWithSlot(Cat)", "Biscuit")]
    [InlineData("unlockRadioSong(Tune)", "Marmalade")]
    [InlineData("unlockQuiz(QuizWorld)", ": World")]
    [InlineData("addMinigameBonus(gone, 0.1)", "+0.1 to the bonus in a surprise")]
    [InlineData("unlockDrawingCateg(gone)", "a surprise")]
    public void ARewardSaysWhatItGivesInThePlayersWords(string text, string line)
    {
        using var game = TestGame.Core(tables: Tracks);
        Assert.Contains(line, RewardFactory.GetReward(text, "Cat")!.GetText());
    }

    /// <summary>
    /// A text is refused for an open bracket, a name in the wrong case, too few arguments, a count
    /// beyond the range of int or a bonus that is not a number. Callers get null, so they have to
    /// check before using the result.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("unlockAnimal(Cat")]
    [InlineData("UnlockAnimal(Cat)")]
    [InlineData("templateReward()")]
    [InlineData("currencyReward(gems)")]
    [InlineData("clickChance(gems, 1)")]
    [InlineData("clickChance(gems, 1, 99999999999)")]
    [InlineData("addMinigameBonus(drawing, NaN)")]
    public void AMalformedStringYieldsNothing(string? text) => Assert.Null(RewardFactory.GetReward(text, "Cat"));

    [Theory]
    [InlineData("unlockAnimal(Cat)", true, "pet")]
    [InlineData("unlockAnimalWithSlot(Cat)", false, "slot pet")]
    [InlineData("unlockAnimalWithSlot(Cat)", true, "slot pet equip")]
    [InlineData("unlockAnimalWithSlot(Dodo)", true, "")]
    [InlineData("unlockRadioSong(Tune)", true, "playlist")]
    [InlineData("unlockMinigameBonus(drawing)", false, "drawing")]
    [InlineData("addMinigameBonus(drawing, 0.5)", true, "drawing 0.5")]
    public void AClaimTellsWhomItConcerns(string text, bool isManual, string expected)
    {
        using var game = TestGame.Core(tables: Tracks);
        List<string> heard = [];
        HubEvents.UnlockAnimalSlot += (_, _, _) => heard.Add("slot");
        HubEvents.UnlockAnimal += (_, _) => heard.Add("pet");
        HubEvents.EquipAnimal += _ => heard.Add("equip");
        HubEvents.UnlockMinigameBonus += heard.Add;
        HubEvents.AddExtraMinigameBonus += (id, amount) => heard.Add($"{id} {amount}");
        RadioEvents.AvailableSongsUpdated += () => heard.Add("playlist");

        RewardFactory.GetReward(text, "zoe")!.Claim(isManual);

        // The order of the words is the order of the events: the slot comes before the pet and
        // equipping comes last. Only the manual claim with a slot equips the pet, and a pet
        // without a table row raises nothing.
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void PassiveRewardsFollowThePlayerAndTapChancesStayWithTheirPet()
    {
        using var game = Start();
        var gems = game.Has(Currency.Gem);

        // Room 1 loads twice to show that applying the rewards again adds no second copy. Room 2
        // then shows which rewards go along with the player.
        foreach (var room in new[] { 1, 1, 2 })
        {
            game.Save.CurrentRoom = room;
            RoomEvents.RoomLoadingComplete!();

            Assert.Equal(["QuizWorld"], game.Save.GetCurrentRoomData().MinigameQuizUnlockedCategories);
            // Level 3 is marked as claimed, but zoe stands at level 2, so its song stays out.
            Assert.Empty(game.Save.GetCurrentRoomData().MinigameMusicUnlockedSongs);
            // The chance comes from clickChance(energy, 3, 25), that is 3 energy at 25 percent.
            // The cat lives in room 1, so room 2 has none.
            Assert.Equal(room == 1 ? [new("Cat", 25, 3, Currency.Energy)] : [], RewardManager.GetRewardChances("Cat"));
        }

        // Currency is paid at the claim. If room loading paid it too, each visit would add 5 gems.
        Assert.Equal(gems, game.Has(Currency.Gem));
    }

    [Fact]
    public void ATrackFillsWaitsAndSendsItsClaim()
    {
        using var game = Start();
        var track = Scenes.Roots[0].Add(Ui.Canvas("Track", UiOrder.Scene)).Add(AnimalRewardsView.Build().Sized(900, 900));
        List<int> claims = [];
        HubEvents.ClaimAnimalReward += (_, level, _) => claims.Add(level);

        track.View(game.Definitions.Animals[0], game.Definitions, game.Save);
        // A bar fills from the previous reward's level to its own. At level 7 both rows for level
        // 5 are full, level 10 stands at (7 - 5) / (10 - 5) = 0.4 and level 20 has not begun.
        Assert.Equal([1, 1, 0.4f, 0], Bars());

        game.Save.GetCurrentRoomData().AnimalLevels[0] = 10;
        RewardManager.Instance.CheckRewardTimestamp(60_000, "Cat", 10);
        // The second call must not replace the wait of 60 seconds already started, or the button
        // would be ready at once instead of showing 58s after 1.5 seconds.
        RewardManager.Instance.CheckRewardTimestamp(1, "Cat", 10);
        track.RefreshForUpgrade("Cat");
        game.Run(1.5);
        Assert.Equal([1, 1, 1, 0], Bars());
        Assert.Equal($"{Loc.Get("GetReward.ReadyIn")}\n58s", game.Read("Reward 10/Claim"));

        // This tap falls within the wait and sends nothing. The minute in the background outlasts
        // the remaining 58.5 seconds, so only the second tap is heard.
        game.Tap("Reward 10/Claim");
        game.Minimise(TimeSpan.FromMinutes(1));
        game.Tap("Reward 10/Claim");
        Assert.Equal([10], claims);
        Assert.True(game.IsOnScreen("Reward 10/Claimed"));

        IEnumerable<float> Bars() => track.Node.GetAll<RewardListItem>().Select(row => row.LevelProgress.GetValue());
    }

    [Fact]
    public void AShortTrackOpensOnTheFirstRowStillToClaimAndComesToRestOnWholeRows()
    {
        const float Pitch = RewardListItem.Height + Metrics.Gap;
        using var game = Start();
        var track = Scenes.Roots[0].Add(Ui.Canvas("Track", UiOrder.Scene)).Add(AnimalRewardsView.Build().Sized(900, 2 * Pitch));

        track.View(game.Definitions.Animals[0], game.Definitions, game.Save);
        game.Run(0.5);
        Assert.Equal(Pitch, track.Scroll.Offset, 0.5);

        var middle = Screen.RectOf(track).Center;
        // Dragging this way lowers the offset. The list must not stop 70 short of where it was,
        // but go on to the next whole row, at 0.
        game.Drag(middle, middle - new Vector2(0, 70));
        game.Run(2);
        Assert.Equal(0, track.Scroll.Offset, 0.5);
    }

    static TestGame Start() => TestGame.Core(
        TestGame.HostWith(save =>
        {
            // These lists run in parallel: the level and the claimed reward levels at an index
            // belong to the animal at that index.
            var room = save.InRoom(1).GetCurrentRoomData();
            (room.BoughtAnimals, room.AnimalLevels, room.UnlockedAnimalRewards) = (["Cat"], [7], [[5]]);
            save.StoryData.Characters = [new() { CharacterId = "zoe", Level = 2, ClaimedRewards = [1, 2, 3] }];
        }),
        Tracks,
        () => [new RewardManager()]);
}
