namespace Nooklane.Minigames.Quiz;

/// <summary>How things move on the tea table.</summary>
static class QuizClips
{
    public static readonly Clip PopIn = new(0.3f, ClipTrack.Scale((0, 0.8f), (0.18f, 1.03f), (0.3f, 1)));

    public static readonly Clip Show = new(0.3f, [.. PopIn.Tracks, ClipTrack.Alpha((0, 0), (0.15f, 1)), ClipTrack.X((0, 0))]);

    /// <summary>It lingers first, to leave time for reading the right answer.</summary>
    public static readonly Clip Hide = new(0.8f,
        ClipTrack.Scale((0.55f, 1), (0.8f, 0.85f)), ClipTrack.Alpha((0.55f, 1), (0.8f, 0)));

    public static readonly Clip Correct = Verdict(ClipTrack.Scale((0, 1), (0.12f, 1.07f), (0.26f, 0.98f), (0.4f, 1)));

    public static readonly Clip Wrong = Verdict(
        ClipTrack.Scale((0, 1)), ClipTrack.X((0, 0), (0.07f, -16), (0.17f, 13), (0.28f, -7), (0.4f, 0)));

    /// <summary>The card is turned over.</summary>
    public static readonly Clip Question = new(0.7f, new ClipTrack(
        new Curve((0.15f, 1), (0.35f, 0.02f), (0.58f, 1.03f), (0.7f, 1)), (node, height) => node.Scale = new Vector2(1, height)));

    public static readonly Clip Award = new(0.45f,
        ClipTrack.Y((0, 0), (0.45f, 80)),
        ClipTrack.Scale((0, 1), (0.15f, 1.2f), (0.45f, 0.6f)),
        ClipTrack.Alpha((0.2f, 1), (0.45f, 0)));

    /// <summary>The clock frets through the last quarter of its time.</summary>
    public static readonly Clip Fret = new(1,
        ClipTrack.Scale((0.75f, 1), (1, 1.15f)),
        ClipTrack.Rotation(
            [(0.75f, 0), .. Enumerable.Range(1, 19).Select(key => (0.75f + key / 80f, key % 2 * 10f - 5)), (1, 0)]));

    public static readonly Clip Alarm = new(0.6f,
        ClipTrack.Scale((0.4f, 1.15f), (0.6f, 1)),
        ClipTrack.Rotation((0, 0), (0.07f, 16), (0.17f, -16), (0.27f, 14), (0.37f, -12), (0.47f, 8), (0.6f, 0)));

    // A quick player may answer while the button is still fading in.
    static Clip Verdict(params ClipTrack[] tracks) => new(0.4f, [.. tracks, ClipTrack.Alpha((0, 1))]);
}
