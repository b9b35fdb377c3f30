namespace Nooklane.Foundation;

/// <summary>Turns its node, in degrees a second.</summary>
public sealed class Spin(float speed) : Component
{
    protected override void OnFrame() => Node.Rotation = (Node.Rotation + speed * Time.Delta) % 360;
}
