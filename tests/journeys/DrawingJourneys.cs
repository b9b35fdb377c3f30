using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Minigames;
using static Nooklane.Minigames.Drawing.DrawingGameController;
using Template = Nooklane.Minigames.Drawing.Drawing;

namespace Nooklane.Tests.Journeys;

public sealed class DrawingJourneys
{
    const string Seaside = "DrawingCategorySeaside", Bedtime = "DrawingCategoryBedtime";

    static Template Dealt => Scenes.Find<Template>()!;

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void PickAThemeTraceAndPlayAgain(string language)
    {
        using var game = Visit(language, save => save.UnlockMinigameDrawingCategory(Seaside));
        var (energy, cost) = (game.Has(Currency.Energy), double.Parse(game.Definitions.Get<MinigameDefinition>("drawing").Cost));
        game.Photo("drawing-start");
        game.Tap("Categories");
        game.Tap(Bedtime);
        game.Photo("drawing-categories");
        game.Tap(Seaside);
        game.Tap("Start Drawing");
        Assert.False(Instance.StartGame());
        Assert.Equal(Seaside, game.Definitions.Get<MinigameDrawingDefinition>(Dealt.Node.Name).Category);

        Trace(game, Lines().SkipLast(2));
        game.Photo("drawing-tracing");
        Trace(game, Lines().TakeLast(2));
        game.Tap("Confirm");
        game.Photo("drawing-pen", settleSeconds: 1.9);
        game.RunUntil(() => game.IsOnScreen("Results Panel"), 6);
        game.Photo("drawing-results", settleSeconds: 2);
        Assert.Equal(5, game.FindAll("Stars/Star").Count());

        var (coins, income) = (game.Has(Currency.Coin), Wallet.Income.ToDouble());
        game.Tap("Play Again");
        Assert.InRange((game.Has(Currency.Coin) - coins) / income - Factor(game, 5), 0, 1);
        Assert.Equal(energy - cost, game.Has(Currency.Energy));

        game.Tap("Start Drawing");
        game.Tap("Confirm");
        Assert.StartsWith("0 ", game.Read("Reward"));
        game.Give(Currency.Energy, -Wallet.Total(Currency.Energy));
        game.Tap("Play Again");
        game.Tap("Not Enough Energy Window/OK");
        game.Tap("Go Home");
        game.WaitForRoom();
    }

    [Fact]
    public void EveryDrawingRewardsACarefulHandAndNoOther()
    {
        using var game = Visit(prepare: save => save.Unlocking(Bedtime));
        game.Give(Currency.Energy, 1000);
        var dice = new Random(7);
        List<string> seen = [];
        while (seen.Count < game.Definitions.MinigameDrawings.Count)
        {
            game.Tap("Start Drawing");
            var id = seen.Added(Dealt.Node.Name);
            Assert.InRange(StarsAfter(Lines()), 5, 5);
            Assert.InRange(StarsAfter(Lines().Select(line => line[..(line.Length / 2)])), 1, 3);
            Assert.InRange(StarsAfter(Lines().Take(Dealt.Regions.Count / 2)), 1, 3);
            Assert.InRange(StarsAfter([Scribble(dice)]), 0, 1);
            game.Tap("Confirm");
            game.RunUntil(() => Instance.CurrentState == GameState.Results);
            game.Tap("Play Again");

            // Each attempt is made on a fresh copy of the template.
            int StarsAfter(IEnumerable<Vector2[]> strokes)
            {
                var copy = Instance.TemplateHolder.Add(Template.Build(id)!.Scaled(Dealt.Node.Scale.X));
                Trace(game, strokes);
                copy.Node.Destroy();
                return CalculateStars(copy.EvaluatePoints());
            }
        }

        Assert.Distinct(seen);
    }

    [Fact]
    public void ABoostedVisitPaysMoreEvenIfLeftUnderThePen()
    {
        using var game = TestGame.Journey(prepare: save => save.Unlocking(MinigameIds.Drawing).InRoom(1));
        HubEvents.UnlockMinigameBonus!(MinigameIds.Drawing);
        HubEvents.AddExtraMinigameBonus!(MinigameIds.Drawing, 1);
        game.Tap("Boosted Drawing");
        WaitForSketchbook(game);
        Assert.True(game.IsOnScreen("Boosted Banner"));
        game.Photo("drawing-boosted");
        var factor = Factor(game, 10) + Factor(game, 5);

        Draw(game);
        game.RunUntil(() => game.IsOnScreen("Results Panel"), 8);
        Assert.Equal($"x{factor / Factor(game, 5)}", game.Read("Boosted Text"));
        game.Tap("Play Again");

        Draw(game);
        var (coins, income) = (game.Has(Currency.Coin), Wallet.Income.ToDouble());
        game.Tap("Leave");
        game.Run(8);
        Assert.InRange((game.Has(Currency.Coin) - coins) / income - factor, 0, 9);
    }

    [Fact]
    public void MissingRowsRefuseOrPayNothingAndPlayGoesOn()
    {
        using var game = Visit();
        game.Definitions.Get<MinigameRewardsDefinition>("rewards.drawing5").Id = "gone";
        game.Definitions.Parse();
        Draw(game);
        game.RunUntil(() => game.IsOnScreen("Results Panel"), 8);
        Assert.StartsWith("0 ", game.Read("Reward"));

        game.Tap("Play Again");
        game.Definitions.MinigameDrawings.Clear();
        game.Tap("Start Drawing");
        Assert.Equal(GameState.Pregame, Instance.CurrentState);
    }

    static TestGame Visit(string language = "en", Action<SaveData>? prepare = null)
    {
        var game = TestGame.Journey(language, save =>
        {
            save.Unlocking(MinigameIds.Drawing).InRoom(1);
            prepare?.Invoke(save);
        });
        game.Tap("Play");
        game.Tap("drawing/Play Game");
        WaitForSketchbook(game);
        return game;
    }

    static void WaitForSketchbook(TestGame game) =>
        game.RunUntil(() => game.IsOnScreen("Sketchbook") && !game.IsOnScreen("Cover"), 3);

    static int Factor(TestGame game, int row) => game.Definitions.Get<MinigameRewardsDefinition>($"rewards.drawing{row}").Reward;

    static void Draw(TestGame game)
    {
        game.Tap("Start Drawing");
        Trace(game, Lines());
        game.Tap("Confirm");
    }

    /// <summary>The guide lines on the screen, as a careful hand follows them: wandering up to ten units astray.</summary>
    static IEnumerable<Vector2[]> Lines() => Dealt.Regions.Select(region => region.Points
        .Select((point, i) => OnScreen(point + 7 * new Vector2(MathF.Sin(i * 0.5f), MathF.Cos(i * 0.37f)))).ToArray());

    static Vector2[] Scribble(Random dice)
    {
        var turns = Enumerable.Range(0, 40).Select(_ => new Vector2(dice.Next(-300, 300), dice.Next(-300, 300))).ToList();
        return
        [
            .. from leg in turns.Zip(turns.Skip(1))
               from step in Enumerable.Range(0, 16)
               select OnScreen(Vector2.Lerp(leg.First, leg.Second, step / 16f)),
        ];
    }

    static Vector2 OnScreen(Vector2 inTemplate) =>
        Camera.For(Layer.UI)!.WorldToScreen(Vector2.Transform(inTemplate, Dealt.Node.ToWorld));

    static void Trace(TestGame game, IEnumerable<Vector2[]> strokes)
    {
        foreach (var stroke in strokes)
        {
            game.Press(stroke[0]);
            foreach (var point in stroke) Input.Post(new InputEvent.Move(point));
            game.Release(stroke[^1]);
        }
    }
}
