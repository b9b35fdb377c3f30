/*
 * Checks when the first tutorial path runs, how it resumes and ends, and which tutorial elements
 * are on screen meanwhile. Boot makes a game from a prepared save with a path of two steps; Read
 * hands over the keys those steps wait for and lets frames pass so that the path can move on.
 * Elements and event handlers are made before the path, and so are in place when it starts. The
 * tests on upgraded saves and on levels use other paths.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Tutorial;
using Nooklane.Tutorial.States;

namespace Nooklane.Tests.Tutorial;

public sealed class TutorialTests
{
    /// <summary>
    /// Both names come from static methods, so they are at hand while a save is being prepared,
    /// before any manager exists.
    /// </summary>
    static readonly string Started = TutorialManager.GetPathStartedSaveVariable(TutorialType.Startup);
    static readonly string Complete = TutorialManager.GetPathCompleteSaveVariable(TutorialType.Startup);

    static TutorialManager Manager => TutorialManager.Instance!;

    /// <summary>
    /// A play time of 60 still counts as new and 61 does not. A path started but not completed
    /// resumes even at 500. Where the save holds no number for the end, the play time stands in for
    /// it, as with 61 and 500, while a stored 90 is given back as it is. A running path reports -1.
    /// </summary>
    [Theory]
    [InlineData(60, null, null, true, -1)]
    [InlineData(61, null, null, false, 61)]
    [InlineData(500, "Complete", null, true, -1)]
    [InlineData(500, "Complete", "Complete", false, 500)]
    [InlineData(500, "3", "90", false, 90)]
    public void OnlyNewPlayersAndThoseHalfWayGetTheFirstPath(
        int playTime, string? started, string? complete, bool runs, long endedAt)
    {
        using var game = Boot(save =>
        {
            save.PlayTime = playTime;
            if (started is not null) save.SetVariable(Started, started);
            if (complete is not null) save.SetVariable(Complete, complete);
        });

        Assert.Equal(runs, Manager.IsRunning());
        // The tuple is filled from left to right, so the call has set time before it is read.
        Assert.Equal((!runs, endedAt), (Manager.GetTutorialCompleteTime(TutorialType.Startup, out var time), time));
    }

    [Fact]
    public void AnUpgradedSaveKeepsEveryStepOfTheFirstPath()
    {
        using var game = TestGame.NewPlayer();
        var steps = Manager.Paths[0].Node.GetAll<ITutorialState>().Select(state => state.Identifier).ToList();
        var keys = steps.ConvertAll(TutorialManager.GetStateCompleteSaveVariable);

        // The same keys must come back in the same order, so a step whose key was missing from the
        // legacy records would show up here.
        Assert.Equal(keys, LegacyVariables.ToRecords(keys).Select(variable => variable.key));
        // A step's index must equal its place in the path, counted from 0, so a step put in
        // elsewhere needs its index to match.
        Assert.Equal(Enumerable.Range(0, steps.Count), steps.Select(step => step.StepIndex));
    }

    [Fact]
    public void AResumedPathPassesFinishedStepsAndAnnouncesItsEndWhileItStillRuns()
    {
        var first = TutorialManager.GetStateCompleteSaveVariable(TutorialStep.Introductory.State);
        List<string> heard = [];
        using var game = Boot(save => save.SetVariable(first, "7"), () =>
        {
            // Boot calls this function before it builds the path, so the handlers hear the very
            // first event. It adds no elements.
            TutorialEvents.OnTutorialStateChange += (path, state) => heard.Add($"{state} {Manager.IsTutorialRunning(path)}");
            TutorialEvents.OnTutorialComplete += path => heard.Add($"{path} {Manager.IsTutorialRunning(path)}");
            return [];
        });

        // The open step needs B and C. B twice and an empty key do not make up for C, so only the
        // finished first step and the one now open have been announced.
        Read(game, "B", "B", "");
        Assert.Equal(["Introductory True", "UnlockAnimalComplete True"], heard);

        Read(game, "C");
        // The change to None comes while the path still counts as running, and the completion
        // comes after it has stopped. Handlers of the two events therefore see different answers
        // from IsTutorialRunning.
        Assert.Equal(["None True", "Startup False"], heard[2..]);
        // Passing a finished step must not write its value again.
        Assert.Equal("7", game.Save.GetVariable(first));
    }

    [Fact]
    public void ElementsMadeBeforeLoadingFollowTheirSteps()
    {
        var (first, second) = (TutorialStep.Introductory, TutorialStep.UnlockAnimalComplete);
        using var game = Boot(elements: () =>
        [
            new ActivatableTutorialElement(first).Named("First"),
            new ActivatableTutorialElement(first) { KeepAfterTutorialStateEnd = true }.Named("Kept"),
            new ActivatableTutorialElement(second).Named("Second"),
            new ActivatableTutorialElement(TutorialStep.Never).Named("Afterwards"),
            new DestroyableTutorialElement(first).Named("Doomed"),
            Ui.SpeechBubble(new Vector2(400), Anchor.Bottom).Named("Speech").With(new SpeechBubbleTutorialElement(second)),
            Spawner("Spawn", delay: 0),
            Spawner("Late", delay: 1),
        ]);

        // A few frames are enough for the spawner without delay, but not for the one that waits a
        // second.
        game.Step(4);
        Assert.Equal(["First", "Kept", "Doomed", "Spawn"], Shown());
        Read(game, "A");
        game.Run(2);
        // The two seconds outlast the delay of Late, which still does not appear, because its step
        // ended first. Spawn is gone since it is set to be destroyed with its step.
        Assert.Equal(["Kept", "Second", "Speech"], Shown());
        Read(game, "B", "C");
        // An element tied to Never is shown once the path is over.
        Assert.Equal(["Kept", "Afterwards"], Shown());

        // Names are tried in this fixed order, so the expected lists follow it and not the order
        // of appearance.
        string[] Shown() =>
            [.. new[] { "First", "Kept", "Second", "Afterwards", "Doomed", "Speech", "Spawn", "Late" }.Where(game.IsOnScreen)];

        TutorialElement Spawner(string name, float delay) => new TutorialSpawnerTutorialElement(first)
        {
            Template = () => new Node(name),
            InstantiationDelay = delay,
            DestroyAfterStateEnd = delay == 0,
        };
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheFirstLevelIsGivenOnlyToWhoeverLacksItAndOnlyOnce(int level)
    {
        // The radio step waits for a key that is not given here, so the path stays unfinished
        // through the restarts.
        using var game = TestGame.Core(TestGame.HostWith(save => save.AtLevel(level)), extras: () =>
            [Tutorial(new LevelingUpState(), new UnlockRadioState { CompletionKeys = ["A"] })]);

        for (var runs = 0; runs < 3; runs++)
        {
            game.Run(2 * runs + 1.5);
            // Level 0 is raised to the experience of level 1, and level 3 keeps its own. A gift
            // repeated after a restart would make the sum too high.
            Assert.Equal(LevelManager.Instance.GetXp(Math.Max(level, 1)), game.Save.Level.BaseXp);
            game.Restart();
        }
    }

    /// <summary>The core of the game with a first path of two steps, which wait for the keys A, and B and C.</summary>
    static TestGame Boot(Action<SaveData>? prepare = null, Func<INode[]>? elements = null) =>
        TestGame.Core(TestGame.HostWith(save => prepare?.Invoke(save)), extras: () =>
        [
            .. elements?.Invoke() ?? [],
            Tutorial(
                new IntroductoryState { CompletionKeys = ["A"] },
                new UnlockAnimalCompleteState { CompletionKeys = ["B", "C"] }),
        ]);

    /// <summary>
    /// The path is both listed in Paths and held as a child of the manager.
    /// </summary>
    static TutorialManager Tutorial(params INode[] states)
    {
        var path = new StartupTutorialPath().Holding(states);
        return new TutorialManager { Paths = [path] }.Holding(path);
    }

    static void Read(TestGame game, params string[] keys)
    {
        // The keys are added together before a frame passes, so B and C can finish a step and the
        // path within one call.
        Array.ForEach(keys, TutorialStateKeyCompletable.AddKey);
        game.Step(6);
    }
}
