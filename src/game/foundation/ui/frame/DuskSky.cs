namespace Nooklane.Foundation;

/// <summary>
/// The evening sky behind every scene. It shows while the room has gone and the next scene is still on its way, so that
/// the change passes through dusk rather than a bare screen, and it goes as soon as any scene opens or the room is back.
/// </summary>
public sealed class DuskSky : RoomBaseBehaviour
{
    public const string Picture = "Splash/dusk";

    /// <summary>How long a room has to itself before the sky is painted for the first trip out of it.</summary>
    const float SettleSeconds = 1;

    /// <summary>Behind every room and scene.</summary>
    const int Behind = -100_000;

    long _lastSceneFrame = -1;

    public required Node Sky { get; init; }

    /// <summary>Hung on the main camera, so that it is in view wherever the camera was left.</summary>
    public static Node Build()
    {
        var sky = new Image(Picture) { KeepsAspect = false }.Named("Dusk Sky").Sized(Screen.Size).Ordered(Behind)
            .With(new FadeInOnEnable()).Hidden();
        return new Node("Dusk").With(new DuskSky { Sky = sky.Node }).Holding(sky);
    }

    // Painting a full screen takes longer than a frame, so the first trip would begin in bare night. Asked again after each
    // room, the sky is painted anew if it was let go meanwhile, and costs nothing if not.
    protected override async void OnRoomLoadingCompleted()
    {
        await Delay(SettleSeconds);
        await Sky.Get<Image>()!.Prepare();
    }

    protected override void RegisterEvents()
    {
        RoomEvents.ShowHubs += OnShowHubs;
        Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void UnRegisterEvents()
    {
        RoomEvents.ShowHubs -= OnShowHubs;
        Scenes.SceneLoaded -= OnSceneLoaded;
    }

    // A scene that was ready before the room went, as the radio is, needs no sky.
    void OnShowHubs(bool visible) => Sky.IsActive = !visible && _lastSceneFrame != Time.Frame;

    void OnSceneLoaded(string name)
    {
        _lastSceneFrame = Time.Frame;
        Sky.IsActive = false;
    }
}
