/*
 * Fills in the measuring and placing that Layout leaves open, in three ways. Measure answers what
 * the children need within a width, and Arrange gives each a cell in the area inside the padding.
 * Column and Row hand the room left over to children with Grow, in proportion to it; Grid deals
 * out equal cells whatever the children wish. Y grows upwards, so going down means subtracting.
 * Layout refills the same list of items on each use, so it must not be kept.
 */
namespace Nooklane.Engine;

/// <summary>Children from top to bottom. Those without a width of their own take the column's.</summary>
public sealed class Column : Layout
{
    protected override Vector2 Measure(List<Node> items, float width)
    {
        // Max throws on an empty sequence of numbers, so a column without children measures a
        // single zero wish.
        var wishes = items.Select(item => Wish(item, width)).DefaultIfEmpty().ToList();
        return new Vector2(wishes.Max(wish => wish.X), wishes.Sum(wish => wish.Y) + Gaps(items.Count));
    }

    protected override void Arrange(List<Node> items, Rect area)
    {
        var heights = items.ConvertAll(item => item.Grow > 0 ? 0 : Wish(item, area.Width).Y);
        var (spare, shares) = (area.Height - heights.Sum() - Gaps(items.Count), items.Sum(item => item.Grow));
        // Align.Y divides the spare room, unless growing children take it. With 40 spare and
        // Align.Y 0.5, the first child starts 20 below the top.
        var top = area.Top - (shares > 0 ? 0 : spare * (1 - Align.Y));

        foreach (var (index, item) in items.Index())
        {
            var width = item.Size.X > 0 ? item.Size.X : area.Width;
            var height = item.Grow > 0 ? Math.Max(0, spare) * item.Grow / shares : heights[index];
            Place(item, new Rect(area.Left + (area.Width - width) * Align.X, top - height, width, height));
            top -= height + Spacing;
        }
    }
}

/// <summary>Children from left to right. Those without a height of their own take the row's.</summary>
public sealed class Row : Layout
{
    protected override Vector2 Measure(List<Node> items, float width)
    {
        var widths = Widths(items, width);
        var height = items.Select((item, index) => Wish(item, widths[index]).Y).DefaultIfEmpty().Max();
        return new Vector2(widths.Sum() + Gaps(items.Count), height);
    }

    protected override void Arrange(List<Node> items, Rect area)
    {
        var widths = Widths(items, area.Width);
        var left = area.Left + (area.Width - widths.Sum() - Gaps(items.Count)) * Align.X;

        foreach (var (index, item) in items.Index())
        {
            var height = item.Size.Y > 0 ? item.Size.Y : area.Height;
            Place(item, new Rect(left, area.Bottom + (area.Height - height) * Align.Y, widths[index], height));
            left += widths[index] + Spacing;
        }
    }

    // Where the row is too narrow, the children that measured themselves give way.
    List<float> Widths(List<Node> items, float width)
    {
        var isBounded = float.IsFinite(width);
        // Growing children start at 0 and get their share below. In unbounded width there is
        // nothing to share out, so they too answer with their wish.
        var widths = items.ConvertAll(item => item.Grow > 0 && isBounded ? 0 : Wish(item, float.PositiveInfinity).X);
        if (!isBounded) return widths;

        var (spare, shares) = (width - widths.Sum() - Gaps(items.Count), items.Sum(item => item.Grow));
        var yielding = widths.Where((_, index) => items[index].Size.X <= 0).Sum();
        foreach (var (index, item) in items.Index())
        {
            // In a width of 100 without spacing, a fixed 40 and measured 60 and 30 are 30 too
            // wide. The measured two make up 90, so each keeps 2/3, which is 40 and 20.
            if (item.Grow > 0) widths[index] = Math.Max(0, spare) * item.Grow / shares;
            else if (spare < 0 && item.Size.X <= 0 && yielding > 0) widths[index] *= Math.Max(0, 1 + spare / yielding);
        }

        return widths;
    }
}

/// <summary>Children in equal cells, row after row from the top.</summary>
public sealed class Grid : Layout
{
    public required int Columns { get; set => Change(ref field, value); }
    public required float CellHeight { get; set => Change(ref field, value); }

    protected override Vector2 Measure(List<Node> items, float width)
    {
        // Rounds up: 7 children in 3 columns make (7 + 2) / 3 = 3 rows.
        var rows = (items.Count + Columns - 1) / Columns;
        return new Vector2(float.IsFinite(width) ? width : 0, rows * CellHeight + Gaps(rows));
    }

    protected override void Arrange(List<Node> items, Rect area)
    {
        var cell = new Vector2((area.Width - Gaps(Columns)) / Columns, CellHeight);
        foreach (var (index, item) in items.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            var corner = new Vector2(area.Left + column * (cell.X + Spacing), area.Top - cell.Y - row * (cell.Y + Spacing));
            Place(item, new Rect(corner, cell));
        }
    }

    /// <summary>
    /// The node's size may stay the same, and Layout skips a node already arranged for its size, so
    /// that memory has to be cleared here.
    /// </summary>
    void Change<T>(ref T property, T value)
    {
        property = value;
        Invalidate();
        if (IsLive) Node.InvalidateLayout();
    }
}
