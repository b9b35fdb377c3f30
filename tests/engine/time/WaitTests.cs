/*
 * Checks when waits end and where background work resumes. Each test makes its own Stage and
 * advances it by hand, then looks at what the routines and tasks left behind: a completed flag, a
 * step count, a thread id or a log line.
 */
namespace Nooklane.Tests.Engine;

public sealed class WaitTests
{
    [Theory]
    [InlineData(false, 1, 30)]
    [InlineData(false, 2, 15)]
    [InlineData(true, 2, 30)]
    public void ASecondLastsAnExactNumberOfFrames(bool isReal, float scale, int frames)
    {
        // One second is 30 frames at scale 1 and 15 at scale 2, while a real second stays at 30
        // whatever the scale. Checking one frame early as well catches a wait that ends too soon.
        using var stage = new Stage();
        Time.Scale = scale;
        var waiting = Await(isReal ? Wait.RealSeconds(1) : Wait.Seconds(1));

        stage.Step(frames - 1);
        Assert.False(waiting.IsCompleted);
        stage.Step();
        Assert.True(waiting.IsCompleted);
    }

    [Fact]
    public void RoutinesAndOwnedWaitsDieWithTheirComponent()
    {
        using var stage = new Stage();
        var (hidden, destroyed) = (stage.World.Add(new HitArea()), stage.World.Add(new HitArea()));
        var steps = 0;
        hidden.StartRoutine(Count());
        destroyed.StartRoutine(Count());
        var waiting = Await(Wait.Seconds(1).WhileAlive(destroyed));

        hidden.SetActive(false);
        hidden.SetActive(true);
        destroyed.Node.Destroy();
        stage.Run(2);

        // Each routine counts once as it starts, which makes 2. Two more seconds would add several
        // half-second steps if hiding, showing again or destroying had left either one running.
        Assert.Equal(2, steps);
        Assert.False(waiting.IsCompleted);

        IEnumerable<Wait> Count()
        {
            for (steps++; ; steps++) yield return Wait.Seconds(0.5f);
        }
    }

    [Fact]
    public void BackgroundWorkComesBackOnTheMainThreadAndAForgottenFailureIsLogged()
    {
        using var stage = new Stage { AllowsFaults = true };
        var resumedOn = 0;
        Work().Forget();
        stage.Step(3);

        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        Assert.Contains(stage.LogLines, line => line.Contains("Oops"));

        async Task Work()
        {
            await Background.Run(() => { });
            resumedOn = Environment.CurrentManagedThreadId;
            throw new FormatException("Oops");
        }
    }

    static async Task Await(Wait wait) => await wait;
}
