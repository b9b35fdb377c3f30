namespace Nooklane.Engine;

/// <summary>An orthographic view of one layer, centred on its node. The main camera and then its overlays are drawn.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> MainCameras = [];

    /// <summary>The camera tagged as the main one; of several, the one enabled last.</summary>
    public static Camera? Main => MainCameras.Count > 0 ? MainCameras[^1] : null;

    /// <summary>Half the height of what it sees. The default shows one world unit as one screen unit.</summary>
    public float Size { get; set; } = Screen.Height / 2f;

    public Layer Sees { get; init; }
    public Color Background { get; init; } = Color.Black;
    public List<Camera> Overlays { get; } = [];

    public Rect View => Rect.Around(Node.WorldPosition, Screen.Size / Zoom);

    public Matrix3x2 ToScreen =>
        Matrix3x2.CreateTranslation(-Node.WorldPosition) * Matrix3x2.CreateScale(Zoom)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    float Zoom => Screen.Height / (2 * Size);

    /// <summary>The camera of the stack that draws a layer.</summary>
    public static Camera? For(Layer layer)
    {
        if (Main is not { } main || main.Sees == layer) return Main;
        foreach (var overlay in main.Overlays)
        {
            if (overlay.Sees == layer && overlay.IsLive) return overlay;
        }

        return null;
    }

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, ToScreen);

    public Vector2 ScreenToWorld(Vector2 point) => Node.WorldPosition + (point - Screen.Size / 2) / Zoom;

    protected override void OnEnable()
    {
        if (Node.Tag == MainTag) MainCameras.Add(this);
    }

    protected override void OnDisable() => MainCameras.Remove(this);
}
