using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>The radio in the room, which the camera dives into on the way to its screen.</summary>
public sealed class RadioDefinition : DeviceDefinition
{
    public const string DeviceId = "UnlockableDeviceRadio";

    const float SettledPace = 0.3f;

    bool _isOpening;

    public required Node ZoomTarget { get; init; }
    public required Particles Notes { get; init; }
    public float ZoomPercent { get; init; } = 300;
    public float ZoomTime { get; init; } = 1;

    public static RadioDefinition Build(RoomArt art)
    {
        var picture = art.Picture("Radio");
        var notes = Effects.RisingNotes(size: new(24, 36)).Sized(60, 10).Pinned(Anchor.Top).Ordered(RoomArt.InFront);
        return picture.Hidden().With(new Squish()).Holding(notes).Node
            .Attach(new RadioDefinition { UnlockableId = DeviceId, ZoomTarget = picture.Node, Notes = notes });
    }

    public override void Open()
    {
        if (_isOpening) return;
        _isOpening = CameraZoomer.Instance.ZoomAt(ZoomTarget.WorldPosition, ZoomPercent, ZoomTime, ShowScene);
        if (_isOpening) Drawing.Preload(Radio.Cabinet).Forget();
    }

    public override void Close() => Scenes.Unload(Radio.SceneName);

    protected override void RegisterEvents() => Scenes.SceneUnloaded += SceneUnloadedCallback;

    protected override void UnRegisterEvents() => Scenes.SceneUnloaded -= SceneUnloadedCallback;

    protected override void OnClick() => Open();

    // In a room left alone the notes drift up slowly, and are brought up to date every other frame, as a glow is: one that
    // fades out hands its place to the next, which would otherwise count as a leap.
    protected override void OnFrame()
    {
        Notes.IsPlaying = RadioPlayer.Instance.IsPlaying;
        Notes.Pace = Settling.Eased(Notes.Pace, Settling.IsSettled ? SettledPace : 1);
        Notes.IsSoft = Notes.Pace < 1;
    }

    // The room stays in view until the radio's pictures are ready: no cover hides the change.
    async void ShowScene()
    {
        await Scenes.LoadAsync(Radio.SceneName);
        RoomEvents.ShowHubs?.Invoke(false);
        CameraZoomer.Instance.ResetZoom();
        _isOpening = false;
    }

    void SceneUnloadedCallback(string scene)
    {
        if (scene == Radio.SceneName) RoomEvents.ShowHubs?.Invoke(true);
    }
}
