/*
 * Runs windows, buttons, speech bubbles, badges and the widget kit in a headless game and checks
 * how they answer to taps, holds, drags and passing time. xUnit makes a new instance for each
 * test, so the constructor starts a game with an empty "Stage" and Dispose ends it. The Add
 * helpers hang what a test needs on that stage, each thing in a canvas of its own. A test then
 * drives the game by input or by direct calls, and steps or runs it before reading the state,
 * since animations and waits move only with the game's frames.
 */
using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class WindowTests : IDisposable
{
    readonly TestGame _game = TestGame.Core(extras: () => [AppFrame.Build().Holding(new Node("Stage"))]);

    public WindowTests() => _game.Find("Cover").IsActive = false;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void WindowsOfALayerTakeTurnsAndAWeakOneGivesWayForGood()
    {
        var (weak, first, second) = (Add("Weak", isWeak: true), Add("First"), Add("Second"));
        weak.Show();
        first.Show();
        second.Show();
        second.Hide();
        // No frame has passed since the Show calls, so the weak window still counts as showing
        // while it gives way, and the first waits for its turn.
        Assert.Equal((true, false), (weak.IsShowing, first.IsShowing));

        _game.Tap("First/Close");
        _game.Tap("Second/Close");
        Assert.True(WindowEvents.IsWindowShowing!());
        _game.Run(0.2);
        // If the weak window had gone back into the queue, it would be showing again by now.
        Assert.False(WindowEvents.IsWindowShowing());
    }

    [Fact]
    public void AVetoedHeadStaysQueuedAndIsAskedAgain()
    {
        var (first, shy, third) = (Add("First"), Add("Shy"), Add("Third"));
        var isWilling = true;
        shy.CanShow += () => isWilling;
        first.Show();
        shy.Show();
        // Shy was willing when it was queued and turns unwilling only now, so the refusal meets it
        // when its turn comes, not at its Show call.
        isWilling = false;
        first.HideInstant();
        Assert.False(WindowEvents.IsWindowShowing!());

        third.Show();
        isWilling = true;
        third.HideInstant();
        // Shy gets no second Show call: the hiding of the third window has to be what brings it up
        // again.
        Assert.True(shy.IsShowing);
    }

    [Fact]
    public void AWindowShownWhileItHidesComesBackAndHidesOnlyOnce()
    {
        var (window, hidings) = (Add("Busy"), 0);
        // This handler never refuses, as the count is above 0 once raised. It is there to count
        // how often hiding is asked for: the second Hide must not ask again.
        window.CanHide += () => ++hidings > 0;
        window.Show();
        window.Hide();
        window.Hide();
        window.Show();
        _game.Run(1);

        // The full scale shows that the interrupted hide left nothing of its animation on the
        // window.
        Assert.Equal((true, 1, Vector2.One), (window.IsShowing, hidings, window.Node.Scale));
    }

    [Theory]
    [InlineData(0.3, "start click")]
    [InlineData(1.0, "start repeat repeat repeat end")]
    public void AHoldRepeatsAndATapClicks(double seconds, string expected)
    {
        List<string> heard = [];
        Add(new HoldableButton
        {
            OnHoldStart = () => heard.Add("start"),
            OnHoldClick = () => heard.Add("repeat"),
            OnHoldEnd = () => heard.Add("end"),
            OnClick = () => heard.Add("click"),
        }.Named("Holdable").Sized(200));

        // Let go after 0.3 s, before the first repeat, the press ends as a click with no "end".
        // Held for 1 s it repeats three times and ends without a click.
        _game.Hold("Holdable", seconds);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void AClickButtonTakesAClickAfterHoveringButNotAtTheEndOfAFlick()
    {
        var clicks = 0;
        Add(new ButtonCanvas { OnClick = () => clicks++ }.Named("Marker").Sized(600));
        _game.MoveTo(Vector2.Zero);
        _game.Tap("Marker");
        _game.Drag(new Vector2(400, 960), new Vector2(700, 960), frames: 3);

        // The one click is the tap's. The drag covers 300 units in three frames and must add none
        // when it is let go.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ATapFinishesABubblesLineAndTheNextGoesOn()
    {
        var bubble = Add(Ui.SpeechBubble(new Vector2(700, 200), Anchor.Bottom));
        bubble.Show();
        bubble.SetLines("Quit.Question", "Feedback.Question");
        // This wait lets the first tap count; a tap made as soon as the line appears is ignored,
        // as the next test shows.
        _game.Run(SpeechBubbleHub.GlanceSeconds);

        List<(string, bool)> seen = [];
        for (var taps = 0; taps < 4; taps++)
        {
            _game.Tap(Vector2.One);
            _game.Run(0.6);
            seen.Add((bubble.Text.Value, bubble.IsShowing()));
        }

        var (first, second) = (Loc.Get("Quit.Question"), Loc.Get("Feedback.Question"));
        // Tap by tap: the first completes line one, the second brings line two, the third
        // completes it, and the fourth closes the bubble, which keeps its last text.
        Assert.Equal([(first, true), (second, true), (second, true), (second, false)], seen);
    }

    // A click meant for something under the bubble as it pops up, and a quick double click, leave the line standing.
    [Theory]
    [InlineData(0.0, 0.1)]
    [InlineData(0.7, 0.1)]
    public void ATapTooSoonAfterALineAppearsPassesNothingOver(double firstAfter, double secondAfter)
    {
        var bubble = Add(Ui.SpeechBubble(new Vector2(700, 200), Anchor.Bottom));
        bubble.Show();
        bubble.SetLines("Quit.Question", "Feedback.Question");

        // At 0.0 both taps fall within 0.1 s of the line's appearance. At 0.7 the first tap may
        // complete the line, but the second follows too closely to move on.
        _game.Run(firstAfter);
        _game.Tap(Vector2.One);
        _game.Run(secondAfter);
        _game.Tap(Vector2.One);
        _game.Run(0.1);

        Assert.Equal(Loc.Get("Quit.Question"), bubble.Text.Value);
        Assert.True(bubble.IsShowing());
    }

    [Fact]
    public void ABadgeCountsAsSeenOnlyOnceItIsWhollyInItsList()
    {
        var dot = Ui.NewDot();
        var row = Ui.ListRow().Named("New Thing").High(200).Holding(new Node("Corner").Sized(100).Holding(dot));
        var list = Add(Ui.Scroll(Ui.ListRow().High(600), row).Sized(800, 600));
        dot.Refresh("Novelty");
        _game.Run(0.5);
        // Refresh is where a badge seen earlier would go out. The row lies below a 600 high one in
        // a view 600 high, so half a second on screen has not counted.
        dot.Refresh("Novelty");
        Assert.True(dot.Node.IsActive);

        _game.ScrollTo("New Thing");
        Assert.True(dot.Node.IsActive && list.Offset > 0);
        // Scrolling alone leaves the dot lit; it goes out at the first refresh after its row has
        // come into view.
        dot.Refresh("Novelty");
        Assert.False(dot.Node.IsActive);
    }

    [Fact]
    public void TheKitsWidgetsWorkTogether()
    {
        var (field, page, bar) =
            (Ui.TextField("Name", "Settings.Redeem", maxLength: 5), new TabPage(), Ui.ProgressBar(Palette.Sage));
        var (price, locked) = (Ui.PriceButton("Price", Currency.Gem, "Common.Buy"), Ui.Button("Off", Tone.Play, "Common.Claim"));
        var window = Ui.Window(new("Kit", "Settings.Title", WindowLayer.Main), null,
            Ui.Tabs(Ui.Tab("One", Ui.Strong("Slot.Chair", 34)), Ui.Tab("Two", Ui.Strong("Slot.Carpet", 34), page)),
            field,
            Ui.ListRow(Ui.Medal(Ui.Strong(size: 34).Saying("10")), bar.Growing(),
                Ui.Chip(Tone.Title, Ui.Strong(size: 32).Saying("Lv12"))),
            Ui.Row(price.Growing(), locked.Growing()),
            Ui.Panel().High(200).Holding(Ui.LockCover(Ui.Body().Saying(Loc.Format("LockMessage", "", 5)))),
            page);
        Add(window).Window.Show();
        (locked.Interactable, page.Node.IsActive) = (false, false);
        price.Show(1500);
        bar.Set(2, 3);

        // The page was switched off above, so only this tap on its tab can make it active for the
        // check below.
        _game.Tap("Two");
        _game.Type("Zoë <b>");
        _game.Photo("kit");
        // The seven typed characters are cut to five, counting the space and keeping "<" as plain
        // text. 2 of 3 is 66.7 percent and is shown rounded down.
        Assert.Equal(("Zoë <", "66%", true), (field.GetValue(), bar.Text.Value, page.Node.IsActive));
    }

    // The check that every picture of a journey makes: two words on each other fail it, and one under a padlock does not.
    [Fact]
    public void TwoLabelsOnEachOtherInAWindowAreFound()
    {
        var (first, second) = (Ui.Body().Saying("On top"), Ui.Body().Saying("Underneath"));
        var card = new Node("Card").Sized(600, 200).Holding(first.Filling(), second.Filling());
        var window = Add(Ui.Window(new("Crowded", "Settings.Title", WindowLayer.Main), null, card)).Window;
        window.Show();
        _game.Run(1);
        Assert.Contains("lie on each other", Assert.ThrowsAny<Exception>(() => _game.CheckOverlaps()).Message);

        card.Add(Ui.LockCover(Ui.Body().Saying("Later")));
        // With the first label off, the only words left on each other are "Underneath" and the
        // padlock's "Later". The check passes by not throwing.
        first.Node.IsActive = false;
        _game.Run(0.2);
        _game.CheckOverlaps();
    }

    T Add<T>(T thing) where T : INode
    {
        _game.Find("Stage").Add(Ui.Canvas("Canvas", UiOrder.Hub, thing));
        return thing;
    }

    SimpleWindow Add(string name, bool isWeak = false)
    {
        // The windows made here share the Main layer, which is what makes them compete for a turn.
        var window = Add(Ui.Window(new(name, "Settings.Title", WindowLayer.Main) { IsWeak = isWeak }, null)).Window;
        _game.Step();
        return window;
    }
}
