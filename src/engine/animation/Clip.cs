namespace Nooklane.Engine;

/// <summary>Keyframed motion for any node: curves, and what each of them sets.</summary>
public sealed record Clip(float Duration, params ClipTrack[] Tracks)
{
    public bool Loops { get; init; }

    /// <summary>Sets a node as the clip has it after so many seconds.</summary>
    public void Pose(Node node, float seconds)
    {
        foreach (var track in Tracks) track.Set(node, track.Curve.Evaluate(seconds));
    }
}

public sealed record ClipTrack(Curve Curve, Action<Node, float> Set)
{
    public static ClipTrack X(params (float, float)[] keys) =>
        new(new Curve(keys), (node, x) => node.Position = node.Position with { X = x });

    public static ClipTrack Y(params (float, float)[] keys) =>
        new(new Curve(keys), (node, y) => node.Position = node.Position with { Y = y });

    public static ClipTrack Rotation(params (float, float)[] keys) =>
        new(new Curve(keys), (node, angle) => node.Rotation = angle);

    public static ClipTrack Scale(params (float, float)[] keys) => new(new Curve(keys), (node, scale) => node.Scale = new(scale));

    /// <summary>Fades the node's renderer or group.</summary>
    public static ClipTrack Alpha(params (float, float)[] keys) =>
        new(new Curve(keys), (node, alpha) => node.Get<IFadeable>()?.Alpha = alpha);
}

/// <summary>Plays a clip on its own node.</summary>
public sealed class ClipPlayer : Component
{
    bool _isBackwards;

    /// <summary>The clip now playing; none once a clip that does not loop has ended.</summary>
    public Clip? Clip { get; set; }

    public float Elapsed { get; set; }

    public void Play(Clip clip, bool backwards = false)
    {
        (Clip, Elapsed, _isBackwards) = (clip, 0, backwards);
        Pose(clip);
    }

    protected override void OnFrame()
    {
        if (Clip is not { } clip) return;
        Elapsed += Time.Delta;
        if (clip.Loops) Elapsed %= clip.Duration;
        else if (Elapsed >= clip.Duration) Clip = null;
        Pose(clip);
    }

    void Pose(Clip clip) => clip.Pose(Node, _isBackwards ? clip.Duration - Elapsed : Elapsed);
}
