/*
 * Shifts the node that carries the hub's camera by relative steps, and returns it to the place
 * noted on creation.
 */
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Shifts the hub's camera, and puts it back.</summary>
public sealed class CameraMover : Component
{
    Vector2 _initialPosition;

    public static CameraMover Instance => Singleton<CameraMover>.Instance;

    public Camera GetCamera() => Node.Get<Camera>()!;

    public void Translate(Vector2 direction) => Node.Position += direction;

    public void ResetMovement() => Node.Position = _initialPosition;

    protected override void OnCreate()
    {
        Singleton<CameraMover>.Instance = this;
        // Later shifts leave this copy alone.
        _initialPosition = Node.Position;
    }
}
