namespace Nooklane.Foundation;

/// <summary>Turns its node, in degrees a second; in a room left alone, slowly.</summary>
public sealed class Spin(float speed) : Component
{
    // Slow enough that the rim of a large sunburst moves by less than a third of a pixel a frame.
    const float SettledSpeed = 2;

    float _share = 1;

    protected override void OnFrame()
    {
        _share = Settling.Eased(_share, Settling.IsSettled ? Math.Min(1, SettledSpeed / Math.Abs(speed)) : 1);
        Node.Rotation = (Node.Rotation + _share * speed * Time.Delta) % 360;
    }
}
