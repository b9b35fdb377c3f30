/*
 * Plays the drawing game from choosing a theme to the payment. Visit opens it from the play menu
 * with the save prepared; the tests then trace the guide lines of the dealt template, confirm, and
 * wait for the pen and colour animations to reach the results. Gains are measured as seconds of
 * income and compared with the reward rows. Further tests hurry the animation, score good and poor
 * strokes, leave early under a bonus, and remove rows from the definitions.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Minigames;
using static Nooklane.Minigames.Drawing.DrawingGameController;
using Template = Nooklane.Minigames.Drawing.Drawing;

namespace Nooklane.Tests.Journeys;

public sealed class DrawingJourneys
{
    // Where the saucer of the coffee cup on the desk begins, across the screen.
    const float CupLeft = 830;

    const string Seaside = "DrawingCategorySeaside", Bedtime = "DrawingCategoryBedtime";

    /// <summary>
    /// Looked up at each use, because a new page brings another template.
    /// </summary>
    static Template Dealt => Scenes.Find<Template>()!;

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void PickAThemeTraceAndPlayAgain(string language)
    {
        using var game = Visit(language, save => save.UnlockMinigameDrawingCategory(Seaside));
        // Energy is read after arriving, so the check after the replay sees only what the replay
        // costs.
        var (energy, cost) = (game.Has(Currency.Energy), double.Parse(game.Definitions.Get<MinigameDefinition>("drawing").Cost));
        game.Photo("drawing-start");

        // Play multiplies the room's income, and the counter says so, as the room's own counter does not.
        var factor = Wallet.Income.ToDouble() / Wallet.BaseIncome.ToDouble();
        Assert.True(factor > 1);
        var perSecond = "+" + Loc.Format("Store.Seconds", Wallet.Income);
        Assert.Equal(Loc.Format("Counter.Coin.Multiplied", perSecond, factor), game.Read("Coin Counter/Income"));
        game.Tap("Categories");
        game.Tap(Bedtime);
        game.Photo("drawing-categories");
        // Bedtime was tapped first, but the dealt drawing must belong to the theme tapped last.
        game.Tap(Seaside);
        game.Tap("Start Drawing");
        // A page is already open, so a second start is refused and leaves it as it is.
        Assert.False(Instance.StartGame());
        Assert.Equal(Seaside, game.Definitions.Get<MinigameDrawingDefinition>(Dealt.Node.Name).Category);

        game.Trace(Moves.GuideLines().SkipLast(2));
        game.Photo("drawing-tracing");
        game.Trace(Moves.GuideLines().TakeLast(2));
        game.Tap("Confirm");
        game.Photo("drawing-pen", settleSeconds: 1.9);
        game.Photo("drawing-colour", settleSeconds: 0.6);
        Assert.True(Screen.RectOf(game.Find("Sketchbook/Speech Bubble/Bubble")).Right < CupLeft, "The bubble touches the cup.");
        // The title is hidden while the pen is at work and must be back with the results.
        Assert.Equal(0, Instance.Title.Alpha);
        game.RunUntil(() => game.IsOnScreen("Results Panel"), 6);
        Assert.Equal(1, Instance.Title.Alpha);
        game.Photo("drawing-results", settleSeconds: 2);
        Assert.Equal(5, game.FindAll("Stars/Star").Count());

        var (coins, income) = (game.Has(Currency.Coin), Wallet.Income.ToDouble());
        game.Tap("Play Again");
        // The gain in seconds of income, less the reward factor for five stars, leaves only what
        // was earned in the moment of the replay.
        Assert.InRange((game.Has(Currency.Coin) - coins) / income - Factor(game, 5), 0, 1);
        Assert.Equal(energy - cost, game.Has(Currency.Energy));

        // A blank page is not handed in: Done rests until the first stroke, and a press on it says so.
        game.Tap("Start Drawing");
        Assert.Equal(Tone.Resting.Face, game.Find("Confirm/Face").Get<Box>()!.Color);
        Assert.All(game.Find("Confirm/Face").GetAll<Renderer>().Where(mark => mark is Text or Image),
            mark => Assert.Equal(Tone.Resting.Ink, mark.Color));
        game.Tap("Confirm");
        Assert.Equal(GameState.Started, Instance.CurrentState);
        game.SaysOnTheButton("Confirm", Loc.Get("Drawing.DrawFirst"));
        game.Photo("drawing-blank-done", settleSeconds: 0.3);
        // A stroke only 20 long is enough to wake the button, though it earns nothing, as the
        // reward below shows.
        game.Trace([[Moves.OnPage(new Vector2(-300, -300)), Moves.OnPage(new Vector2(-280, -300))]]);
        game.Step();
        Assert.Equal(Tone.Buy.Face, game.Find("Confirm/Face").Get<Box>()!.Color);
        game.Tap("Confirm");
        Assert.StartsWith("0 ", game.Read("Reward"));
        // Takes away whatever energy is left, so that the next replay is refused and the player
        // has to go home.
        game.Give(Currency.Energy, -Wallet.Total(Currency.Energy));
        game.Tap("Play Again");
        game.Tap("Not Enough Energy Window/OK");
        game.Tap("Go Home");
        game.WaitForRoom();
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void APressGoesOnFromTheColouringToTheResultsAndNoFurther(string language)
    {
        using var game = Visit(language);
        game.Give(Currency.Energy, 10);
        game.Tap("Start Drawing");
        game.Trace(Moves.GuideLines());
        game.Tap("Confirm");
        // Lets the animation begin, so that the press falls within it.
        game.Run(0.5);

        // The first press shows the painting whole, and the second the results, long before the wait would end.
        game.Tap("Hurry");
        // The state stays the same after the first press and only the pen is gone, so the state
        // alone does not tell whether the painting is finished.
        Assert.Equal((GameState.PenAnimation, false), (Instance.CurrentState, game.IsOnScreen("Pen")));
        game.Photo("drawing-hurried", settleSeconds: 0.2);
        game.Tap("Hurry");
        game.RunUntil(() => game.IsOnScreen("Results Panel"), 0.5);
        Assert.Equal(5, game.FindAll("Stars/Star").Count());

        // The wait that was cut short does not end the next page.
        game.Tap("Play Again");
        game.Tap("Start Drawing");
        // A single line leaves the page unfinished, so nothing but a leftover wait could end it.
        game.Trace(Moves.GuideLines().Take(1));
        game.Run(4);
        Assert.Equal(GameState.Started, Instance.CurrentState);
        Assert.False(game.IsOnScreen("Hurry"));
    }

    [Fact]
    public void EveryDrawingRewardsACarefulHandAndNoOther()
    {
        using var game = Visit(prepare: save => save.Unlocking(Bedtime));
        game.Give(Currency.Energy, 1000);
        // A fixed seed makes the same scribbles on each run, so a failure can be repeated.
        var dice = new Random(7);
        List<string> seen = [];
        // One name is added per round, so there are as many rounds as drawings. The names are
        // compared at the end, which shows that no drawing was dealt twice before the others had
        // their turn.
        while (seen.Count < game.Definitions.MinigameDrawings.Count)
        {
            game.Tap("Start Drawing");
            var id = seen.Added(Dealt.Node.Name);
            Assert.InRange(StarsAfter(Moves.GuideLines()), 5, 5);
            // Keeps the first half of the points of every line, so each part is begun and none is
            // finished.
            Assert.InRange(StarsAfter(Moves.GuideLines().Select(line => line[..(line.Length / 2)])), 1, 3);
            // Traces whole lines but only as many as half the regions, rounded down: with 7
            // regions, 3 lines.
            Assert.InRange(StarsAfter(Moves.GuideLines().Take(Dealt.Regions.Count / 2)), 1, 3);
            Assert.InRange(StarsAfter([Scribble(dice)]), 0, 1);
            // The dealt page has taken the strokes of the attempts as well, and is handed in only
            // to reach the next drawing, so its stars are not checked.
            game.Tap("Confirm");
            game.RunUntil(() => Instance.CurrentState == GameState.Results);
            game.Tap("Play Again");

            // Each attempt is made on a fresh copy of the template.
            int StarsAfter(IEnumerable<Vector2[]> strokes)
            {
                // The copy has the scale of the dealt template, so the same strokes fit both. It
                // is removed before it is scored, which leaves the place free for the next
                // attempt, and its points can still be evaluated.
                var copy = Instance.TemplateHolder.Add(Template.Build(id)!.Scaled(Dealt.Node.Scale.X));
                game.Trace(strokes);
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
        // The bonus adds the factor of row 10 to that of row 5, which five stars earn.
        var factor = Factor(game, 10) + Factor(game, 5);

        Draw(game);
        game.RunUntil(() => game.IsOnScreen("Results Panel"), 8);
        // Both factors are whole numbers, and so is their quotient. Rows worth 20 and 10 would
        // give 30 / 10 and the text x3.
        Assert.Equal($"x{factor / Factor(game, 5)}", game.Read("Boosted Text"));
        game.Tap("Play Again");

        Draw(game);
        var (coins, income) = (game.Has(Currency.Coin), Wallet.Income.ToDouble());
        // Leaves right after confirming, before the results are shown. The payment must still
        // come, with the bonus, and the range allows for the income of the seconds that follow.
        game.Tap("Leave");
        game.Run(8);
        Assert.InRange((game.Has(Currency.Coin) - coins) / income - factor, 0, 9);
    }

    [Fact]
    public void MissingRowsRefuseOrPayNothingAndPlayGoesOn()
    {
        using var game = Visit();
        // Renaming the row makes the lookup by its id fail once the definitions are parsed, while
        // the other rows remain.
        game.Definitions.Get<MinigameRewardsDefinition>("rewards.drawing5").Id = "gone";
        game.Definitions.Parse();
        Draw(game);
        game.RunUntil(() => game.IsOnScreen("Results Panel"), 8);
        Assert.StartsWith("0 ", game.Read("Reward"));

        game.Tap("Play Again");
        game.Definitions.MinigameDrawings.Clear();
        game.Tap("Start Drawing");
        // With no drawing to deal, the start is refused and the game stays where a theme can be
        // chosen.
        Assert.Equal(GameState.Pregame, Instance.CurrentState);
    }

    static TestGame Visit(string language = "en", Action<SaveData>? prepare = null)
    {
        // The game and the room are unlocked before the caller's own changes, which can therefore
        // build on them.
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

    /// <summary>
    /// The row is the number at the end of the reward's id, and the result is a multiple of the
    /// income per second.
    /// </summary>
    static int Factor(TestGame game, int row) => game.Definitions.Get<MinigameRewardsDefinition>($"rewards.drawing{row}").Reward;

    static void Draw(TestGame game)
    {
        game.Tap("Start Drawing");
        game.Trace(Moves.GuideLines());
        game.Tap("Confirm");
    }

    static Vector2[] Scribble(Random dice)
    {
        // 40 random corners make 39 legs of 16 points each, so the scribble is one stroke of 624
        // points. A leg stops at 15/16 of its way, because the next one begins with the corner
        // they share.
        var turns = Enumerable.Range(0, 40).Select(_ => new Vector2(dice.Next(-300, 300), dice.Next(-300, 300))).ToList();
        return
        [
            .. from leg in turns.Zip(turns.Skip(1))
               from step in Enumerable.Range(0, 16)
               select Moves.OnPage(Vector2.Lerp(leg.First, leg.Second, step / 16f)),
        ];
    }
}
