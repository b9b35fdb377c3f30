using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Tutorial;

/// <summary>
/// Starts the paths whose moment has come, and takes each running one a single action further every frame. A path that was
/// left unfinished starts again from its first state, and passes those already done in two frames each.
/// </summary>
public sealed partial class TutorialManager : RoomBaseBehaviour
{
    const int FramesBetweenPolls = 60;

    /// <summary>Seconds after a press before a path may start, so that it never comes up under a tap aimed elsewhere.</summary>
    public const float RestSeconds = 1;

    readonly List<RunningTutorial> _runningPaths = [];

    public static TutorialManager? Instance => Singleton<TutorialManager?>.Instance;

    public TutorialStateIdentifierSO NoneStateId { get; init; } = new("None", TutorialStateIdentifierSO.NONE);

    /// <summary>Of those that could start at once, the earlier does.</summary>
    public required List<TutorialPath> Paths { get; init; }

    /// <summary>Whether any path runs.</summary>
    public bool IsRunning() => _runningPaths.Count > 0;

    public bool IsTutorialRunning(TutorialType type)
    {
        foreach (var running in _runningPaths)
        {
            if (running.CurrentTutorial == type) return true;
        }

        return false;
    }

    /// <summary>Whether a running path stands at this state, started or not.</summary>
    public bool IsStateRunning(TutorialStateIdentifierSO stateIdentifier) =>
        Holder(stateIdentifier)?.CurrentStateIdentifier == stateIdentifier;

    /// <summary>Whether a running path has reached this state, or passed it.</summary>
    public bool ShouldActivateElement(TutorialStateIdentifierSO associatedStateId) =>
        !associatedStateId.Equals(TutorialStateIdentifierSO.NEVER_ACTIVATE)
        && Holder(associatedStateId)?.CurrentStateIdentifier is { } current
        && (current.Equals(TutorialStateIdentifierSO.NONE) || current.StepIndex >= associatedStateId.StepIndex);

    /// <summary>The caller makes sure that the path is not running already.</summary>
    public void StartTutorial(TutorialType type)
    {
        if (Paths.Find(path => path.Type == type) is not { } path) return;

        var running = _runningPaths.Added(new RunningTutorial(path, NoneStateId));
        Stamp(GetPathStartedSaveVariable(type));
        Log.Info($"TutorialManager::Tutorial Started - {type}");
        TutorialEvents.OnTutorialStarted?.Invoke(type, running.CurrentStateIdentifier);
    }

    public void CompleteTutorial(int runningPathIndex)
    {
        if (_runningPaths.ElementAtOrDefault(runningPathIndex) is not { CurrentTutorial: var type } running) return;

        Stamp(GetPathCompleteSaveVariable(type));
        Log.Info("TutorialManager::Tutorial Complete");
        TutorialEvents.OnTutorialStateChange?.Invoke(type, running.CurrentStateIdentifier);
        _runningPaths.Remove(running);
        TutorialEvents.OnTutorialComplete?.Invoke(type);
    }

    protected override void RegisterEvents() => Singleton<TutorialManager?>.Instance = this;

    protected override void OnLoadingCompleted() => Begin(Paths.Find(path => path.CanStartOnLoad()));

    protected override void OnFrame()
    {
        if (IsLoadingCompleted && Time.Frame % FramesBetweenPolls == 0 && IsPlayerAtRest()) Begin(NextToStart());

        foreach (var running in _runningPaths) Step(running);
        while (_runningPaths.FindIndex(running => running.CurrentState is null) is >= 0 and var index) CompleteTutorial(index);
    }

    /// <summary>
    /// Whether the player has let the game be a moment: nothing held or just tapped, and no window or new level's card up.
    /// A path that came up as a button was pressed would take the press, or open over the window it opens.
    /// </summary>
    public static bool IsPlayerAtRest() =>
        !Input.IsPointerDown && Time.RealNow - Input.LastPressAt >= RestSeconds
        && WindowEvents.IsWindowShowing?.Invoke() != true && !UnlockedLevelUnitOverlay.IsAnyUp;

    // A loop, not a search with a closure: it is asked every two seconds for as long as the game is open.
    TutorialPath? NextToStart()
    {
        foreach (var path in Paths)
        {
            if (path.CanStartUpdate() && !IsTutorialRunning(path.Type)) return path;
        }

        return null;
    }

    void Begin(TutorialPath? path)
    {
        if (path is null) return;
        path.OnPathStart();
        StartTutorial(path.Type);
    }

    void Step(RunningTutorial running)
    {
        if (running.CurrentState is not { } state) return;
        if (running.StateStartedIndex != running.StateIndex)
        {
            if (!state.CanStart()) return;
            state.StartState();
            TutorialEvents.OnTutorialStateChange?.Invoke(running.CurrentTutorial, state.Identifier);
            running.StateStartedIndex = running.StateIndex;
            running.SaveVariable = GetStateCompleteSaveVariable(state.Identifier);
            return;
        }

        state.UpdateState();
        var wasDone = IsSet(running.SaveVariable);
        if (!state.IsComplete() && !wasDone) return;

        state.ExitState();
        if (!wasDone) Stamp(running.SaveVariable);
        running.StateIndex++;
    }

    RunningTutorial? Holder(TutorialStateIdentifierSO state)
    {
        foreach (var running in _runningPaths)
        {
            if (running.Path.HasState(state)) return running;
        }

        return null;
    }

    sealed class RunningTutorial(TutorialPath path, TutorialStateIdentifierSO noneStateId)
    {
        public TutorialPath Path => path;
        public int StateIndex { get; set; }
        public int StateStartedIndex { get; set; } = -1;

        /// <summary>Where the save records the state that was started last.</summary>
        public string SaveVariable { get; set; } = "";

        public ITutorialState? CurrentState => path.GetState(StateIndex);
        public TutorialType CurrentTutorial => path.Type;
        public TutorialStateIdentifierSO CurrentStateIdentifier => CurrentState?.Identifier ?? noneStateId;
    }
}
