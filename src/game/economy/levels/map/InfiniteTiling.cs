using Nooklane.Foundation;

namespace Nooklane.Economy;

public interface ITileable : INode
{
    /// <summary>Shows what belongs at this index of the strip.</summary>
    void UpdateTile(int index);
}

/// <summary>A tile that looks the same wherever it is.</summary>
[Dormant("Every tile of the level map shows its own level.")]
public sealed class BasicTileable : Component, ITileable
{
    public void UpdateTile(int index) { }
}

/// <summary>An endless strip of three tiles, moved and refilled so that the middle one is under the camera.</summary>
public sealed class InfiniteTiling : Component
{
    int? _lastUpdatedStep;

    public InfiniteTiling(Func<ITileable> tile) => this.Holding(Targets = [tile(), tile(), tile()]);

    public event Action? OnStepUpdate;

    public IReadOnlyList<ITileable> Targets { get; }
    public float WidthRatio { get; init; } = 1;
    public float Width => Targets[0].Node.Rect.Width * WidthRatio;

    public void UpdateTiles() => UpdateTiles((int)MathF.Round(Camera.Main!.Node.WorldPosition.X / Width));

    public void UpdateTiles(int steps)
    {
        if (steps == _lastUpdatedStep) return;
        _lastUpdatedStep = steps;
        for (var i = 0; i < Targets.Count; i++) Targets[i].At(Width * (steps + i - 1), 0).UpdateTile(steps + i - 1);
        OnStepUpdate?.Invoke();
    }

    protected override void OnFrame() => UpdateTiles();
}
