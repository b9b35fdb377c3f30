using System.Runtime.InteropServices;
using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>
/// What a frame has to paint again, as cells of a coarse grid: adding to it costs the same however much is there already,
/// and it comes out as a few plain rectangles.
/// </summary>
sealed class DamageGrid
{
    const int Cell = 8;

    /// <summary>
    /// Room for the rectangles of a busy frame, a few dozen, many times over: a room left open all day never grows the lists.
    /// </summary>
    internal const int RoomForRects = 256;

    readonly List<SKRectI> _rects = new(RoomForRects);
    List<int> _open = [], _next = [];
    bool[] _cells = [];
    int _columns;
    SKRectI _place;

    /// <summary>The damage, in rectangles that do not overlap, from the top down.</summary>
    public List<SKRectI> Rects => _rects;

    public bool IsEmpty => _rects.Count == 0;

    /// <summary>Starts a frame with no damage, of which none can lie outside the place.</summary>
    public void Clear(SKRectI place)
    {
        _place = place;
        _columns = (place.Right + Cell - 1) / Cell;
        var count = _columns * ((place.Bottom + Cell - 1) / Cell);
        if (_cells.Length != count)
        {
            _cells = new bool[count];

            // A line of cells holds at most one run in two.
            _open.EnsureCapacity(_columns);
            _next.EnsureCapacity(_columns);
        }
        else
        {
            Array.Clear(_cells);
        }
        _rects.Clear();
    }

    public void Add(SKRectI pixels)
    {
        var (left, top) = (Math.Max(pixels.Left, _place.Left) / Cell, Math.Max(pixels.Top, _place.Top) / Cell);
        var right = (Math.Min(pixels.Right, _place.Right) + Cell - 1) / Cell;
        var bottom = (Math.Min(pixels.Bottom, _place.Bottom) + Cell - 1) / Cell;
        for (var line = top; line < bottom && left < right; line++)
        {
            _cells.AsSpan(line * _columns + left, right - left).Fill(true);
        }
    }

    /// <summary>Gathers the cells into <see cref="Rects"/>, and sets the region to them.</summary>
    public void Finish(SKRegion region)
    {
        // A run of cells just under a rectangle of the same width lengthens it.
        _open.Clear();
        for (var (line, start) = (0, 0); start < _cells.Length; line++, start += _columns)
        {
            var cells = _cells.AsSpan(start, _columns);
            var above = 0;
            _next.Clear();
            for (var first = cells.IndexOf(true); first >= 0;)
            {
                var length = cells[first..].IndexOf(false) is >= 0 and var run ? run : cells.Length - first;
                var cell = new SKRectI(first * Cell, line * Cell, (first + length) * Cell, (line + 1) * Cell);
                cell = SKRectI.Intersect(cell, _place);
                while (above < _open.Count && _rects[_open[above]].Left < cell.Left) above++;
                if (above < _open.Count && _rects[_open[above]] is var over && (over.Left, over.Right) == (cell.Left, cell.Right))
                {
                    _rects[_open[above]] = over with { Bottom = cell.Bottom };
                    _next.Add(_open[above++]);
                }
                else
                {
                    _next.Add(_rects.Count);
                    _rects.Add(cell);
                }

                var next = cells[(first + length)..].IndexOf(true);
                first = next < 0 ? -1 : first + length + next;
            }

            (_open, _next) = (_next, _open);
        }

        if (IsEmpty) region.SetEmpty();
        else region.SetRects(CollectionsMarshal.AsSpan(_rects));
    }
}
