/*
 * Assembles the node tree that stays loaded under all other scenes. Build chooses the source of
 * the tables, has Core make the app, its save and the basic managers, then adds the services, the
 * shared interface, the feature managers and the tutorial after them. Core can also be called
 * alone with its own config and definitions, for a game without interface or services.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Tutorial;

namespace Nooklane;

/// <summary>The scene that is never unloaded: the app, its managers and the cameras.</summary>
public static class MainScene
{
    public const string Name = "Main";

    /// <param name="tables">Makes the tables in place of the shipped ones.</param>
    public static Node Build(Func<DefinitionsData>? tables = null)
    {
        // Only the shipped tables are read ahead; when a caller supplies its own, this read is
        // skipped and BuiltIn uses theirs.
        if (tables is null) Definitions.ReadShippedAhead(); // While the scene is built.
        var definitions = new Definitions { Data = CurrencyIcons, BuiltIn = tables ?? Definitions.ReadShipped };
        var scene = Core(ConfigSO.Load(), definitions)
            .Holding(Services(), AppFrame.Build(), Managers(), TutorialScript.Build());
        // The debug tools join the tree in the editor only.
        return Platform.IsEditor ? scene.Holding(DebugTools.Build()) : scene;
    }

    /// <summary>The least that is a game: it loads, keeps time, earns and saves. Listeners run in this order.</summary>
    public static Node Core(ConfigSO config, Definitions definitions)
    {
        // The hubs' events are static and outlive a node tree, so they are cleared before this
        // one's nodes are made. Cleared later, they could lose the new tree's own listeners.
        EventHubs.Clear();
        var save = new GameSave { NewPlayerSaveData = NewPlayer.Record() };
        // The app refers to the same definitions and save that it holds as children below, so
        // there is one of each.
        var app = new App { Config = config, Definitions = definitions, GameSave = save };

        return new Node(Name).Holding(
            app.Holding(definitions, save),
            new SessionManager(),
            new CurrencyManager(),
            new LevelManager(),
            new TimeManager(),
            Cameras());
    }

    static DefinitionData CurrencyIcons => new(
    [
        new(Currency.Coin, "Icons/coin"),
        new(Currency.Gem, "Icons/gem"),
        new(Currency.Energy, "Icons/energy"),
        new(Currency.Story, "Icons/story"),
    ]);

    static Node Cameras()
    {
        // The shield is made first because the zoomer needs a reference to it, though it hangs
        // beside the cameras and not under the main one.
        var shield = Ui.Canvas("Zoom Shield", UiOrder.Cover).With(new HitArea()).Hidden();
        // The target size is half the screen's height, since a camera's size is measured from its
        // centre to its edge.
        var main = new Camera { Background = Palette.Night }.Named("Main Camera").Tagged(Camera.MainTag).With(
            new CameraSizeResChanger { TargetResolutionRatio = new Vector2(9, 16), TargetSize = Screen.Height / 2f },
            new UICameraGrabber(),
            new CameraMover(),
            new CameraZoomer { Shield = shield });
        // As a child of the camera, the sky moves along with it.
        main.Node.Holding(DuskSky.Build());

        var overlay = new Camera { Sees = Layer.UI }.Named("UI Camera").Tagged(Constants.TAG_UI_CAMERA);
        return new Node("Cameras").Holding(main, overlay, shield);
    }

    /// <summary>The features' rules, which outlive every room and screen.</summary>
    static Node Managers() => new Node("Managers").Holding(
        new RoomsManager { Preload = RoomScene.Preload },
        new RewardManager(),
        new OfflineIncomeManager(),
        new AdCurrencyManager(),
        new SpecialOffersManager(),
        new MapManager(),
        new StoryManager(),
        new CharacterStoryUnlocker("char_zoe"),
        new ScreenshotManager(),
        new AnimalUpgradesManager(),
        RadioPlayer.Build(),
        new QuickUpgradeManager());

    static Node Services() => new Node("Services").With(
        new LocalNotificationManager(),
        new IronSourceManager(),
        new AdvertisementManager(),
        new InAppManager(),
        new AnalyticsManager(),
        new CrashlyticsManager(),
        new FBManager(),
        new FirebaseManager());
}
