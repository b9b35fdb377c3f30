using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The girl's diary, which the camera dives into on the way to the level map.</summary>
public sealed class Diary : BaseBehaviour
{
    public float ZoomPercent { get; init; } = 300;

    public static Node Build(RoomArt art) => art.Picture("Diary").With(new Diary()).Pressable().OnClick(LevelsButton.Open).Node;

    protected override void RegisterEvents() => HubEvents.LevelsButtonClicked += LevelsButtonCallback;

    protected override void UnRegisterEvents() => HubEvents.LevelsButtonClicked -= LevelsButtonCallback;

    // A second press during the zoom is refused by the zoomer.
    void LevelsButtonCallback() => CameraZoomer.Instance.ZoomAt(Node.WorldPosition, ZoomPercent, 0.5f, () =>
    {
        CameraZoomer.Instance.ResetZoom();
        HubEvents.OpenLevelsMap?.Invoke();
    });
}
