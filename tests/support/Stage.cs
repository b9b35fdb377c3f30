namespace Nooklane.Tests;

/// <summary>The engine with no game on it: two cameras, an empty world and an empty screen of UI.</summary>
public sealed class Stage : Pilot
{
    public Stage(params (string Name, Func<Node> Build)[] scenes)
        : base(new GameSetup("Stage", scenes.Append(("Stage", Build)).ToDictionary())) => Step();

    public Node World => Scenes.Roots[0].Find("World")!;
    public Node Ui => Scenes.Roots[0].Find("UI")!;

    /// <summary>The colour seen at a point, measured from the centre of the screen, as six hexadecimal digits.</summary>
    public static string ColorAt(float x, float y)
    {
        const int Shrink = 4;
        using var picture = Screen.Capture(Screen.Width / Shrink);
        var point = (Screen.Size / 2 + new Vector2(x, y)) / Shrink;
        var pixel = picture.Row((int)point.Y)[(int)point.X];
        return $"{pixel.R:X2}{pixel.G:X2}{pixel.B:X2}";
    }

    static Node Build()
    {
        var overlay = new Camera { Sees = Layer.UI };
        return new Node("Stage").Holding(
            new Camera { Overlays = { overlay } }.Tagged(Camera.MainTag),
            overlay,
            new Node("UI").OnLayer(Layer.UI).Sized(Screen.Size),
            new Node("World"));
    }
}

/// <summary>Writes down each hook that reaches it, as "name hook".</summary>
public sealed class HookRecorder(string name, List<string> calls) : Component
{
    public Action? EachFrame { get; init; }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFrame()
    {
        Note("frame");
        EachFrame?.Invoke();
    }

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnPause(bool isPaused) => Note($"{(isPaused ? "pause" : "resume")} {Time.UtcNow:HH:mm}");

    protected override void OnQuit() => Note($"quit {Time.UtcNow:HH:mm}");

    void Note(string hook) => calls.Add($"{name} {hook}");
}
