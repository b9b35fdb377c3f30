/*
 * Checks how the runtime treats time that passes outside its frames, and what a reboot resets.
 * HookRecorder nodes write their calls into one shared list, with the clock time beside pauses,
 * resumes and quits, so a test compares the order and the times in one go.
 */
namespace Nooklane.Tests.Engine;

public sealed class RuntimeTests
{
    readonly List<string> _calls = [];

    [Fact]
    public void AMachineThatSleptPausesAtTheOldTimeAndPaysNoGameTime()
    {
        using var stage = Watched();
        var before = Time.Now;
        // The hour is noticed only after it has passed, yet the pause must carry 12:00, the time
        // before the gap, and the resume 13:00.
        stage.Frame(seconds: 3600);

        Assert.Equal(["a pause 12:00", "a resume 13:00", "a frame"], _calls);
        Assert.Equal(before, Time.Now);
    }

    [Fact]
    public void NoFrameRunsWhilePausedAndAQuitFromThereSeesTheTimeOfThePause()
    {
        using var stage = Watched();
        stage.Runtime.SetPaused(true);
        stage.Frame(seconds: 3600);
        stage.Runtime.Quit();
        // The second Quit must add no line to the list.
        stage.Runtime.Quit();

        Assert.Equal(["a pause 12:00", "a quit 12:00"], _calls);
    }

    [Fact]
    public void ASecondBootStartsCleanAndRollsTheSameDice()
    {
        using var stage = new Stage();
        // The roll is taken first thing after the boot, since the draw after the reboot must be
        // the first one too for the two to match.
        var roll = Rng.Value;
        (Time.Scale, Time.TargetFrameRate, Loc.Language) = (3, 60, "es");
        Tween.Over(1, _ => _calls.Add("tween"));
        Wait.NextFrame.OnCompleted(() => _calls.Add("wait"));
        Input.PointerPressed += _ => _calls.Add("press");

        stage.Reboot(crash: true);
        // The tap gives the old press handler, tween and wait a chance to run. An empty list shows
        // that none outlived the reboot.
        stage.Tap(Vector2.One);

        Assert.Empty(_calls);
        Assert.Equal((roll, 1f, 30, "en"), (Rng.Value, Time.Scale, Time.TargetFrameRate, Loc.Language));
    }

    Stage Watched()
    {
        var stage = new Stage();
        stage.World.Add(new HookRecorder("a", _calls));
        // The first step gets creation and start over with, and clearing the list then leaves only
        // what the test itself causes.
        stage.Step();
        _calls.Clear();
        return stage;
    }
}
