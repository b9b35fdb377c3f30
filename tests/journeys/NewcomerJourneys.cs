using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Tutorial;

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
        var told = false;
        var eyes = new Newcomer(game) { Pace = 0.3, Looking = LookForTheNote };
        eyes.Follow();
        game.Photo("newcomer-01-welcome-home");

        var (end, glowed, sketches) = (10 * Minutes, false, 0);
        var cost = new IdleNumber(game.Definitions.Get<MinigameDefinition>("drawing").Cost).ToDouble();
        while (Time.Now < end)
        {
            LookForTheNote();

            // What Mirla has to say comes first, as it would for anybody: Otto's word, once the tokens pay for his visit.
            if (TutorialManager.Instance!.IsRunning())
            {
                eyes.Follow();
                if (MapEvents.IsMapOpened!()) LeaveTheMap(game);
                continue;
            }

            if (eyes.Counter(Currency.Energy) >= cost && game.Level >= 2)
            {
                Sketch(game, ++sketches, LookForTheNote);
                continue;
            }

            if (eyes.SeesMark("Quick Upgrade", "Glow"))
            {
                if (!glowed)
                {
                    // The note says what a level brings, since the level bar hardly moves for it.
                    var gain = @"\+[\d.,]+[A-Z]*/s";
                    Assert.Matches(language == "es" ? $"puede ganar {gain} más$" : $"can earn {gain} more$", game.Read("Advice"));
                    game.Photo("newcomer-02-a-pet-can-earn-more");
                }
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
        Assert.True(told, "Nothing said what the A stands for.");
        Assert.NotNull(game.Save.GetVariable(ThousandsNote.SaveKey));
        Assert.True(game.IsOnScreen("Coin Counter/Income"));
        Assert.InRange(sketches * cost, 10, 30);
        Assert.InRange(game.Save.GetAnimalLevel("CatBeanbag"), 5, 80);
        Assert.InRange(game.Save.GetCurrentRoomData().Upgrades.Count, 6, 16);
        game.Photo("newcomer-04-ten-minutes-on");

        // The energy went on sketches, and the counter says how it comes back.
        var left = game.Has(Currency.Energy);
        Assert.InRange(left, 0, cost - 1);
        Assert.StartsWith($"{left} /", game.Read("Energy Counter/Amount"));
        Assert.Equal(Loc.Format("Counter.Energy.Away", OfflineIncomeManager.Instance.EnergyPerHour), game.Read("Energy Counter/Extra"));
        game.Photo("newcomer-05-energy-comes-back");

        // What is bought shows in the number, and the note goes once the bar is full.
        var cup = game.Definitions.GetVariable("EnergyCup");
        game.Give(Currency.Gem, cup.Int - game.Has(Currency.Gem));
        game.Tap("Energy Counter");
        game.Run(0.6);
        game.Tap("EnergyCup/Buy");
        game.Run(2);
        game.Tap("Close");
        game.Run(1);
        Assert.StartsWith($"{left + cup.Float} /", game.Read("Energy Counter/Amount"));
        var isFull = left + cup.Float >= Wallet.Limit(Currency.Energy).ToDouble();
        Assert.Equal(isFull, !game.IsOnScreen("Energy Counter/Extra") || game.Read("Energy Counter/Extra") == "");
        game.Photo("newcomer-06-bought-energy");

        // The first time the coins run past a thousand, or a game's prize comes to as much, the counter in view says how it writes
        // them. In the room the note takes the income's place; a game's counter keeps its income, and the note hangs below.
        void LookForTheNote()
        {
            if (told || !game.IsOnScreen("Coin Counter/Thousands Note")) return;
            told = true;
            if (!game.IsOnScreen("Go Home")) Assert.False(game.IsOnScreen("Coin Counter/Income"));
            Assert.Matches(Loc.Language == "es" ? @"(\d),(\d+)A = \1\2\d* " : @"(\d)\.(\d+)A = \1,\2\d* ", game.Read("Coin Counter/Thousands Note"));
            var note = game.Find("Coin Counter/Thousands Note").Get<Text>()!;
            Assert.False(note.Overflows, "The note runs on past its room.");
            if (game.IsOnScreen("Energy Counter/Extra") && game.Read("Energy Counter/Extra") != "")
                Assert.True(Screen.RectOf(note).Right < Screen.RectOf(game.Find("Energy Counter/Extra")).Left);
            game.Photo("newcomer-07-a-is-a-thousand");
        }
    }

    // An episode ends on the map, which the player closes to go home.
    static void LeaveTheMap(TestGame game)
    {
        game.RunUntil(() => game.IsOnScreen("Map Controls/Close") && !game.IsOnScreen("Cover"), 10);
        game.Tap("Map Controls/Close");
        game.WaitForRoom();
    }

    // The first game that the menu offers, traced as an ordinary hand does: most strokes, not all.
    static void Sketch(TestGame game, int count, Action look)
    {
        game.Tap("Dock/Play");
        game.Run(0.6);
        game.Tap("drawing/Play Game");
        game.WaitForRoom();
        game.Run(1);
        game.Tap("Start Drawing");
        game.Run(25);
        game.Trace(Moves.GuideLines().Where((_, index) => index % 3 != 2));
        game.Tap("Confirm");
        game.RunUntil(() => game.IsOnScreen("Go Home"), 15);
        look();
        if (count == 1) game.Photo("newcomer-03-a-first-sketch");
        game.Run(2);
        game.Tap("Go Home");
        game.WaitForRoom();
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
