/*
 * Puts what its template builds beside its own node, at the same index and position, when its step
 * comes, at once or after a delay that the end of the step or path calls off.
 */
namespace Nooklane.Tutorial;

/// <summary>Builds something in its own place when its step comes.</summary>
public sealed class TutorialSpawnerTutorialElement(TutorialStep step) : TutorialElement(step)
{
    Node? _spawned;
    bool _canSpawn;

    public required Func<INode> Template { get; init; }
    public bool DestroyAfterStateEnd { get; init; }

    /// <summary>Gives what it spawns its own scale.</summary>
    public bool ControlScale { get; init; }

    /// <summary>Seconds.</summary>
    public float InstantiationDelay { get; init; }

    protected override async void ActivateElement()
    {
        _canSpawn = true;
        if (InstantiationDelay > 0) await Delay(InstantiationDelay);
        // The step may have ended during the delay.
        if (!_canSpawn) return;

        _spawned = Node.Parent!.Add(Template()).Node;
        _spawned.SiblingIndex = Node.SiblingIndex;
        _spawned.WorldPosition = Node.WorldPosition;
        if (ControlScale) _spawned.Scale = Node.Scale;
    }

    protected override void TutorialStateEnded()
    {
        _canSpawn = false;
        // Still null if the end came before anything was built.
        if (DestroyAfterStateEnd) _spawned?.Destroy();
    }

    protected override void TutorialPathEnded() => TutorialStateEnded();
}
