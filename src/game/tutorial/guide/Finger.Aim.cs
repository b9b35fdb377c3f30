using Nooklane.Foundation;

namespace Nooklane.Tutorial;

// Where the hand touches its target and where the note goes: of the ways tried, the one that hides the fewest words and prices
// on screen, the target's own among them, and keeps both in view. Ties go to the way tried first.
public sealed partial class Finger
{
    /// <summary>By how much a new way must be better to replace the one in use, so the hand does not hop.</summary>
    const float Steadiness = 0.5f;

    const float NoteDistance = 350, NoteStep = 60, Low = 330, Edge = 4;

    /// <summary>How much more than another a word of the target counts when the glove hides it.</summary>
    const int OwnWordWeight = 2;

    /// <summary>How much a note that hides what it speaks of counts, for the whole of it: more than a word it hides.</summary>
    const float SubjectWeight = 6;

    /// <summary>Where on the target the fingertip may rest, as shares of its size, lower right first.</summary>
    static readonly Vector2[] Touches =
        [new(0.7f, 0.3f), new(0.3f, 0.3f), new(0.7f, 0.7f), new(0.3f, 0.7f), new(0.86f, 0.5f), new(0.14f, 0.5f),
            new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.5f, 0.5f)];

    /// <summary>Of the fingertip, about its middle: a touch counts only where all of its breadth lies on the target.</summary>
    static readonly Vector2[] Breadth = [Vector2.Zero, new(-14, 0), new(14, 0), new(0, -14), new(0, 14)];

    /// <summary>
    /// How much a point of the glove on what is being spoken of counts, against one on a word: a hand over the pet's face that
    /// Mirla asks about hides the very thing she means, though a line of words lies clear beside it.
    /// </summary>
    const float SubjectHandWeight = 0.25f;

    /// <summary>How much a point of the glove on another button counts, against one on a word.</summary>
    const float ButtonWeight = 0.5f;

    /// <summary>How the hand may lean, in degrees: from below, from above, from the sides.</summary>
    static readonly float[] Tilts = [28, -28, 152, 208, 72, -72, 0, 180, 112, -112];

    /// <summary>
    /// Points of the glove about its fingertip over the whole of a tap, close enough together that a glyph as small as a pencil
    /// cannot slip between them. The palm lies to the right of the finger, and reaches further than the thumb does to its left.
    /// </summary>
    static readonly Vector2[] GlovePoints =
    [
        new(0, 0), new(0, -20), new(0, -40), new(0, -60), new(-16, -8), new(16, -8), new(-16, -40), new(16, -40), new(36, -60),
        .. new[] { -80f, -105, -130, -155, -180, -205 }
            .SelectMany(depth => new[] { new Vector2(-50, depth), new(-25, depth), new(0, depth), new(25, depth), new(50, depth) }),
        new(64, -105), new(64, -130), new(64, -155),
    ];

    /// <summary>Around the fingertip, how far its tap ripples while it can still be seen, and the breadth of a finger.</summary>
    static readonly Vector2[] RipplePoints =
        [.. Enumerable.Range(0, 8).Select(i => 44 * new Vector2(MathF.Cos(i * MathF.PI / 4), MathF.Sin(i * MathF.PI / 4)))];

    /// <summary>How far from its fingertip the glove or the ripple may lie: no word further off can be under them.</summary>
    static readonly float Reach = GlovePoints.Concat(RipplePoints).Max(point => point.Length()) + 1;

    readonly Vector2[] _glove = new Vector2[GlovePoints.Length], _ripple = new Vector2[RipplePoints.Length];
    readonly Vector2[] _touches = new Vector2[Touches.Length * Breadth.Length];
    readonly Node?[] _hits = new Node?[Touches.Length * Breadth.Length];
    readonly bool[] _lands = new bool[Touches.Length];
    readonly Sights _sights = new();
    readonly Pose[] _shortlist = new Pose[5];
    readonly float[] _shortlistScores = new float[5];
    int _shortlisted;

    Node? _aimedAt;

    void Aim()
    {
        if (_target is null) return;
        var target = Screen.RectOf(_target);
        var sights = _sights;
        for (var t = 0; t < Touches.Length; t++)
        {
            for (var b = 0; b < Breadth.Length; b++) _touches[t * Breadth.Length + b] = target.PointAt(Touches[t]) + Breadth[b];
        }

        sights.Look(Node, _touches, _hits);
        sights.Own(target, Reach);
        Land(_target);
        var isNew = _aimedAt != _target;
        _aimedAt = _target;

        _shortlisted = 0;
        if (!isNew && Array.IndexOf(Touches, _pose.Touch) is var at and >= 0 && _lands[at])
            Shortlist(_pose, HandScore(target, _pose.Touch, _pose.Tilt, sights) - Steadiness);

        for (var t = 0; t < Touches.Length; t++)
        {
            if (!_lands[t]) continue;
            for (var i = 0; i < Tilts.Length; i++)
                Shortlist(new Pose(Touches[t], Tilts[i], default), HandScore(target, Touches[t], Tilts[i], sights) + 0.01f * (t + i));
        }

        // The few best ways for the hand are weighed with the best place each leaves for the note.
        var (best, bestScore) = (_shortlisted == 0 ? new Pose(Anchor.Center, 0, default) : _shortlist[0], float.MaxValue);
        for (var c = 0; c < Math.Max(_shortlisted, 1); c++)
        {
            var pose = _shortlisted == 0 ? best : _shortlist[c];
            var tip = target.PointAt(pose.Touch);
            Lay(tip, pose.Tilt);
            var (note, noteScore) = PlaceNote(target, tip, sights, isNew);
            var score = (_shortlisted == 0 ? 0 : _shortlistScores[c]) + noteScore;
            if (score < bestScore) (best, bestScore) = (pose with { Note = note - target.Center }, score);
        }

        _pose = best;
    }

    /// <summary>
    /// Which touches would land on the target with the whole breadth of the fingertip; where none would, as on a button
    /// smaller than a finger, those whose middle would.
    /// </summary>
    void Land(Node target)
    {
        var any = false;
        for (var t = 0; t < Touches.Length; t++)
        {
            _lands[t] = true;
            for (var b = 0; b < Breadth.Length; b++) _lands[t] &= _hits[t * Breadth.Length + b]?.IsWithin(target) == true;
            any |= _lands[t];
        }

        for (var t = 0; t < Touches.Length && !any; t++) _lands[t] = _hits[t * Breadth.Length]?.IsWithin(target) == true;
        Array.Clear(_hits);
    }

    /// <summary>Keeps the best few ways, in order.</summary>
    void Shortlist(Pose pose, float score)
    {
        var at = _shortlisted;
        while (at > 0 && _shortlistScores[at - 1] > score) at--;
        if (at >= _shortlist.Length) return;
        for (var i = Math.Min(_shortlisted, _shortlist.Length - 1); i > at; i--)
            (_shortlist[i], _shortlistScores[i]) = (_shortlist[i - 1], _shortlistScores[i - 1]);
        (_shortlist[at], _shortlistScores[at]) = (pose, score);
        _shortlisted = Math.Min(_shortlisted + 1, _shortlist.Length);
    }

    // A word under the glove counts whole, and one that the ripple only grazes a quarter. The words of the thing pointed at
    // count three times over: a hand on the very word that it asks the player to press is the worst of all. Lying on another
    // button counts half a word, since it looks as if that were the one to press. What is being
    // spoken of counts a quarter, so that the hand would sooner graze a word than lie across the face it is about.
    float HandScore(Rect target, Vector2 touch, float tilt, Sights sights)
    {
        if (!Hand.IsActive) return 0;
        var tip = target.PointAt(touch);
        for (var i = 0; i < RipplePoints.Length; i++) _ripple[i] = tip + RipplePoints[i];
        var glove = Lay(tip, tilt);
        return sights.Hidden(glove) + OwnWordWeight * sights.HiddenOwn(glove) + 0.25f * sights.Hidden(_ripple)
            + ButtonWeight * sights.HiddenButtons(glove, target) + SubjectHandWeight * sights.HiddenSubjects(glove, target);
    }

    /// <summary>The glove's points on the screen, for a fingertip there and a lean.</summary>
    ReadOnlySpan<Vector2> Lay(Vector2 tip, float tilt)
    {
        var turn = Matrix3x2.CreateRotation(tilt * MathF.PI / 180);
        for (var i = 0; i < GlovePoints.Length; i++) _glove[i] = tip + Vector2.Transform(GlovePoints[i], turn);
        return _glove;
    }

    /// <summary>The best place for the note beside a hand laid there, and what it hides.</summary>
    (Vector2 Place, float Score) PlaceNote(Rect target, Vector2 tip, Sights sights, bool isNew)
    {
        if (_remark is not { IsInRoom: false } remark) return (target.Center, 0);

        var (left, right) = Band(Note.Size.X);
        var (middle, reach) = ((left + right) / 2, (right - left) / 2);
        var beside = Math.Clamp(tip.X, left, right);
        var beyond = tip.Y < 2 * Low ? NoteDistance : -NoteDistance;
        var first = remark.Height is { } height ? new Vector2(middle, height) : new Vector2(beside, tip.Y + beyond);

        var (best, bestScore) = (first, float.MaxValue);
        if (!isNew) (best, bestScore) = (target.Center + _pose.Note, NoteScore(target.Center + _pose.Note) - Steadiness);
        Try(first);
        Try(new Vector2(beside, tip.Y - beyond));

        // As low as it can go, down on the edge of the window, below the last words in it; or, where the window reaches
        // nearly to the bottom, lower still, on the screen's very edge.
        foreach (var lowest in (ReadOnlySpan<float>)[Note.Size.Y / 2 + Metrics.Margin, Note.Size.Y / 2 + Edge])
        {
            Try(new Vector2(beside, lowest));
            Try(new Vector2(middle, lowest));
            Try(new Vector2(middle - reach, lowest));
        }
        for (var y = Note.Size.Y; y < Screen.Height - Note.Size.Y; y += NoteStep)
        {
            Try(new Vector2(beside, y));
            Try(new Vector2(middle, y));
            Try(new Vector2(middle - reach, y));
            Try(new Vector2(middle + reach, y));
        }

        return (best, bestScore);

        void Try(Vector2 place)
        {
            var score = NoteScore(place);
            if (score < bestScore) (best, bestScore) = (place, score);
        }

        float NoteScore(Vector2 place)
        {
            var note = Rect.Around(place, Note.Size);
            var onTarget = note.Intersect(target);
            var gloveOn = 0;
            foreach (var point in _glove) gloveOn += Hand.IsActive && note.Grown(30).Contains(point) ? 1 : 0;

            return 3 * sights.Covered(note) + 1.5f * sights.Cuts(note) + SubjectWeight * sights.CoveredSubjects(note) + gloveOn
                + 5 * onTarget.Width * onTarget.Height / (target.Width * target.Height)
                + (note.Grown(60).Contains(tip) ? 10 : 0) + (Screen.Rect.Contains(note) ? 0 : 10)
                + (place.X >= left - 1 && place.X <= right + 1 ? 0 : 10)
                + 0.3f * Vector2.Distance(place, first) / Screen.Height;
        }
    }

    /// <summary>
    /// Where the middle of something as wide as <paramref name="width"/> may lie across the screen: over a window that holds
    /// the target, within the column of its cards, so that nothing hangs off a card's edge or the paper's; elsewhere, within the
    /// screen's margins.
    /// </summary>
    (float Left, float Right) Band(float width)
    {
        var (left, right) = (2 * Metrics.Margin, Screen.Width - 2 * Metrics.Margin);
        if (_target?.GetInParents<SimpleWindow>() is { IsShowing: true } window)
        {
            var paper = Screen.RectOf(window.Node);
            var column = window.Node.Get<Column>()?.Padding ?? new Edges(Metrics.Margin, Metrics.Margin);
            var scale = paper.Width / window.Node.Size.X;
            (left, right) = (paper.Left + column.Left * scale, paper.Right - column.Right * scale);
        }

        (left, right) = (left + width / 2, right - width / 2);
        return left <= right ? (left, right) : ((left + right) / 2, (left + right) / 2);
    }

    /// <param name="Touch">Where on the target the fingertip rests, as shares of its size.</param>
    /// <param name="Note">From the target's middle to the note's.</param>
    readonly record struct Pose(Vector2 Touch, float Tilt, Vector2 Note);
}
