using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane;

/// <summary>The scene that is never unloaded: the app, its managers and the cameras.</summary>
public static class MainScene
{
    public const string Name = "Main";

    public static Node Build()
    {
        var scene = Core(ConfigSO.Load(), new Definitions { Data = CurrencyIcons }).Holding(Services());
        return Platform.IsEditor ? scene.Holding(DebugTools.Build()) : scene;
    }

    /// <summary>The least that is a game: it loads, keeps time, earns and saves. Listeners run in this order.</summary>
    public static Node Core(ConfigSO config, Definitions definitions)
    {
        EventHubs.Clear();
        var save = new GameSave { NewPlayerSaveData = NewPlayer.Record() };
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
        var ui = new Camera { Sees = Layer.UI }.Named(Constants.TAG_UI_CAMERA).Tagged(Constants.TAG_UI_CAMERA);
        var main = new Camera { Overlays = { ui } }.Named("Main Camera").Tagged(Camera.MainTag);
        return new Node("Cameras").Holding(main, ui);
    }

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
