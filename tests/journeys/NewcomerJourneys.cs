using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tests.Journeys;

/// <summary>The first minutes of somebody who goes by the screen alone: the hand, and then whatever glows or wears a dot.</summary>
public sealed class NewcomerJourneys
{
    const double Minutes = 60;

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void ANewcomerIsShownWhereCoinsAndEnergyComeFrom(string language)
    {
        using var game = TestGame.NewPlayer();
        Loc.Language = language;
        var eyes = new Newcomer(game) { Pace = 0.3 };
        eyes.Follow();
        game.Photo("newcomer-01-welcome-home");

        var (end, glowed) = (Time.Now + 7 * Minutes, false);
        while (Time.Now < end)
        {
            if (eyes.SeesMark("Quick Upgrade", "Glow"))
            {
                if (!glowed) game.Photo("newcomer-02-a-pet-can-earn-more");
                glowed = true;
                game.Tap("Quick Upgrade");
                game.Run(1.1);
            }
            else if (eyes.SeesMark("Dock/Decorate"))
            {
                game.Tap("Dock/Decorate");
                game.Run(0.6);
                game.Tap("Buy");
                game.Tap("Auto Build");
                game.Run(1.5);
            }
            else Pat(game);
        }

        // Before the card said so, the cat stayed at its first level and the sixth piece was nearly an hour away.
        Assert.True(glowed);
        Assert.InRange(game.Save.GetAnimalLevel("CatBeanbag"), 5, 80);
        Assert.InRange(game.Save.GetCurrentRoomData().Upgrades.Count, 5, 16);
        game.Photo("newcomer-03-seven-minutes-on");

        // As three sketches and a song would: the energy is gone, and the counter says how it comes back.
        game.Give(Currency.Energy, -game.Has(Currency.Energy));
        game.Run(1);
        Assert.StartsWith("0 /", game.Read("Energy Counter/Amount"));
        Assert.Equal(Loc.Format("Counter.Energy.Away", OfflineIncomeManager.Instance.EnergyPerHour), game.Read("Energy Counter/Extra"));
        game.Photo("newcomer-04-energy-comes-back");

        // What is bought shows in the number, and the note goes.
        var cup = game.Definitions.GetVariable("EnergyCup");
        game.Give(Currency.Gem, cup.Int - game.Has(Currency.Gem));
        game.Tap("Energy Counter");
        game.Run(0.6);
        game.Tap("EnergyCup/Buy");
        game.Run(2);
        game.Tap("Close");
        game.Run(1);
        Assert.StartsWith($"{cup.Float} /", game.Read("Energy Counter/Amount"));
        Assert.False(game.IsOnScreen("Energy Counter/Extra") && game.Read("Energy Counter/Extra") != "");
        game.Photo("newcomer-05-bought-energy");
    }

    static void Pat(TestGame game)
    {
        foreach (var pet in Animal.Animals.Where(pet => pet.Effect.IsActiveInTree).ToList())
        {
            if (Input.PointOn(pet.Node) is { } point) game.Tap(point);
        }

        game.Run(1);
    }
}
