using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>
/// Before a player's first song, while a picked song waits for its start, a hand shows on the stage how a note is played: two
/// ghost notes rise to the ring, and for each the hand presses below it, drags the way it points and lets go as it arrives.
/// The words beside it say the same. The hand shows it a few times and then rests, and the lesson comes back for each song
/// until one has been played to its end.
/// </summary>
public sealed class SwipeLesson : Component
{
    /// <summary>Set once a song has been played to its end: a player who has done that needs no lesson.</summary>
    public const string SongFinishedKey = "music.songFinished";

    const float Loop = 4.6f, Rise = 700, Arrival = 1.9f;

    /// <summary>How many times the hand plays both notes before it rests, and the stage with it.</summary>
    const int Showings = 3;

    float _shown;

    public required Node Demonstration { get; init; }
    public required Node Words { get; init; }

    public static bool IsWanted => Prefs.GetInt(SongFinishedKey) == 0;

    /// <summary>Goes on the lane, where the target is.</summary>
    public static SwipeLesson Build()
    {
        var lesson = new SwipeLesson
        {
            Demonstration = new Node("Demonstration").Holding(
                Ghost(SwipeShape.Up, 0),
                Ghost(SwipeShape.Right, Loop / 2),
                Hand(from: new Vector2(270, -150), to: new Vector2(270, 30), start: 0),
                Hand(from: new Vector2(-330, 20), to: new Vector2(-90, 20), start: Loop / 2)),

            // Between the hands and Mirla's head, in the gap where no note is yet.
            Words = Card().At(0, -500).Node,
        };
        return lesson.Named("Swipe Lesson").Holding(lesson.Demonstration, lesson.Words).Hidden();
    }

    protected override void OnCreate()
    {
        MusicGameEvents.OnLoadSongComplete += OnLoaded;
        MusicGameEvents.OnPlaySong += Hide;
    }

    protected override void OnDestroy()
    {
        MusicGameEvents.OnLoadSongComplete -= OnLoaded;
        MusicGameEvents.OnPlaySong -= Hide;
    }

    void OnLoaded(Song song)
    {
        Node.IsActive = IsWanted;
        Demonstration.IsActive = true;
        _shown = 0;
        foreach (var player in Demonstration.GetAll<ClipPlayer>()) player.Elapsed = 0;
    }

    protected override void OnFrame()
    {
        if (!Demonstration.IsActive) return;
        _shown += Time.Delta;
        if (_shown >= Showings * Loop) Demonstration.IsActive = false;
    }

    void Hide() => Node.IsActive = false;

    /// <summary>A note that rises to the ring and is played there, half a loop after the other.</summary>
    static Node Ghost(SwipeShape shape, float start)
    {
        var note = new Image(SwipeShapeObject.Picture("note", shape)).Named($"{shape} Ghost");
        var arrives = start + Arrival;
        return note.Node.With(Looping(
            ClipTrack.Y((start, -Rise), (arrives, 0), (Loop, 0)),
            ClipTrack.Alpha((start, 0), (start + 0.3f, 0.9f), (arrives, 0.9f), (arrives + 0.35f, 0), (Loop, 0)),
            ClipTrack.Scale((start, 1), (arrives, 1), (arrives + 0.35f, 1.8f), (Loop, 1.8f))));
    }

    /// <summary>A hand that presses beside the ring, drags the note's way and lets go as the note arrives.</summary>
    static Node Hand(Vector2 from, Vector2 to, float start)
    {
        var (pressed, released) = (start + Arrival - 0.45f, start + Arrival);
        var hand = new Image("Tutorial/finger").Pivoted(new Vector2(0.5f, 0.99f)).Named("Lesson Hand");
        return hand.Node.With(Looping(
            ClipTrack.X((start, from.X), (pressed, from.X), (released, to.X), (Loop, to.X)),
            ClipTrack.Y((start, from.Y), (pressed, from.Y), (released, to.Y), (Loop, to.Y)),
            ClipTrack.Scale((start, 1), (pressed - 0.1f, 1), (pressed, 0.88f), (released, 0.88f), (released + 0.15f, 1), (Loop, 1)),
            ClipTrack.Alpha((start, 0), (pressed - 0.5f, 0), (pressed - 0.2f, 1), (released + 0.2f, 1), (released + 0.5f, 0),
                (Loop, 0))));
    }

    // Each part keeps to its own half of the loop, and lies hidden through the other.
    static ClipPlayer Looping(params ClipTrack[] tracks) => new() { Clip = new Clip(Loop, tracks) { Loops = true } };

    static Box Card() => new Box(Palette.Shade.WithAlpha(0.82f), 36).Named("Lesson Words").Sized(820, 180)
        .With(new Column { Spacing = 6, Padding = new Edges(30, 14, 30, 14) })
        .Holding(
            Ui.Strong("Music.Lesson.Swipe", 38).Tinted(Palette.Cream).Named("Swipe"),
            Ui.Body("Music.Lesson.LetGo").Tinted(Palette.Cream).Named("Let Go"));
}
