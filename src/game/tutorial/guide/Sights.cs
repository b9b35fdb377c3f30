namespace Nooklane.Tutorial;

/// <summary>
/// The words, prices and locks in view, in screen units: what a guide may point at but must never hide. One kept and looked again
/// allocates nothing once its lists have grown to the screen's words.
/// </summary>
public sealed class Sights
{
    const float Margin = 8;

    /// <summary>A padlock smaller than this says what is locked, and is read like a word; a larger one covers a whole card.</summary>
    const float LockSize = 100;

    readonly List<Node> _seen = [];
    readonly List<Rect> _rects = [];
    readonly List<Rect> _words = [];
    Vector2[] _centers = [];
    Node?[] _hits = [];

    public IReadOnlyList<Rect> Words => _words;

    /// <summary>A fresh look, for one who asks once.</summary>
    public static Sights Now(Node own)
    {
        var sights = new Sights();
        sights.Look(own);
        return sights;
    }

    /// <summary>Takes in what can be seen now, leaving out what lies under <paramref name="own"/>.</summary>
    /// <remarks>A word counts as seen when a press there would land on it, on its own layer, or on nothing.</remarks>
    public void Look(Node own)
    {
        _seen.Clear();
        _rects.Clear();
        _words.Clear();
        for (var i = 0; i < Scenes.Roots.Count; i++) Gather(Scenes.Roots[i], own, Screen.Rect);

        if (_centers.Length < _seen.Count) (_centers, _hits) = (new Vector2[_seen.Count * 2], new Node?[_seen.Count * 2]);
        for (var i = 0; i < _seen.Count; i++) _centers[i] = _rects[i].Center;
        Input.HitTest(_centers.AsSpan(0, _seen.Count), _hits);

        for (var i = 0; i < _seen.Count; i++)
        {
            if (_hits[i] is not { } hit || IsSeenOver(_seen[i], hit)) _words.Add(_rects[i]);
            _hits[i] = null;
        }
    }

    /// <summary>How many of the points lie on a word, or off the screen.</summary>
    public int Hidden(ReadOnlySpan<Vector2> points)
    {
        var count = 0;
        foreach (var point in points)
        {
            if (!Screen.Rect.Contains(point) || IsOnWord(point)) count++;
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

    /// <summary>How many words the rectangle hides in part: a line with its foot or its end hidden reads worse than none.</summary>
    public int Cuts(Rect area)
    {
        var count = 0;
        foreach (var word in _words)
        {
            var cut = word.Intersect(area);
            var hidden = cut.Width * cut.Height;
            if (hidden > 0 && hidden < word.Width * word.Height) count++;
        }

        return count;
    }

    bool IsOnWord(Vector2 point)
    {
        foreach (var word in _words)
        {
            if (word.Contains(point)) return true;
        }

        return false;
    }

    // Only what is active can be seen, so a closed window's texts are not even visited; and of a text that scrolls, only
    // what its masks let through.
    void Gather(Node node, Node own, Rect view)
    {
        if (!node.IsActive || node == own) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Mask { IsRunning: true } mask) view = view.Intersect(Screen.RectOf(node, MaskRect(mask)));
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Text { IsRunning: true } text && text.PlainText.Length > 0)
                See(node, Screen.RectOf(node, text.Bounds), view);
            else if (components[i] is Image { IsRunning: true } && node.Name == "Lock" && Screen.RectOf(node) is var padlock
                && padlock.Width < LockSize && padlock.Height < LockSize)
                See(node, padlock, view);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Gather(children[i], own, view);
    }

    void See(Node node, Rect rect, Rect view)
    {
        if (!view.Overlaps(rect)) return;
        _seen.Add(node);
        _rects.Add(view.Intersect(rect).Grown(Margin));
    }

    static Rect MaskRect(Mask mask) => Rect.Around(mask.Node.Rect.Center, mask.Node.Rect.Size + 2 * mask.Margin);

    static bool IsSeenOver(Node text, Node hit) =>
        text.IsWithin(hit) || hit.EffectiveLayer < text.EffectiveLayer || Canvas(hit) == Canvas(text);

    static Node Canvas(Node node) => node.Order is not null || node.Parent is null ? node : Canvas(node.Parent);
}
