using System.Text.RegularExpressions;

namespace Nooklane.Engine;

/// <summary>Shaped text, ready to be broken into lines of any width. Measures are in ems of the label's size.</summary>
sealed partial class Paragraph
{
    public const float LineHeight = 1.22f, SpriteSize = 1.15f;

    readonly List<Piece> _pieces = [];

    public Paragraph(IEnumerable<TextRun> runs, Font font)
    {
        foreach (var run in runs)
        {
            foreach (Match match in Words().Matches(run.Text))
            {
                var word = run.Sprite is null && match.Value != "\n" ? font.Shape(match.Value) : null;
                var width = run.Sprite is null ? word?.Width ?? 0 : SpriteSize;
                _pieces.Add(new Piece(run with { Text = match.Value }, word, width * run.Scale, PlainText.Length));
                PlainText += match.Value;
            }
        }
    }

    public string PlainText { get; } = "";
    public IReadOnlyList<Piece> Pieces => _pieces;

    /// <summary>Breaks at line ends, and at spaces wherever a line would be wider than <paramref name="width"/>.</summary>
    public List<Line> Break(float width)
    {
        List<Line> lines = [];
        for (var start = 0; start < _pieces.Count;)
        {
            var line = new Line(start, start, 0, 1);
            var (end, x, scale) = (start, 0f, 0f);
            for (; end < _pieces.Count && !_pieces[end].IsLineEnd; end++)
            {
                (x, scale) = (x + _pieces[end].Width, Math.Max(scale, _pieces[end].Run.Scale));
                if (_pieces[end].IsSpace || !EndsWord(end)) continue;
                if (x > width + 1e-3f && line.End > start) break;
                line = new Line(start, end + 1, x, scale);
            }

            lines.Add(line);
            start = line.End;
            while (start < _pieces.Count && _pieces[start].IsSpace) start++;
            if (start < _pieces.Count && _pieces[start].IsLineEnd) start++;
        }

        return lines;
    }

    public static Vector2 Extent(List<Line> lines) =>
        new(lines.Count == 0 ? 0 : lines.Max(line => line.Width), lines.Sum(line => line.Height));

    bool EndsWord(int index) => index + 1 == _pieces.Count || _pieces[index + 1] is { IsSpace: true } or { IsLineEnd: true };

    [GeneratedRegex(@"\n| +|[^ \n]+")]
    private static partial Regex Words();

    /// <summary>A word, some spaces, a line end or a sprite; <c>Index</c> is its place among the plain characters.</summary>
    public sealed record Piece(TextRun Run, Font.Word? Word, float Width, int Index)
    {
        public bool IsSpace => Run.Text[0] == ' ';
        public bool IsLineEnd => Run.Text[0] == '\n';
    }

    /// <summary>The pieces from <c>Start</c> up to <c>End</c>, the largest of them at <c>Scale</c>.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Scale)
    {
        public float Height => LineHeight * Scale;
    }
}
