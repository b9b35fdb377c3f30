/*
 * Plays Bruce's income boosts in the hub by tapping named controls, letting time pass and
 * comparing the wallet with amounts worked out from the game's definitions. The first test has no
 * advert to watch and so covers only his talk. The other two run on a host with IsEditor set,
 * where the advert button can be tapped, and also call the hub's request events directly.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Tests.Journeys;

public sealed class BruceJourneys
{
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void RingTheBellAndHearAllHeHasToSay(string language)
    {
        using var game = TestGame.Journey(language);
        game.Tap("Booster");
        game.Photo("booster", settleSeconds: 2.6);

        var lines = game.Definitions.Variables
            .Where(row => row.Id.Contains(Constants.VAR_INCOME_BOOST_BRUCE_CLICK_TEXT)).ToList();
        List<string> heard = [];
        // One line is read in each round, so there are as many readings as there are rows.
        foreach (var _ in lines)
        {
            game.Tap("Bruce");
            game.Tap("Bruce");
            game.Photo("booster-chat", settleSeconds: 0.6);
            heard.Add(game.Read("Booster Window/Speech Bubble"));
        }

        // Both sides are sorted: he may speak in any order, but must say each line once before
        // repeating one.
        Assert.Equal(lines.Select(row => Loc.Get(row.String)).Order(), heard.Order());
        // Talking alone must not have started a boost, and the bubble must go away by itself.
        game.Run(5);
        Assert.False(HubEvents.IsIncomeBoostActive!() || game.IsOnScreen("Booster Window/Speech Bubble"));

        // With no advert to be had, he offers no tonic that could not be taken, and no button that would only shake.
        Assert.DoesNotContain(["Booster Window/Offer Row", "Booster Window/Watch Advert"], game.IsOnScreen);
        game.Tap("Booster Window/Close");
        game.Run(1);
        Assert.False(game.IsOnScreen("Booster Window"));
    }

    [Fact]
    public void TheBoostOutlivesARestartAndEndsOnTime()
    {
        using var game = TestGame.Journey(host: new HeadlessHost { IsEditor = true });
        // Length and multiplier come from the definitions, so the test still holds when those
        // numbers are tuned.
        var length = TimeSpan.FromSeconds(game.Definitions.GetVariable(Constants.VAR_INCOME_BOOST_MULTIPLY_LENGTH).Int);
        var boosted = Wallet.BaseIncome * game.Definitions.GetVariable(Constants.VAR_INCOME_BOOST_CURRENCY_MULTIPLIER).Float;

        game.Tap("Booster");
        game.Tap("Watch Advert");
        game.Photo("booster-thanks", settleSeconds: 1);
        Assert.Contains("fizzing", game.Read("Booster Window/Offer"));
        // Nobody closes the window here; it has to go by itself within the limit.
        game.RunUntil(() => !game.IsOnScreen("Booster Window"), 2);

        // A second advert starts the time again, and multiplies nothing twice.
        game.Restart(length * 0.75);
        Assert.Equal(boosted, Wallet.Income);
        HubEvents.IncomeBoostRequest!();
        // One and a half lengths have now passed since the first advert, but only three quarters
        // since the second request, so the boost must still be on.
        game.Restart(length * 0.75);
        game.Run(1);
        Assert.Equal(boosted, Wallet.Income);
        Assert.True(game.Find("Coin Counter").Get<CurrencyUI>()!.AdBoostEffect.IsPlaying);

        // This last quarter completes the length counted from the second request, and the seconds
        // run afterwards carry the clock past its end.
        game.Minimise(length * 0.25);
        game.Run(1.1);
        Assert.Equal(Wallet.BaseIncome, Wallet.Income);
    }

    [Fact]
    public void WhatTheHubKeepsHiddenWorksWhenItIsShown()
    {
        using var game = TestGame.Journey(prepare: save => save.InRoom(1, pieces: 8), host: new HeadlessHost { IsEditor = true });
        var (bruce, buttons) = (Scenes.Find<BrucePeekingHubController>()!, Scenes.FindAll<IncomeButton>().ToList());
        // SetActive alone must show nothing. The buttons appear only after their nodes are made
        // active and they are marked as offered, further down.
        buttons.ForEach(button => button.SetActive(true));
        game.Run(5);
        Assert.DoesNotContain(["Peeking", "Flat Income", "Double Income"], game.IsOnScreen);

        buttons.ForEach(button => button.Node.IsActive = button.IsOffered = true);
        HubEvents.IncomeBoostRequest!();
        bruce.Peek(bruce.Bruces[0]);
        game.Photo("bruce-peeking", settleSeconds: 4);
        game.Tap("Double Income");
        game.RunUntil(() => game.IsOnScreen("Floating Text"), 2);
        game.Run(5);

        game.Tap("Peeking Bruce");
        game.Photo("flat-income", settleSeconds: 2.5);
        // Worked out before the advert is tapped, while the coins do not yet include the payment.
        var due = game.Has(Currency.Coin) + HubEvents.GetFlatIncomeAmount!().ToDouble();
        game.Tap("Watch Advert");
        HubEvents.FlatIncomeRequest!();
        game.Run(3);

        // The amount is counted once in due, although the tap is followed by a direct request.
        // Five seconds of income are allowed for the time spent running and tapping.
        Assert.InRange(game.Has(Currency.Coin), due, due + 5 * Wallet.Income.ToDouble());
        Assert.True(bruce.Bruces[0].HasSeenPeek);
        Assert.DoesNotContain(["Peeking", "Flat Income", "Flat Income Window"], game.IsOnScreen);
    }
}
