using System.Runtime.InteropServices;
using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>Where a frame is drawn.</summary>
/// <param name="Place">The pixels of the canvas that the game's screen takes.</param>
/// <param name="HoldsLastFrame">Whether the last frame is still there, so that only its changes need painting.</param>
/// <param name="Changes">Is set to rectangles that hold all the frame has changed, for a host that would show only those.</param>
/// <param name="Pixels">The canvas's pixels, if it draws into memory: some pictures are quicker painted straight there.</param>
public readonly record struct Easel(
    SKCanvas Canvas, SKRectI Place, bool HoldsLastFrame = false, List<SKRectI>? Changes = null, SKPixmap? Pixels = null);

/// <summary>
/// Compares each frame's marks with the last one's and paints only where they differ. A room at rest is mostly still, so a
/// game that stays open all day costs little.
/// </summary>
sealed class Retoucher
{
    // Slow things, such as breathing, move by less than a pixel a frame. They all catch up together on every few frames' beat;
    // between the beats only what has moved by nearly a pixel is painted again.
    const int FramesPerBeat = 4;
    const float ShiftOnBeat = 0.2f, ShiftOffBeat = 0.9f;

    // While nothing has moved briskly for this many frames, fewer frames would show the same: see Calm.
    const int FramesToCalm = 15;

    readonly Dictionary<(Renderer, int), int> _placeBefore = [];
    readonly List<int> _places = [];
    bool _isPlaceBeforeKnown;
    readonly HashSet<Renderer> _relettered = [];
    Dictionary<Renderer, int> _glyphsBefore = [], _glyphsNow = [];
    readonly DamageGrid _grid = new();
    readonly SKRegion _damage = new();
    List<Entry> _before = [], _now = [];
    Color _background;
    int _sinceBeat, _sinceBrisk, _sinceLively, _sinceSoftTurn;
    float _frames = 1;
    bool _isSoftTurn;

    /// <summary>
    /// How many frames the picture could go without a new one and look the same: one while anything moves briskly, two
    /// while only soft things do or something changes its picture, and a whole beat while only slow things move.
    /// </summary>
    public int Calm => _sinceBrisk < FramesToCalm ? 1 : _sinceLively < FramesToCalm ? 2 : FramesPerBeat;

    float Tolerance => _sinceBeat == 0 ? ShiftOnBeat : ShiftOffBeat;

    /// <param name="frames">How many frames of the usual rate have passed since the last picture.</param>
    /// <param name="isFirstLook">With no frame before to compare with, everything counts as standing still.</param>
    public void Paint(in Easel easel, Color background, List<Mark> marks, int frames = 1, bool isFirstLook = false)
    {
        _frames = frames;
        _sinceSoftTurn += frames;
        if (_isSoftTurn = _sinceSoftTurn >= 2) _sinceSoftTurn = 0;
        _sinceBeat = easel.HoldsLastFrame && _sinceBeat + frames < FramesPerBeat ? _sinceBeat + frames : 0;
        (_sinceBrisk, _sinceLively) = (_sinceBrisk + frames, _sinceLively + frames);
        _grid.Clear(easel.Place);
        Compare(marks, isFirstLook);
        if (!easel.HoldsLastFrame || background != _background) _grid.Add(easel.Place);
        _grid.Finish(_damage);
        _background = background;
        if (easel is { HoldsLastFrame: true, Changes: { } changes })
        {
            changes.Clear();
            changes.EnsureCapacity(DamageGrid.RoomForRects);
            changes.AddRange(_grid.Rects);
        }
        if (_grid.IsEmpty) return;

        var entries = CollectionsMarshal.AsSpan(_now);
        var (lowest, bounds) = (entries.Length - 1, _damage.Bounds);
        while (lowest >= 0 && !entries[lowest].Shown.Hides(bounds)) lowest--;

        var canvas = easel.Canvas;
        canvas.Save();
        canvas.ClipRegion(_damage);
        if (lowest < 0) canvas.Clear(background.ToSkia());
        foreach (ref var entry in entries[Math.Max(lowest, 0)..])
        {
            // Most marks lie wholly outside the damage's bounds, which is told without asking the region.
            if (!bounds.IntersectsWith(entry.Pixels) || !_damage.Intersects(entry.Pixels)) continue;
            var shown = Materials.Baked(entry.Shown);
            if (!Resampler.TryDraw(easel.Pixels, _grid.Rects, shown)) Brush.Draw(canvas, shown);
        }

        canvas.Restore();
    }

    void Compare(List<Mark> marks, bool isFirstLook)
    {
        (_before, _now) = (_now, _before);
        _now.Clear();
        FindPlaces(marks);
        FindRelettered(marks);

        // A mark that now lies under one it used to lie over counts as new.
        var next = 0;
        var places = CollectionsMarshal.AsSpan(_places);
        var all = CollectionsMarshal.AsSpan(marks);
        for (var i = 0; i < all.Length; i++)
        {
            ref var mark = ref all[i];
            var place = places[i];
            if (place < next)
            {
                _sinceLively = 0;
                Add(mark, isFirstLook ? mark.Snapped() : mark);
                continue;
            }

            for (; next < place; next++) Drop(_before[next]);
            Follow(CollectionsMarshal.AsSpan(_before)[next++], mark);
        }

        for (; next < _before.Count; next++) Drop(_before[next]);
    }

    void Drop(in Entry gone)
    {
        _sinceLively = 0;
        _grid.Add(gone.Pixels);
    }

    // What moves is painted again only once the change would show; what has come to rest is painted exactly. A soft mark,
    // and a text that only changes its letters or its colour, as a counter does while it counts, is brought up to date every
    // other frame.
    void Follow(in Entry before, in Mark wanted)
    {
        // Most marks of a room at rest are as they were, and already shown as they come to rest: those are kept whole.
        var isSame = wanted == before.Wanted;
        var shown = isSame || wanted.ToPixels == before.Wanted.ToPixels ? wanted.Snapped() : wanted;
        if (isSame && shown == before.Shown)
        {
            _now.Add(before);
            return;
        }

        if (!isSame) Pace(wanted, before.Wanted);
        var waits = !_isSoftTurn && (wanted.Author.Renderer.IsSoft || IsRelettered(wanted));
        if (waits || (!isSame && shown.LooksLike(before.Shown, Tolerance)))
        {
            _now.Add(before with { Wanted = wanted });
            return;
        }

        _grid.Add(before.Pixels);
        Add(wanted, shown);
    }

    // Where each mark was in the last frame, or -1 for a new one. Marks mostly come in the order they came in before, so
    // each is first looked for just after the last one found, and the whole last frame is looked up only when that fails.
    void FindPlaces(List<Mark> marks)
    {
        _places.Clear();
        _isPlaceBeforeKnown = false;
        var before = CollectionsMarshal.AsSpan(_before);
        var cursor = 0;
        foreach (ref var mark in CollectionsMarshal.AsSpan(marks))
        {
            var place = cursor < before.Length && IsSameAuthor(before[cursor].Wanted.Author, mark.Author) ? cursor : Look(mark);
            _places.Add(place);
            if (place >= 0) cursor = place + 1;
        }
    }

    static bool IsSameAuthor((Renderer Renderer, int Index) a, (Renderer Renderer, int Index) b) =>
        ReferenceEquals(a.Renderer, b.Renderer) && a.Index == b.Index;

    int Look(in Mark mark)
    {
        if (!_isPlaceBeforeKnown)
        {
            _placeBefore.Clear();
            for (var i = 0; i < _before.Count; i++) _placeBefore[_before[i].Wanted.Author] = i;
            _isPlaceBeforeKnown = true;
        }

        return _placeBefore.TryGetValue(mark.Author, out var place) ? place : -1;
    }

    // Texts with other letters or another colour in a line as long as before, as a counter that counts and glows. Each waits
    // for the next turn whole, so that new letters never stand beside old ones; a line that grows or shrinks is shown at once.
    void FindRelettered(List<Mark> marks)
    {
        (_glyphsBefore, _glyphsNow) = (_glyphsNow, _glyphsBefore);
        _glyphsNow.Clear();
        _relettered.Clear();
        var all = CollectionsMarshal.AsSpan(marks);
        for (var i = 0; i < all.Length; i++)
        {
            ref var mark = ref all[i];
            if (mark.Shape != MarkShape.Glyphs) continue;
            CollectionsMarshal.GetValueRefOrAddDefault(_glyphsNow, mark.Author.Renderer, out _)++;
            if (_places[i] is >= 0 and var place && _before[place].Wanted is var before
                && (before.Source != mark.Source || before.Color.WithAlpha(1) != mark.Color.WithAlpha(1)))
                _relettered.Add(mark.Author.Renderer);
        }
    }

    bool IsRelettered(in Mark wanted) =>
        wanted.Shape == MarkShape.Glyphs && _relettered.Contains(wanted.Author.Renderer)
        && _glyphsNow[wanted.Author.Renderer] == _glyphsBefore.GetValueOrDefault(wanted.Author.Renderer);

    // How fast it changes sets the pace. What moves by under a pixel a frame is painted only every few frames already, and
    // what moves by under a third of one only on the beat; a soft mark, and a change of picture, can always wait a frame.
    void Pace(in Mark wanted, in Mark before)
    {
        var speed = wanted.Shift(before) / _frames;
        if (speed * 3 >= ShiftOffBeat) _sinceLively = 0;
        if (speed > ShiftOffBeat && float.IsFinite(speed) && !wanted.Author.Renderer.IsSoft) _sinceBrisk = 0;
    }

    void Add(in Mark wanted, in Mark shown)
    {
        var pixels = Resampler.Footprint(shown);
        _now.Add(new Entry(wanted, shown, pixels));
        _grid.Add(pixels);
    }

    readonly record struct Entry(Mark Wanted, Mark Shown, SKRectI Pixels);
}
