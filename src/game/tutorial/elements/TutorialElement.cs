using Nooklane.Foundation;

namespace Nooklane.Tutorial;

/// <summary>
/// Something on screen that follows one step. While its path runs it is deactivated before that step and activated from it on,
/// and it hears once in its life that the step is over: at its start already, if the path is not running then.
/// </summary>
public abstract class TutorialElement(TutorialStep step) : BaseBehaviour
{
    bool _isActivated, _invokedStateEnd;

    public TutorialType TargetTutorial => step.Path;
    public TutorialStateIdentifierSO TargetState => step.State;

    protected static TutorialManager Manager => TutorialManager.Instance!;

    protected bool NeverActivates => TargetState.Equals(TutorialStateIdentifierSO.NEVER_ACTIVATE);
    protected bool IsPathRunning => TutorialManager.Instance?.IsTutorialRunning(TargetTutorial) ?? false;
    protected bool IsStateRunning => IsPathRunning && Manager.IsStateRunning(TargetState);

    protected virtual void ActivateElement() { }

    /// <summary>Every frame while its state runs.</summary>
    protected virtual void UpdateElement() { }

    protected virtual void DeactivateElement() { }

    protected virtual void TutorialStateEnded() { }

    protected virtual void TutorialPathEnded() { }

    // No sooner: until the game has loaded no path runs, and the element would take its step to be over.
    protected override void OnLoadingCompletedLate()
    {
        if (TutorialManager.Instance is null) return;
        if (IsPathRunning) Follow();
        if (!IsPathRunning || (_isActivated && !IsStateRunning)) EndOnce();

        TutorialEvents.OnTutorialStarted += TutorialStartedCallback;
        TutorialEvents.OnTutorialStateChange += TutorialStateChangeCallback;
        TutorialEvents.OnTutorialComplete += TutorialCompleteCallback;
    }

    protected override void UnRegisterEvents()
    {
        TutorialEvents.OnTutorialStarted -= TutorialStartedCallback;
        TutorialEvents.OnTutorialStateChange -= TutorialStateChangeCallback;
        TutorialEvents.OnTutorialComplete -= TutorialCompleteCallback;
    }

    protected override void OnFrame()
    {
        if (_isActivated && IsStateRunning) UpdateElement();
    }

    void TutorialStartedCallback(TutorialType tutorial, TutorialStateIdentifierSO state)
    {
        if (tutorial == TargetTutorial && IsPathRunning) Follow();
    }

    void TutorialStateChangeCallback(TutorialType tutorial, TutorialStateIdentifierSO state)
    {
        if (tutorial != TargetTutorial || !IsPathRunning) return;

        var isReached = Manager.ShouldActivateElement(TargetState);
        if (isReached && !_isActivated) Follow();
        else if (isReached ? !state.Equals(TargetState) : state.Equals(TutorialStateIdentifierSO.NONE)) EndOnce();
    }

    void TutorialCompleteCallback(TutorialType tutorial)
    {
        if (tutorial == TargetTutorial) TutorialPathEnded();
    }

    void Follow()
    {
        _isActivated = Manager.ShouldActivateElement(TargetState);
        if (_isActivated) ActivateElement();
        else DeactivateElement();
    }

    void EndOnce()
    {
        if (_invokedStateEnd) return;
        _invokedStateEnd = true;
        TutorialStateEnded();
    }
}
