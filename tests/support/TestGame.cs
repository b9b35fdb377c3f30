using Nooklane.Foundation;

namespace Nooklane.Tests;

/// <summary>
/// The real game on the headless host. Each way of starting it, but the constructor, returns once loading has completed.
/// </summary>
public sealed partial class TestGame(GameSetup setup, HeadlessHost? host = null) : Pilot(setup, host)
{
    public App App => App.Current;

    /// <summary>The record in use. A restart replaces it.</summary>
    public SaveData Save => App.GameSave.CurrentSaveData;

    public DefinitionsData Definitions => App.Definitions.DefinitionsData;

    public static TestGame NewPlayer(HeadlessHost? host = null) => new TestGame(NooklaneGame.Setup, host).Loaded();

    /// <summary>A returning player, whose save is a new player's after <paramref name="prepare"/>.</summary>
    public static TestGame With(Action<SaveData> prepare, HeadlessHost? host = null) => NewPlayer(HostWith(prepare, host));

    /// <summary>A player who owns everything.</summary>
    public static TestGame Completed(HeadlessHost? host = null) =>
        NewPlayer(HostWith(SaveSwitchCheatButton.CompletedSaveData, host));

    /// <summary>For tests of rules: the core of the game and <paramref name="extras"/>, with no room and no screens.</summary>
    /// <param name="tables">Makes the test's own tables, in place of the shipped ones.</param>
    public static TestGame Core(HeadlessHost? host = null, Func<DefinitionsData>? tables = null, Func<INode[]>? extras = null) =>
        new TestGame(CoreSetup(tables, extras), host).Loaded();

    public static GameSetup CoreSetup(Func<DefinitionsData>? tables = null, Func<INode[]>? extras = null) => SetupOf(() =>
        MainScene.Core(ConfigSO.Load(), tables is null ? new() : new() { BuiltIn = tables, RequiresEveryTable = false }).Holding(extras?.Invoke() ?? []));

    public static GameSetup SetupOf(Func<Node> mainScene) =>
        new(MainScene.Name, new Dictionary<string, Func<Node>>(NooklaneGame.Setup.Scenes) { [MainScene.Name] = mainScene });

    /// <summary>A machine that holds a save: a new player's, made just now, after <paramref name="prepare"/>.</summary>
    public static HeadlessHost HostWith(Action<SaveData> prepare, HeadlessHost? host = null)
    {
        host ??= new HeadlessHost();
        var save = Nooklane.NewPlayer.Record();
        save.UtcDateTimeTick = host.UtcNow.Ticks;
        prepare(save);
        return HostWith(JsonSerializer.Serialize(save), host);
    }

    public static HeadlessHost HostWith(string saveText, HeadlessHost? host = null)
    {
        host ??= new HeadlessHost();
        host.Files.WriteText(Constants.SaveFileName, saveText);
        return host;
    }

    /// <summary>Quits, or crashes, and starts again after some time away. The event hubs start empty again.</summary>
    public void Restart(TimeSpan away = default, bool crash = false, Action? meanwhile = null)
    {
        Reboot(away, crash, meanwhile);
        Loaded();
        if (_isJourney) WaitForRoom();
    }

    public TestGame Loaded() => OrDispose(() => RunUntil(() => App.IsLoadingCompleted));
}
