namespace Nooklane.Hub;

/// <summary>Shifts the hub's camera, and puts it back.</summary>
public sealed class CameraMover : Component
{
    static readonly PerRun<CameraMover> Current = new(() => null!);

    Vector2 _initialPosition;

    public static CameraMover Instance => Current.Value;

    public Camera GetCamera() => Node.Get<Camera>()!;

    public void Translate(Vector2 direction) => Node.Position += direction;

    public void ResetMovement() => Node.Position = _initialPosition;

    protected override void OnCreate()
    {
        Current.Value = this;
        _initialPosition = Node.Position;
    }
}
