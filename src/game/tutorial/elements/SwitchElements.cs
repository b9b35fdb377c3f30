using Nooklane.Foundation;

namespace Nooklane.Tutorial;

/// <summary>Shows its node during its step. For a step that never comes, it shows it whenever the path is not running.</summary>
public sealed class ActivatableTutorialElement(TutorialStep step) : TutorialElement(step)
{
    public bool KeepAfterTutorialStateEnd { get; init; }

    protected override void ActivateElement() => Node.IsActive = true;

    protected override void DeactivateElement() => Node.IsActive = false;

    protected override void TutorialStateEnded() =>
        Node.IsActive = (NeverActivates && !IsPathRunning) || KeepAfterTutorialStateEnd;

    protected override void TutorialPathEnded() => TutorialStateEnded();
}

/// <summary>Enables a component during its step.</summary>
public sealed class ComponentEnablerTutorialElement(TutorialStep step) : TutorialElement(step)
{
    public required Component Target { get; init; }
    public bool KeepEnabledAfterTutorialStateEnd { get; init; }

    protected override void ActivateElement() => Target.IsEnabled = true;

    protected override void DeactivateElement() => Target.IsEnabled = false;

    protected override void TutorialStateEnded() =>
        Target.IsEnabled = (NeverActivates && !Manager.IsRunning()) || KeepEnabledAfterTutorialStateEnd;
}

/// <summary>Lets its node live only if it starts during its step, and only until that ends.</summary>
[Dormant("No path hangs one into a scene.")]
public sealed class DestroyableTutorialElement(TutorialStep step) : TutorialElement(step)
{
    protected override void DeactivateElement() => Node.Destroy();

    protected override void TutorialStateEnded() => Node.Destroy();
}
