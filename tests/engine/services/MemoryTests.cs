namespace Nooklane.Tests.Engine;

// It counts full collections, and the unload of a streamed song asks for one: never side by side.
[Collection("Full collections")]
public sealed class MemoryTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ALoadIsSettledOnceItsPicturesAreMadeAndOnlyWhereSomebodyWatches(bool hasAudience, int collections)
    {
        var empty = new GameSetup("Empty", new Dictionary<string, Func<Node>> { ["Empty"] = () => new Node("Empty") });
        using var game = new Pilot(empty, new HeadlessHost { HasAudience = hasAudience, WaitsForBackground = false });
        game.Step();
        using var picture = new ManualResetEventSlim();
        Background.StartPicture(() => picture.Wait(TimeSpan.FromSeconds(10)));
        var before = GC.CollectionCount(GC.MaxGeneration);

        // A second load while the first waits shares its settling.
        var (first, second) = (Memory.SettleAfterLoading(), Memory.SettleAfterLoading());
        game.Step(3);
        Assert.False(Background.IsIdle);
        Assert.Equal(before, GC.CollectionCount(GC.MaxGeneration));

        // The picture ends on its own thread, in real time.
        picture.Set();
        Assert.True(SpinWait.SpinUntil(() => Background.IsIdle, TimeSpan.FromSeconds(10)));
        game.Step(2);
        Assert.True(first.IsCompleted && second.IsCompleted);
        Assert.Equal(collections, GC.CollectionCount(GC.MaxGeneration) - before);
    }
}
