namespace Nooklane.Tutorial;

/// <summary>A hand that carries the faint example of a piece to its spot, and lets go of it there.</summary>
public sealed class RoomUpgradeFingerTutorialElement(TutorialStep step) : TutorialElement(step)
{
    float _dragTargetLastScale;

    /// <summary>The piece's copy: faint in the example, which it ends at full size, and solid in a real drag.</summary>
    public required Renderer DragTarget { get; init; }

    public required Node Press { get; init; }
    public required Node Release { get; init; }
    public required Particles Trail { get; init; }

    protected override void ActivateElement()
    {
        Press.IsActive = true;
        Release.IsActive = false;
        Trail.Node.IsActive = true;
    }

    protected override void DeactivateElement()
    {
        Press.IsActive = Release.IsActive = Trail.Node.IsActive = false;
        Trail.Stop(clear: true);
    }

    protected override void TutorialStateEnded() => DeactivateElement();

    protected override void UpdateElement()
    {
        var isVisible = DragTarget is { IsLive: true, Alpha: > 0.001f and < 0.95f };
        var scale = DragTarget.Node.Scale.X;
        Node.WorldPosition = DragTarget.Node.WorldPosition;
        Press.IsActive = isVisible && scale < 0.99f;
        Release.IsActive = isVisible && scale >= 0.99f;

        if (Trail.IsPlaying && (scale < _dragTargetLastScale || !isVisible)) Trail.Stop(clear: true);
        else if (!Trail.IsPlaying && isVisible && scale > _dragTargetLastScale) Trail.Play();
        _dragTargetLastScale = scale;
    }
}
