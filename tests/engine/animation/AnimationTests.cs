/*
 * Checks tweens, skeleton animation and rig parsing at known moments. The tests that need time put
 * nodes into a Stage, move its clock with Run or Step, and then read positions, scales or
 * completion counts. xUnit builds the class anew for each test, so no tween or node carries over
 * in `_stage`, and Dispose closes it.
 */
namespace Nooklane.Tests.Engine;

public sealed class AnimationTests : IDisposable
{
    readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void ADelayedTweenStartsFromWhereThingsStandByThen()
    {
        var (node, completions) = (_stage.World.Add(new Node("Coin")), 0);
        node.MoveTo(new Vector2(300, 0), 1).After(1).Eased(Ease.Linear).Then(() => completions++);
        _stage.Run(0.5);
        node.At(100, 0);

        // The delay ends at 1 s with the coin at 100. By 1.5 s it is half way from there to 300,
        // which is 200; a start remembered from the beginning would give 150.
        _stage.Run(1);
        Assert.Equal(200, node.Position.X, 0.1);
        _stage.Run(2);
        Assert.Equal((300f, 1), (node.Position.X, completions));
    }

    [Fact]
    public void ARestartedTweenRunsAgainFromWhereThingsStandAfterItsDelayOnceAFrame()
    {
        var (node, completions) = (_stage.World.Add(new Node("Coin")), 0);
        var tween = node.MoveTo(new Vector2(300, 0), 1).After(1).Eased(Ease.Linear).Then(() => completions++);
        _stage.Run(2.5);
        node.At(0, 0);

        // Killed and restarted in one frame, it is still advanced once a frame.
        tween.Kill();
        tween.Restart();
        _stage.Run(0.5);
        Assert.Equal(0, node.Position.X);
        node.At(100, 0);
        // The restart waits its full second again, so 1.5 s after it the coin is half way from 100
        // to 300. Advanced twice a frame, it would already have arrived and completed a second
        // time.
        _stage.Run(1);
        Assert.Equal((200, 1), (Math.Round(node.Position.X), completions));

        // This restart interrupts a run at its middle. That run never completes, so the count goes
        // from 1 to 2 and not to 3.
        tween.Restart();
        _stage.Run(2.5);
        Assert.Equal((300, 2), (Math.Round(node.Position.X), completions));
    }

    [Theory]
    [InlineData("handle", 50, false)]
    [InlineData("id", 50, false)]
    [InlineData("complete", 100, true)]
    [InlineData("owner", 50, false)]
    public void AKilledTweenCompletesOnlyWhenAskedTo(string how, float x, bool completes)
    {
        var (node, hasCompleted) = (_stage.World.Add(new Node("Coin")), false);
        var tween = node.MoveTo(new Vector2(100, 0), 1).Eased(Ease.Linear).WithId("fly").Then(() => hasCompleted = true);
        _stage.Run(0.5);

        if (how == "handle") tween.Kill();
        else if (how == "id") Tween.KillAll("fly");
        else if (how == "complete") node.KillTweens(complete: true);
        else node.Destroy();
        // Run on past the tween's end: a tween still alive would reach 100, while a killed one
        // stays near the 50 of its half time.
        _stage.Run(1);

        Assert.Equal(x, node.Position.X, tolerance: 4.0);
        Assert.Equal(completes, hasCompleted);
    }

    [Fact]
    public void ATweenThatThrowsIsReportedOnceAndEnds()
    {
        _stage.AllowsFaults = true;
        Tween.Over(1, _ => throw new FormatException("Oops"));
        // A tween kept after its first throw would throw again on later frames and log more than
        // one line.
        _stage.Run(1);
        Assert.Single(_stage.LogLines);
    }

    [Fact]
    public void APunchSwingsBothWaysAndComesHome()
    {
        var node = _stage.World.Add(new Node("Bell"));
        node.PunchScale(0.5f, 1, vibrato: 4);
        List<float> scales = [];
        // The loop's last part runs after the step, so each scale is the one that step left.
        for (var frame = 0; frame < 30; frame++, scales.Add(node.Scale.X)) _stage.Step();

        Assert.InRange(scales.Max(), 1.45f, 1.5f);
        Assert.InRange(scales.Min(), 0.6f, 0.9f);
        Assert.Equal(Vector2.One, node.Scale);
    }

    [Fact]
    public void AQueuedAnimationFollowsAndEachPlayThroughIsAnnounced()
    {
        List<string> completed = [];
        var cat = _stage.World.Add(new Skeleton { Rig = Rig.Load("CatBeanbag") });
        cat.Completed += completed.Add;
        cat.Play("tap1");
        cat.Queue("idle", loop: true);

        // The looping idle never ends by itself; its second pass gives the third announcement.
        _stage.RunUntil(() => completed.Count == 3);
        Assert.Equal(["tap1", "idle", "idle"], completed);
    }

    // The dog's idle wags its tail briskly and breathes slowly: dozing, it breathes on and holds its tail as the wag starts.
    [Fact]
    public void ADozingFigureHoldsItsQuickMovesAndBreathesOn()
    {
        var idle = Rig.Load("DogCarpet")!.Animations["idle"].Bones!;
        Assert.Equal((14, 0), (idle["tail"].At(0.25f).Angle, idle["tail"].At(0.25f, dozes: true).Angle));
        Assert.Equal(idle["body"].At(1).Scale, idle["body"].At(1, dozes: true).Scale);
        Assert.NotEqual(Vector2.One, idle["body"].At(1, dozes: true).Scale);
    }

    /// <summary>
    /// An empty object, a slot on a bone that is not listed, and a bone without its "at".
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"art":"a","bones":[{"name":"root","at":[0,0]}],"slots":[{"name":"s","bone":"tail"}],"animations":{}}""")]
    [InlineData("""{"art":"a","bones":[{"name":"root","at":[0,0]},{"name":"tail"}],"slots":[],"animations":{}}""")]
    public void ABrokenRigIsRefusedWhenItIsRead(string json) => Assert.Throws<FormatException>(() => Rig.Parse(json));
}
