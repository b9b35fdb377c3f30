namespace Nooklane.Foundation;

/// <summary>Shows the smoothed length of a frame, and the rate that follows from it.</summary>
public sealed class FPSDisplay : Component
{
    public const int Height = Screen.Height * 2 / 100;

    float _deltaTime;

    public required Text Label { get; init; }

    protected override void OnFrame()
    {
        _deltaTime += (Time.RealDelta - _deltaTime) * 0.1f;
        if (_deltaTime > 0) Label.Value = $"{(int)(_deltaTime * 1000)} ms({(int)(1 / _deltaTime)}fps)";
    }
}
