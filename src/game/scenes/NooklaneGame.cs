namespace Nooklane;

/// <summary>The game as a host boots it: every scene by name.</summary>
public static class NooklaneGame
{
    public static GameSetup Setup { get; } = new(MainScene.Name, new Dictionary<string, Func<Node>>
    {
        [MainScene.Name] = MainScene.Build,
    });
}
