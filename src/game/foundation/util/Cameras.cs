namespace Nooklane.Foundation;

/// <summary>Keeps its camera's overlay stack filled with the interface cameras of all loaded scenes.</summary>
public sealed class UICameraGrabber : Component
{
    protected override void OnCreate()
    {
        Scenes.SceneLoaded += Refill;
        Refill("");
    }

    protected override void OnDestroy() => Scenes.SceneLoaded -= Refill;

    void Refill(string scene)
    {
        var overlays = Node.Get<Camera>()!.Overlays;
        overlays.Clear();
        overlays.AddRange(Scenes.FindTagged(Constants.TAG_UI_CAMERA).Select(node => node.Get<Camera>()).OfType<Camera>());
    }
}

/// <summary>Zooms its camera so that it shows the same width whatever the shape of the screen.</summary>
public sealed class CameraSizeResChanger : Component
{
    public Vector2 TargetResolutionRatio { get; init; } = new(16, 9);
    public float TargetSize { get; init; } = 12.2f;

    protected override void OnCreate() =>
        Node.Get<Camera>()?.Size = TargetSize * Screen.Height / Screen.Width * TargetResolutionRatio.X / TargetResolutionRatio.Y;
}
