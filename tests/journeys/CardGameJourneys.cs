/*
 * Plays the time card game, in which five cards are placed one by one on a ribbon ordered by year.
 * Open unlocks the game, may swap the deck, and waits until the table is uncovered. The tests then
 * carry and release cards and compare the board, the album text and the rewards with the
 * controller's state. Rewards are queued at the end of a game and reach the wallet when the player
 * goes home or plays again.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Minigames;
using Nooklane.Minigames.Cards;

namespace Nooklane.Tests.Journeys;

public sealed class CardGameJourneys
{
    /// <summary>
    /// These are looked up at each use, because the card in hand changes with every move and a
    /// replay sets the table anew.
    /// </summary>
    static GameController Rules => GameManager.Instance.GameController;
    static IReadOnlyList<CardController> Board => Rules.BoardController.CardsOnBoard;
    static CardController Hand => Rules.HandController.CardInHand!;

    /// <summary>
    /// A plus is a right placement and a minus a miss, so +-++- scores 3.
    /// </summary>
    [Theory]
    [InlineData("en", "+-++-")]
    [InlineData("es", "-+++-")]
    [InlineData("en", "+++++")]
    [InlineData("en", "-----")]
    public void RightPlacementsEarnStarsAndCoins(string language, string moves)
    {
        using var game = Open(language);
        var score = moves.Count(move => move == '+');
        // A score without a reward row counts as a factor of 0.
        var factor = game.Definitions.GetSafe<MinigameRewardsDefinition>($"rewards.timecard{score}")?.Reward ?? 0;
        var reward = Wallet.Income * factor;
        List<MinigameReward> queued = [];
        List<CardController> wrong = [];
        HubEvents.AddRewardsFromMiniGame += queued.AddRange;
        game.Photo("cards-dealt");
        Assert.Contains(Hand.CardData.Text, game.Read("Album Text"));

        foreach (var move in moves)
        {
            // Both must be kept before the release, after which the hand holds another card and
            // the album another text.
            var (card, album) = (Hand, game.Read("Album Text"));
            // Carry holds the card over the board and returns the place to let it go, which allows
            // the checks on the gap before the release.
            var spot = game.Carry(isRight: move == '+');
            // Moves count from 0, so index 4 is the last one, carried over the fullest ribbon.
            if (Rules.CurrentMoveIndex == 4) game.Photo($"cards-carry-{score}");
            Assert.True(game.IsOnScreen("Gap"));
            Assert.False(card.YearTag.Node.IsActiveInTree, "The carried card's tag lies on the ribbon's years.");
            game.Release(spot);
            // A miss is told at once, and the card is named, but not its year.
            if (move == '+') Assert.Equal(card.CardData.Description, game.Read("Album Text"));
            else Assert.Contains(card.CardData.Text, game.Read("Album Text"));
            Assert.NotEqual(album, game.Read("Album Text"));
            if (move == '-' && wrong.Count == 0) game.Photo($"cards-missed-{score}", settleSeconds: 0.4);
            if (move == '-') wrong.Add(card);
        }

        // Leaving after the last card must not skip the results or the reward, which are checked
        // below.
        game.Tap("Leave");
        game.Run(3);
        game.Tap(Board[0].Content);
        game.Photo($"cards-results-{score}", settleSeconds: 2);

        // The six years on the full ribbon stand apart, a short one beside a long one too.
        var tags = Board.Select(card => Screen.RectOf(card.YearTag)).ToList();
        // Each tag is paired with the next one on the board, so six tags give five gaps, all wider
        // than 16.
        Assert.All(tags.Zip(tags.Skip(1)), pair => Assert.True(pair.Second.Left - pair.First.Right > 16, $"Two years touch: {pair.Second.Left - pair.First.Right}"));

        Assert.Equal(Board[0].CardData.Description, game.Read("Album Text"));
        // One card lies there from the start and five are played. Missed cards join the board too.
        Assert.Equal(6, Board.Count);
        // Missed cards must end up at the place of their year, not where they were dropped.
        Assert.Equal(Board.OrderBy(card => card.Year), Board.OrderBy(card => Screen.RectOf(card).Center.X));
        // Only the left side is sorted, so the board's own list must be in order of year as well.
        Assert.Equal(wrong.OrderBy(card => card.Year), Board.Where(card => card.FailedBorder.IsActive));
        Assert.Equal(score, game.FindAll("Results Panel/Star").Count());
        Assert.Equal(reward, Assert.Single(queued).Amount);

        var coins = Wallet.Amount(Currency.Coin);
        game.Tap("Go Home");
        game.Run(5);
        // Income keeps coming in while the game runs, so the coins may exceed the sum.
        Assert.True(Wallet.Amount(Currency.Coin) >= coins + reward);
    }

    [Fact]
    public void AReplayTakesEnergyAndPaysTheLastGameOrIsRefused()
    {
        using var game = Open();
        var cost = IdleNumber.FromString(game.Definitions.Get<MinigameDefinition>("timecard").Cost);
        // Gives the difference, which may be negative, so that the player holds the price of
        // exactly one replay.
        game.Give(Currency.Energy, cost - Wallet.Total(Currency.Energy));
        PlayPerfectly(game);

        // Read after the game has ended but before the replay, which is when the reward is paid.
        var coins = Wallet.Amount(Currency.Coin);
        var reward = Wallet.Income * game.Definitions.Get<MinigameRewardsDefinition>("rewards.timecard5").Reward;
        game.Tap("Play Again");
        Assert.True(Wallet.Amount(Currency.Coin) >= coins + reward);
        Assert.Equal(0, game.Has(Currency.Energy));
        // One card on the board and one in hand show that the table was set anew.
        Assert.Equal(2, game.FindAll("Card").Count());

        // Without its reward row a game pays nothing, and still ends.
        game.Definitions.MinigamesRewards.Clear();
        // The definitions are parsed again so that the emptied list takes effect before the next
        // game looks up its reward.
        game.Definitions.Parse();
        PlayPerfectly(game);
        game.Tap("Play Again");
        Assert.StartsWith("0 ", game.Read("Results Panel/Reward"));
        // The first replay used up the energy, so the second is refused while the results stay
        // readable.
        Assert.True(game.IsOnScreen("Not Enough Energy Window"));
    }

    [Fact]
    public void ACardLetGoNearTheHandGoesBackAndCardsOnTheBoardStay()
    {
        using var game = Open();
        var (home, laid) = (game.Reach("Hand/Face"), game.Reach("Board/Face"));

        game.Carry(isRight: true);
        // The card has already been over its right place, so only where it is released may count.
        // The offset of 400 and 300 is 500 from the hand, which still sends it back.
        game.MoveTo(home + new Vector2(400, 300));
        game.Release(home + new Vector2(400, 300));
        // A card already laid is dragged to the hand and must not move.
        game.Drag(laid, home);
        game.Run(1);

        Assert.Equal((0, home, laid), (Rules.CurrentMoveIndex, game.Reach("Hand/Face"), game.Reach("Board/Face")));
        Assert.False(game.IsOnScreen("Gap"));
    }

    [Fact]
    public void CardsOfTheSameYearCanNeverBePlacedRight()
    {
        using var game = Open(deck: cards => cards.ConvertAll(_ => cards[0]));
        // Tries both ends of the ribbon, to the left and to the right of the only card there.
        foreach (var x in new[] { 60, 1020 }) game.Drag(game.Reach("Hand/Face"), new Vector2(x, 1070));

        // Both attempts count as moves, yet neither card joins the board.
        Assert.Equal((2, 1), (Rules.CurrentMoveIndex, Board.Count));
    }

    [Fact]
    public void ADeckThatIsTooSmallIsLoggedAndThePlayerCanLeave()
    {
        // Five cards are one too few, as one is laid out and five are played.
        using var game = Open(deck: cards => cards[..5]);
        game.Tap("Leave");
        game.RunUntil(() => game.IsOnScreen("Dock"), 3);

        Assert.Contains(game.LogLines, line => line.Contains("needs 6 cards"));
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void EveryCardHasItsOwnYearAndFitsItsFaceAndTheAlbum(string language)
    {
        using var game = Open(language);
        var cards = GameManager.Instance.GenerateCollectionCardSorted();
        // Two cards of the same year could never be placed right, so the deck must not hold any.
        Assert.Distinct(cards.Select(card => card.Year));

        Assert.All(cards, card =>
        {
            // Drives the board and the album directly, without playing. The frame afterwards lets
            // the texts be laid out before they are measured.
            Rules.BoardController.Init(card);
            Rules.UiController.ShowCardDescription(card);
            game.Step();
            Assert.DoesNotContain(game.Find("Card Table").GetAll<Text>(), text => text is { IsLive: true, Overflows: true });
            Rules.UiController.ShowMiss(card);
            game.Step();
            Assert.DoesNotContain(game.Find("Card Table").GetAll<Text>(), text => text is { IsLive: true, Overflows: true });
        });
    }

    static TestGame Open(string language = "en", Func<List<CardDataDefinition>, List<CardDataDefinition>>? deck = null)
    {
        var game = TestGame.Journey(language, save => save.Unlocking("timecard").InRoom(1));
        if (deck?.Invoke(game.Definitions.MinigameTimeCards) is { } cards)
        {
            // The list is emptied before it is refilled, so the function given as deck must return
            // a new list and not the one it received. Both ConvertAll and the range used by the
            // callers make a copy.
            game.Definitions.MinigameTimeCards.Clear();
            game.Definitions.MinigameTimeCards.AddRange(cards);
        }

        game.Tap("Dock/Play");
        game.Tap(Scenes.FindAll<MinigameMenuEntry>().Single(entry => entry.MinigameId == "timecard").PlayButton);
        // Waits for the cover to go too, since the table is already there beneath it.
        game.RunUntil(() => game.IsOnScreen("Card Table") && !game.IsOnScreen("Cover"));
        return game;
    }

    static void PlayPerfectly(TestGame game)
    {
        // Carry is called anew in each round and so always takes the card now in hand.
        for (var i = 0; i < GameController.MoveNumber; i++) game.Release(game.Carry(isRight: true));
        game.Run(3.5);
    }
}
