/*
 * Checks the order in which nodes are created, enabled, started, run and destroyed, how scenes are
 * announced among those steps, and how a child's place follows its parent. Recorders write each
 * call into one shared list. Expect compares the whole list and then empties it, so each call
 * covers only what happened since the one before.
 */
namespace Nooklane.Tests.Engine;

public sealed class LifecycleTests
{
    readonly List<string> _calls = [];

    [Fact]
    public void ATreeIsCreatedWholeBeforeAnythingStartsAndAHiddenNodeStartsWhenShown()
    {
        using var stage = new Stage();
        var hidden = Recorder("b").Hidden();
        stage.World.Add(Recorder("a").Holding(hidden));
        stage.Step();
        Expect("a create", "b create", "a enable", "a start", "a frame");

        hidden.SetActive(true);
        stage.Step();
        Expect("b enable", "b start", "a frame", "b frame");

        hidden.SetActive(false);
        // Hiding and showing within one frame gives both calls but no second start.
        hidden.SetActive(true);
        stage.Step();
        Expect("b disable", "b enable", "a frame", "b frame");
    }

    [Fact]
    public void ADestroyedBranchLastsToTheEndOfItsFrame()
    {
        using var stage = new Stage();
        var parent = stage.World.Add(Recorder("a").Holding(Recorder("b")));
        stage.Step();
        _calls.Clear();

        parent.Node.Destroy();
        // A second Destroy must change nothing: each node is still disabled and destroyed once. Of
        // the two steps only the first gives a frame.
        parent.Node.Destroy();
        stage.Step(2);

        Expect("a frame", "b frame", "a disable", "b disable", "a destroy", "b destroy");
        Assert.Empty(stage.World.Children);
    }

    [Fact]
    public void AHookThatThrowsFailsATestButNotTheFrame()
    {
        using var stage = new Stage();
        // The failing node writes into a list of its own, so that _calls holds only what its
        // sibling did after the throw.
        stage.World.Holding(new HookRecorder("a", []) { EachFrame = () => throw new FormatException("Oops") }, Recorder("b"));

        Assert.Contains("Oops", Assert.Throws<PilotException>(() => stage.Step()).Message);
        Assert.Contains("b frame", _calls);
    }

    [Fact]
    public void ScenesAreAnnouncedBetweenTheirCreationAndTheirStart()
    {
        using var stage = new Stage(("Map", () => Recorder("map").Node));
        Scenes.SceneLoaded += name => _calls.Add($"loaded {name}");
        Scenes.SceneUnloaded += name => _calls.Add($"unloaded {name}");

        var loading = Scenes.LoadAsync("Map");
        stage.RunUntil(() => loading.IsCompleted);
        Scenes.Unload("Map");
        stage.Step();

        // How many frames pass while the scene loads is not fixed, so they are taken out before
        // the order is compared.
        _calls.RemoveAll(call => call == "map frame");
        Expect("map create", "map enable", "loaded Map", "map start", "map disable", "map destroy", "unloaded Map");
        Assert.False(Scenes.IsLoaded("Map"));
    }

    [Fact]
    public void AChildFollowsItsParentsSizeScaleAndTurn()
    {
        var badge = new Node("Badge").Pinned(Anchor.TopRight, -10, 0);
        var card = new Node("Card").Sized(200, 100).Holding(badge);
        // The card reaches from -100 to 100 and from -50 to 50 with y pointing up. Its top right
        // corner is (100, 50), and the offset of -10 gives (90, 50).
        Assert.Equal(new Vector2(90, 50), badge.WorldPosition);

        card.Sized(400, 100).Scaled(2).Turned(90).At(1000, 0);
        // The corner (200, 50) with the offset is (190, 50), doubled (380, 100), turned a quarter
        // anticlockwise (-100, 380), and moved by 1000 it is (900, 380). Rounding takes off what
        // the turn leaves in the last decimals.
        Assert.Equal(new Vector2(900, 380), Vector2.Round(badge.WorldPosition));
    }

    HookRecorder Recorder(string name) => new(name, _calls);

    void Expect(params string[] calls)
    {
        Assert.Equal(calls, _calls);
        _calls.Clear();
    }
}
