/*
 * Walks through the coin, energy, story and gem stores, the support window and the special offer,
 * checking what each purchase costs, what it pays and what survives a restart. Many journeys first
 * set a balance to an exact figure, often one gem short of a price, so that the refusal and the
 * purchase can both be checked to the gem. Coins keep flowing in while the game runs, so coin
 * checks allow a small range where gem checks are exact. Time away is simulated by restarting or
 * minimising with a time span, after which the welcome window has to be claimed before a store is
 * opened.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Tests.Journeys;

public sealed class StoreJourneys
{
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void BuyInEachStoreAndBeRefusedWhenShort(string language)
    {
        using var game = TestGame.Journey(language, save => save.InRoom(1, pieces: 8));
        (Currency Currency, string Pack)[] packs =
            [(Currency.Coin, "CoinPig"), (Currency.Energy, "EnergyCup"), (Currency.Story, "StorySatchel")];

        // No store is closed: each gives way to the next.
        foreach (var (currency, id) in packs)
        {
            // In a pack's variable, Int is the price in gems and Float is the amount granted.
            var pack = game.Definitions.GetVariable(id);
            // Leaves the player exactly one gem short whatever was held: with a price of 20 and 5
            // gems in hand, it gives 14 to reach 19.
            game.Give(Currency.Gem, pack.Int - 1 - game.Has(Currency.Gem));
            game.Tap($"{currency} Counter");
            game.Photo($"store-{currency}".ToLowerInvariant(), settleSeconds: 1);
            if (currency == Currency.Energy) Assert.Equal(Counters.EnergyWays(), game.Read("Energy Ways"));

            // Short of gems, the button reads as resting, and a press says what is missing.
            Assert.Equal(Tone.Resting.Face, Face($"{id}/Buy"));
            game.Tap($"{id}/Buy");
            game.Step();
            // One step after the refused press the button is off its resting place, which shows
            // that it is shaking.
            Assert.NotEqual(0, game.Find($"{id}/Buy").Position.X);
            Assert.Equal(pack.Int - 1, game.Has(Currency.Gem));
            game.SaysOnTheButton($"{id}/Buy", Loc.Get("Common.Short").Replace("%amount", "\uFFFC 1"));
            if (currency == Currency.Energy) game.Photo("store-energy-short", settleSeconds: 0.3);

            game.Give(Currency.Gem, 1);
            game.Step();
            Assert.Equal(Tone.Buy.Face, Face($"{id}/Buy"));
            // A coin pack is counted in units of base income, so a Float of 100 at a base income
            // of 3 pays 300, while energy and story packs pay Float as it stands.
            var due = game.Has(currency) + pack.Float * (currency == Currency.Coin ? Wallet.BaseIncome.ToDouble() : 1);
            game.Tap($"{id}/Buy");
            game.Run(2);
            // The story tokens are checked after a restart, so they must have reached the save as
            // well as the counter.
            if (currency == Currency.Story) game.Restart();
            // Income earned during the run may add to the coins, hence the upper margin; the other
            // currencies must match exactly.
            Assert.InRange(game.Has(currency), due, due + (currency == Currency.Coin ? 5 * Wallet.Income.ToDouble() : 0));
            Assert.Equal(0, game.Has(Currency.Gem));
        }

        // This comes after the restart in the last round, so the extra energy from the pack must
        // have outlived it.
        Assert.Equal(game.Definitions.GetVariable("EnergyCup").Float, HubEvents.GetCurrencyExtra!(Currency.Energy).ToFloat());

        Color Face(string button) => game.Find($"{button}/Face").Get<Box>()!.Color;
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheGemCounterSaysWhenAFreePackIsReady(string language)
    {
        using var game = TestGame.Journey(language, save => save.AtLevel(CounterDot.FromLevel).InRoom(1, pieces: 8));
        // The dot does not have to be there at once, so the game runs a little before it is looked
        // for.
        game.Run(1.5);
        Assert.True(game.IsOnScreen("Gem Counter/Notification"));
        game.Photo("gem-counter-dot");
        var gems = game.Has(Currency.Gem);

        game.Tap("Gem Counter");
        game.Tap("Gem Pack 0/Buy");
        game.Tap("Gem Store/Close");
        game.Run(3);
        Assert.True(game.Has(Currency.Gem) > gems);
        // Claiming the free pack must both pay gems and clear the dot, as nothing is ready any
        // more.
        Assert.False(game.IsOnScreen("Gem Counter/Notification"));

        game.Restart(TimeSpan.FromHours(4));
        // Four hours away bring up the welcome window, which is claimed first so that the counter
        // can be seen with its dot again.
        game.Tap("Welcome Window/Claim");
        game.Run(3);
        Assert.True(game.IsOnScreen("Gem Counter/Notification"));
    }

    // Granny's first episode wants a story token that the player lacks, and twelve gems buy one.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheStoryCounterSaysWhenGemsWouldBuyTheTokensThatAnEpisodeWaitsFor(string language)
    {
        using var game = TestGame.Journey(language, save => save.AtLevel(CounterDot.FromLevel).InRoom(1, pieces: 8));
        var book = game.Definitions.GetVariable("StoryBook").Int;
        // Giving the negative of the balance empties it, so the episode is sure to lack its token.
        game.Give(Currency.Story, -game.Has(Currency.Story));
        // One gem below the price of the book is the last balance at which the dot must stay away;
        // the next gem brings it.
        game.Give(Currency.Gem, book - 1 - game.Has(Currency.Gem));
        game.Run(1.5);
        Assert.False(game.IsOnScreen("Story Counter/Notification"));

        game.Give(Currency.Gem, 1);
        game.Run(1.5);
        game.Photo("story-counter-dot");
        game.Tap("Story Counter");
        game.Tap("StoryBook/Buy");
        game.Run(3);
        // The balance was exactly the price, so zero shows that the book was charged once and in
        // full.
        Assert.Equal(0, game.Has(Currency.Gem));
        Assert.False(game.IsOnScreen("Story Counter/Notification"));
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void FreeCoinsComeBackAndCanBeMultiplied(string language)
    {
        using var game = TestGame.Journey(language, save => save.InRoom(1));
        var free = Tuning("Amount") * Wallet.BaseIncome.ToDouble();
        // With no gems the multiplied claim cannot be paid for, so Confirm rests and says what is
        // short, and the plain claim through Refuse remains.
        game.Give(Currency.Gem, -game.Has(Currency.Gem));

        game.Tap("Coin Counter");
        game.Tap("CoinSaucer/Buy");
        game.Photo("store-multiply");
        Assert.Equal(Tone.Resting.Face, game.Find("Confirm/Face").Get<Box>()!.Color);
        game.Tap("Confirm");
        game.SaysOnTheButton("Confirm", Loc.Get("Common.Short").Split("%amount")[0]);
        Claim("Refuse", free);
        game.Photo("store-coin-claimed");

        game.Restart();
        game.Tap("Coin Counter");
        // The wait is kept in the save: a restart straight after the claim must not bring the free
        // coins back.
        Assert.False(game.IsOnScreen("CoinSaucer"));

        game.Restart(TimeSpan.FromSeconds(Tuning("Cooldown")));
        game.Tap("Welcome Window/Claim");
        // Lets the welcome's coins arrive before Claim reads the balance, or they would be counted
        // as part of the free ones.
        game.Run(2);
        // The purse was emptied earlier, so this leaves exactly the cost, and the zero checked
        // below proves one charge.
        game.Give(Currency.Gem, Tuning("GemCost"));
        game.Tap("Coin Counter");
        game.Tap("CoinSaucer/Buy");
        Claim("Confirm", free * Tuning("GemMultiplier"));
        Assert.Equal(0, game.Has(Currency.Gem));
        Assert.Contains(game.Save.Notifications, note => note.notificationId == CoinStoreWindow.NotificationId);

        // Joins the name to a common prefix, so "Amount" reads CoinStore_FreeCoinsAmount.
        int Tuning(string name) => game.Definitions.GetVariable($"CoinStore_FreeCoins{name}").Int;

        // Reads the balance before the tap, then expects the coins on top of it, with room above
        // for the income earned during the run.
        void Claim(string button, double coins)
        {
            var due = game.Has(Currency.Coin) + coins;
            game.Tap(button);
            game.Run(2);
            Assert.InRange(game.Has(Currency.Coin), due, due + 4 * Wallet.Income.ToDouble());
        }
    }

    [Fact]
    public void ADoubleClickOnTheFreeCoinsBuysNoPackAndTheirWaitCountsDown()
    {
        using var game = TestGame.Journey(prepare: save => save.InRoom(1));
        game.Give(Currency.Gem, 1000);
        var gems = game.Has(Currency.Gem);
        game.Tap("Coin Counter");
        game.Run(1);
        // The chest's button is reached before the free coins are taken, so that the later tap
        // goes where the player was already pointing.
        var chest = game.Reach("CoinChest/Buy");

        game.Tap("CoinSaucer/Buy");
        game.Tap("Refuse");
        game.Tap(chest);
        // The stray tap that follows the claim must not buy the chest, though there are gems
        // enough for it.
        Assert.Equal(gems, game.Has(Currency.Gem));

        game.Minimise(TimeSpan.FromDays(1));
        game.Tap("Welcome Window/Claim");
        game.Tap("Coin Counter");
        game.Photo("store-coin-refilled", settleSeconds: 2);
        Assert.True(game.IsOnScreen("CoinSaucer/Buy"));
        game.Tap("CoinChest/Buy");
        // The same button does buy when pressed on purpose, so the unchanged balance above was not
        // due to a pack out of reach.
        Assert.True(game.Has(Currency.Gem) < gems);
    }

    [Fact]
    public void StoresDoNotPileUpBehindAnotherWindowNorComeUpAfterIt()
    {
        using var game = TestGame.Journey();
        var list = Scenes.Find<RoomUpgradeListWindow>()!.Window;
        list.Show();

        // Three stores are asked for while the list is open; once it hides, none of them may
        // appear from a queue.
        Array.ForEach(["Coin Counter", "Gem Counter", "Energy Counter"], game.Tap);
        list.Hide();
        game.Run(1);
        Assert.False(WindowEvents.IsWindowShowing!());

        Array.ForEach(["Coin Counter", "Gem Counter", "Energy Counter"], game.Tap);
        // With no other window in the way each store replaces the last, so closing the third must
        // leave nothing behind it.
        game.Tap("Energy Store/Close");
        game.Run(1);
        Assert.False(WindowEvents.IsWindowShowing!());
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void FreeGemsCountDownAndSurviveACrash(string language)
    {
        using var game = TestGame.Journey(language);
        var (store, gems) = (Scenes.Find<GemStorePremium>()!, game.Has(Currency.Gem));

        game.Tap("Gem Counter");
        game.Photo("store-gem", settleSeconds: 1);
        // Pack 1 is pressed before pack 0 has been claimed and must pay nothing, as the total
        // after the crash shows.
        game.Tap("Gem Pack 1/Buy");
        game.Tap("Gem Pack 0/Buy");
        game.Tap("Gem Pack 0/Buy");
        // The second press of pack 0 pays nothing either, and its button counts down from the full
        // wait: a claim time of 4 reads 03:59:59 within the first second.
        Assert.Equal($"{store.ClaimTimes[0] - 1:D2}:59:59", game.Read("Gem Pack 0/Buy"));

        game.Restart(crash: true);
        // The claim has to be written at once, since a crash gives no chance to save on the way
        // out.
        Assert.Equal(gems + store.Rewards[0], game.Has(Currency.Gem));

        WindowEvents.ShowWindow!(WindowId.Premium);
        game.Minimise(TimeSpan.FromHours(store.ClaimTimes[1]));
        game.Tap("Welcome Window/Claim");
        game.Tap("Gem Counter");
        game.Tap("Gem Pack 1/Buy");
        // Pack 1 has now come due and is paid on top of pack 0, so both rewards have been received
        // once each.
        Assert.Equal(gems + store.Rewards.Sum(), game.Has(Currency.Gem));

        game.Tap("Support");
        game.Photo("support", settleSeconds: 1);
        game.Tap("Support Window/Watch Advert");
        // The default host shows no advert, so the press must not grant the boost; the journey
        // below gets it with IsEditor set.
        Assert.False(HubEvents.IsIncomeBoostActive!());
    }

    [Fact]
    public void AConnectedPurchaseServiceStocksTheShelves()
    {
        using var game = TestGame.Journey(host: new HeadlessHost { IsEditor = true });
        var (bought, gems) = (new List<string>(), game.Has(Currency.Gem));
        HubEvents.GetInAppPurchasePrice = _ => "£1.99";
        HubEvents.InAppPurchase += bought.Add;
        // Subscribed after the recorder, this handler reports each purchase as completed straight
        // away, standing in for the service's answer.
        HubEvents.InAppPurchase += product => HubEvents.InAppPurchaseCompleted!(product);
        // Called by hand once the price and purchase handlers are in place, as the service would
        // on connecting.
        Scenes.Find<InAppManager>()!.OnInitialized();

        game.Tap("Gem Counter");
        game.Photo("store-gem-connected");
        game.Tap("GemJar/Buy");
        game.Tap("Support");
        game.Photo("support-connected", settleSeconds: 1);
        game.Tap("DonateCup");
        game.Tap("Watch Advert");
        game.Run(2);

        Assert.Equal(["GemJar", "DonateCup"], bought);
        // The jar pays the first reward exactly once, and the donation adds no gems.
        Assert.Equal(gems + Scenes.Find<GemStoreWindow>()!.Rewards[0], game.Has(Currency.Gem));
        Assert.True(HubEvents.IsIncomeBoostActive!());
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheOfferPopsUpOnceAndGrantsItsBundleOnce(string language)
    {
        using var game = TestGame.Journey(language, save => save.SetVariable(Constants.SAVE_VAR_STARTUP_TUTORIAL_COMPLETE, "0"));
        game.Run(3);
        Assert.False(game.IsOnScreen("Offer Window") || game.IsOnScreen(SpunkyCatOfferWindow.Offer));

        game.Tap("Settings");
        var offer = BringForward();
        // The offer is due by now, but the open settings window holds it back, and an offer held
        // back must not count as shown.
        Assert.False(SpecialOffersManager.Instance.HasShownWindow(offer.Id));

        game.Tap("Settings Window/Close");
        game.RunUntil(() => game.IsOnScreen("Offer Window"), 3);
        game.Photo("offer");

        var gems = game.Has(Currency.Gem);
        HubEvents.InAppPurchase += product => HubEvents.InAppPurchaseCompleted!(product);
        game.Tap("Button_buy");
        // Reports the same product as completed a second time; the gems checked below must still
        // have been granted once.
        HubEvents.InAppPurchaseCompleted!(offer.IAP);
        game.Restart();
        // Makes the offer due again in the restarted game, so its absence shows that it was
        // remembered and not merely waiting for its time.
        BringForward();

        Assert.Equal(gems + (long)offer.ParsedRewards["gems"]!, game.Has(Currency.Gem));
        Assert.True(game.Save.IsAnimalUnlocked($"{offer.ParsedRewards["animal"]}"));
        Assert.False(game.IsOnScreen("Offer Window"));

        SpecialOfferDefinition BringForward()
        {
            var row = game.Definitions.SpecialOffers[0];
            // Sets the delay to one second through reflection, so the three seconds run next are
            // enough for the offer to come due.
            typeof(SpecialOfferDefinition).GetProperty(nameof(row.PopupSecs))!.SetValue(row, 1);
            game.Run(3);
            return row;
        }
    }

    [Fact]
    public void TheOffersButtonOpensItsPopupAndIsHiddenAgain()
    {
        using var game = TestGame.Journey();
        var (button, tick) = (Scenes.Find<SpecialOfferButton>()!, game.Save.PlayTime);
        // Waits until play time has moved on from its starting value before the button is shown.
        game.RunUntil(() => game.Save.PlayTime > tick);

        button.Show();
        game.Tap(button);

        Assert.True(game.IsOnScreen("Offer Window"));
        Assert.False(button.IsShowing);
    }

    // The widest amounts the number form writes, in a narrow counter and a wide one: each stays whole and clear of its plus,
    // which gives way to an amount too long to stand beside it, and comes back after.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void EveryCounterHoldsItsLongestNumberClearOfItsPlus(string language)
    {
        using var game = TestGame.Journey(language);
        // Coins grow for as long as the game is played; gems and story tokens come a few at a time.
        (IdleNumber Coins, IdleNumber Tokens)[] amounts =
        [
            ("7", "7"), ("888", "888"), ("112.479A", "1.234A"), ("888.888Z", "8.888A"), ("888.888WW", "9.999A"),
            ("888.888WW", "12.345A"), ("888.888WW", "888.888WW"), ("7", "10A"),
        ];
        // Order matters: the last pair returns to a short coin amount after the longest, so a plus
        // that gave way must have come back.
        foreach (var (coins, tokens) in amounts)
        {
            game.Give(Currency.Coin, coins - Wallet.Amount(Currency.Coin));
            foreach (var currency in new[] { Currency.Gem, Currency.Story })
            {
                // Spends the whole total before giving the new amount, so the counter shows
                // exactly the figure listed.
                Assert.True(Wallet.TrySpendTotal(currency, Wallet.Total(currency)));
                game.Give(currency, tokens);
            }

            game.Run(2);
            // Positions are measured right after this, so pending layout has to be carried out
            // first.
            Layout.Flush();
            foreach (var counter in Scenes.FindAll<CurrencyUI>().Where(counter => counter.IsLive))
            {
                var (text, plus) = (counter.Text, counter.Node.Find("Plus")!);
                var drawn = Screen.RectOf(text, text.Bounds);
                Assert.False(text.Overflows, $"{counter.Node.Name} cuts {text.PlainText}.");
                // The text must end 6 short of the plus, or 12 inside the counter's right edge
                // when the plus is gone: a plus starting at 200 sets the limit at 194.
                var end = plus.IsActive ? Screen.RectOf(plus).Left - 6 : Screen.RectOf(counter.Node).Right - 12;
                Assert.True(drawn.Right <= end, $"{text.PlainText} runs into the plus or the end of {counter.Node.Name}.");
                // The plus gives way only to an amount that would not stand whole beside it.
                Assert.True(plus.IsActive || text.PlainText.Length > 5,
                    $"The plus of {counter.Node.Name} gave way to {text.PlainText}.");
            }

            if (tokens == new IdleNumber("888.888WW")) game.Photo("counters-longest");
            if (tokens == new IdleNumber("12.345A")) game.Photo("counters-tokens-long");
        }

        // After balances as large as 888.888WW were spent, the small amount given last must still
        // be exact.
        Assert.Equal(new IdleNumber("10A"), Wallet.Amount(Currency.Gem));
    }
}
