namespace Nooklane.Tutorial;

/// <summary>The words and prices in view, in screen units: what a guide may point at but must never hide.</summary>
public sealed class Sights
{
    const float Margin = 8;

    readonly List<Rect> _words;

    Sights(List<Rect> words) => _words = words;

    public IReadOnlyList<Rect> Words => _words;

    /// <summary>What can be seen now, leaving out what lies under <paramref name="own"/>.</summary>
    /// <remarks>A word counts as seen when a press there would land on it, on its own layer, or on nothing.</remarks>
    public static Sights Now(Node own)
    {
        var texts = new List<(Node Node, Rect Rect)>();
        foreach (var text in Scenes.FindAll<Text>())
        {
            if (!text.IsRunning || !text.Node.IsActiveInTree || text.Node.IsWithin(own) || text.PlainText.Length == 0) continue;
            var rect = Screen.RectOf(text.Node, text.Bounds);
            if (Screen.Rect.Overlaps(rect)) texts.Add((text.Node, rect.Grown(Margin)));
        }

        var hits = Input.HitTest([.. texts.Select(text => Screen.Rect.Intersect(text.Rect).Center)]);
        return new Sights([.. texts.Where((text, i) => hits[i] is not { } hit || IsSeenOver(text.Node, hit)).Select(t => t.Rect)]);
    }

    /// <summary>How many of the points lie on a word, or off the screen.</summary>
    public int Hidden(ReadOnlySpan<Vector2> points)
    {
        var count = 0;
        foreach (var point in points)
        {
            if (!Screen.Rect.Contains(point) || _words.Any(word => word.Contains(point))) count++;
        }

        return count;
    }

    /// <summary>The share of the words' area that the rectangle hides.</summary>
    public float Covered(Rect area)
    {
        var hidden = 0f;
        foreach (var word in _words)
        {
            var cut = word.Intersect(area);
            hidden += cut.Width * cut.Height / (word.Width * word.Height);
        }

        return hidden;
    }

    static bool IsSeenOver(Node text, Node hit) =>
        text.IsWithin(hit) || hit.EffectiveLayer < text.EffectiveLayer || Canvas(hit) == Canvas(text);

    static Node Canvas(Node node) => node.Order is not null || node.Parent is null ? node : Canvas(node.Parent);
}
