namespace Nooklane.Foundation;

/// <summary>The cover that hides the screen while scenes change. It only listens: nothing calls it.</summary>
public sealed class LoadingOverlay : BaseBehaviour
{
    const float FadeSeconds = 0.3f;

    Tween? _tween;

    public required Group Bg { get; init; }

    /// <summary>The picture, the name and the loading text. A flash shows none of it, only the evening sky beneath.</summary>
    public required Node Splash { get; init; }

    /// <summary>The evening sky that a flash shows, the same as the one behind every scene.</summary>
    public required Node Dusk { get; init; }

    /// <summary>Keeps clicks from what the cover hides; once it fades, what shows through it can be clicked.</summary>
    public required HitArea Catcher { get; init; }

    public static Node Build()
    {
        var text = Ui.Heading().OnPicture().Aligned(Anchor.Left).Named("Loading Text").Sized(400, 80).At(100, -740)
            .With(new LoadingText());
        // The cover's own catcher keeps the clicks, so that a fading cover keeps none.
        var splash = new Image("Splash/cover") { KeepsAspect = false }.Filling().Holding(new Image("Splash/logo").At(0, 540), text);
        var dusk = new Image(DuskSky.Picture) { KeepsAspect = false }.Named("Dusk").Filling().Hidden();
        var catcher = new HitArea();
        var cover = new Group().Named("Cover").Filling().With(new Box(Palette.Night), catcher).Holding(dusk, splash);
        return Ui.Canvas("Loading Overlay", UiOrder.Cover, cover)
            .With(new LoadingOverlay { Bg = cover, Splash = splash.Node, Dusk = dusk.Node, Catcher = catcher });
    }

    protected override void RegisterEvents()
    {
        AppEvents.LoadingStarted += LoadingStarted;
        RoomEvents.RoomLoadingStarted += FadeOut;
        RoomEvents.RoomLoadingComplete += FadeIn;
        RoomEvents.ShowHubs += OnShowHubs;
        HubEvents.LaunchMiniGameScene += OnLaunch;
        HubEvents.LaunchMiniGameSceneComplete += OnLaunched;
        HubEvents.OpenLevelsMap += FadeOut;
        HubEvents.OpenLevelsMapComplete += FadeIn;
        MapEvents.OnOpenMapCompleted += FadeInNoText;
    }

    protected override void UnRegisterEvents()
    {
        AppEvents.LoadingStarted -= LoadingStarted;
        RoomEvents.RoomLoadingStarted -= FadeOut;
        RoomEvents.RoomLoadingComplete -= FadeIn;
        RoomEvents.ShowHubs -= OnShowHubs;
        HubEvents.LaunchMiniGameScene -= OnLaunch;
        HubEvents.LaunchMiniGameSceneComplete -= OnLaunched;
        HubEvents.OpenLevelsMap -= FadeOut;
        HubEvents.OpenLevelsMapComplete -= FadeIn;
        MapEvents.OnOpenMapCompleted -= FadeInNoText;
    }

    void LoadingStarted() => Bg.SetActive(true);

    void OnLaunch(string scene) => FadeOut();

    void OnLaunched(string scene) => FadeIn();

    void OnShowHubs(bool visible)
    {
        if (visible && RoomEvents.IsRoomLoaded) FadeInNoText();
    }

    /// <summary>Covers the screen at once.</summary>
    void FadeOut()
    {
        _tween?.Kill();
        (Splash.IsActive, Dusk.IsActive) = (true, false);
        Bg.Alpha = 1;
        Bg.Node.IsActive = Catcher.IsEnabled = true;
    }

    /// <summary>Lets the screen show again.</summary>
    void FadeIn()
    {
        _tween?.Kill();
        (Splash.IsActive, Dusk.IsActive) = (true, false);
        Catcher.IsEnabled = false;
        _tween = Bg.FadeTo(0, FadeSeconds).Then(() => Bg.SetActive(false));
    }

    void FadeInNoText()
    {
        FadeOut();
        FadeIn();
        (Splash.IsActive, Dusk.IsActive) = (false, true);
    }
}

/// <summary>"Loading", with dots that come and go.</summary>
public sealed class LoadingText : Component
{
    protected override void OnEnable() => StartRoutine(Dots(Node.Get<Text>()!));

    static IEnumerable<Wait> Dots(Text text)
    {
        for (var dots = 0; ; dots = (dots + 1) % 4)
        {
            text.Value = Loc.Get("Splash.Loading") + new string('.', dots);
            yield return Wait.Seconds(0.25f);
        }
    }
}
