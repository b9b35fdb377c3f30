namespace Nooklane.Tutorial;

/// <summary>
/// The words, prices and small padlocks in view, in screen units: what a guide may point at but must never hide. A glyph,
/// such as a close button's cross or a pencil, is a word too, and so is an area marked <see cref="KeepClear"/>. One kept and
/// looked again allocates nothing once its lists have grown to the screen's words.
/// </summary>
public sealed class Sights
{
    const float Margin = 8;
    const string Glyphs = "Icons/Glyphs/";

    /// <summary>A padlock smaller than this says what is locked, and is read like a word; a larger one covers a whole card.</summary>
    const float LockSize = 100;

    /// <summary>A button no larger than this each way is one that a hand lying on it would seem to press.</summary>
    const float ButtonSize = 320;

    /// <summary>How far from another button a hand keeps, so that it does not seem to touch its edge.</summary>
    const float ButtonMargin = 20;

    readonly List<Component> _texts = [];
    readonly List<Rect> _rects = [];
    readonly List<Rect> _words = [];
    readonly List<Rect> _own = [];
    readonly List<Rect> _near = [];
    readonly List<Rect> _subjects = [];
    readonly List<Node> _buttonNodes = [];
    readonly List<Rect> _buttonRects = [];
    readonly List<Rect> _buttons = [];
    readonly List<Rect> _nearButtons = [];
    Vector2[] _centers = [];
    Node?[] _hits = [];

    public IReadOnlyList<Rect> Words => _words;

    /// <summary>What is being spoken of, marked <see cref="Subject"/>: a pet's picture, a chosen card, a radio's buttons.</summary>
    public IReadOnlyList<Rect> Subjects => _subjects;

    /// <summary>A fresh look, for one who asks once.</summary>
    public static Sights Now(Node own)
    {
        var sights = new Sights();
        sights.Look(own);
        return sights;
    }

    /// <summary>
    /// Takes in what can be seen now, leaving out what lies under <paramref name="own"/>. In the same look at the screen, it
    /// finds what presses at <paramref name="points"/> would land on, into <paramref name="hits"/>.
    /// </summary>
    /// <remarks>A word counts as seen when a press there would land on it, on its own layer, or on nothing.</remarks>
    public void Look(Node own, ReadOnlySpan<Vector2> points = default, Span<Node?> hits = default)
    {
        _texts.Clear();
        _rects.Clear();
        _words.Clear();
        _near.Clear();
        _subjects.Clear();
        _buttonNodes.Clear();
        _buttonRects.Clear();
        _buttons.Clear();
        _nearButtons.Clear();
        for (var i = 0; i < Scenes.Roots.Count; i++) Gather(Scenes.Roots[i], own, Screen.Rect, isVeiled: false);

        var (texts, buttons) = (_texts.Count, _buttonNodes.Count);
        var count = texts + buttons + points.Length;
        if (_centers.Length < count) (_centers, _hits) = (new Vector2[count * 2], new Node?[count * 2]);
        for (var i = 0; i < texts; i++) _centers[i] = _rects[i].Center;
        for (var i = 0; i < buttons; i++) _centers[texts + i] = _buttonRects[i].Center;
        points.CopyTo(_centers.AsSpan(texts + buttons));
        Input.HitTest(_centers.AsSpan(0, count), _hits);
        _hits.AsSpan(texts + buttons, points.Length).CopyTo(hits);

        for (var i = 0; i < texts; i++)
        {
            if (_hits[i] is not { } hit || IsSeenOver(_texts[i].Node, hit)) _words.Add(_rects[i]);
        }

        // A button counts where a press at its middle would reach it, as the player would find it.
        for (var i = 0; i < buttons; i++)
        {
            if (_hits[texts + i]?.IsWithin(_buttonNodes[i]) == true) _buttons.Add(_buttonRects[i]);
        }

        _hits.AsSpan(0, count).Clear();
        _buttonNodes.Clear();
        _near.AddRange(_words);
        _nearButtons.AddRange(_buttons);
    }

    /// <summary>
    /// How many of the points lie on a button other than the one at <paramref name="pressed"/>: a hand lying there seems to
    /// press it too. Only those near the area given to <see cref="Own"/> are looked at.
    /// </summary>
    public int HiddenButtons(ReadOnlySpan<Vector2> points, Rect pressed)
    {
        var count = 0;
        foreach (var point in points)
        {
            foreach (var button in _nearButtons)
            {
                if (!button.Contains(point) || button.Contains(pressed.Center)) continue;
                count++;
                break;
            }
        }

        return count;
    }

    /// <summary>How many of the points lie on a word, or off the screen; see <see cref="Own"/>.</summary>
    public int Hidden(ReadOnlySpan<Vector2> points)
    {
        var count = 0;
        foreach (var point in points)
        {
            if (!Screen.Rect.Contains(point) || IsOnWord(point)) count++;
        }

        return count;
    }

    /// <summary>
    /// Sets apart the words that stand within <paramref name="area"/>, such as a button's own, for <see cref="HiddenOwn"/>.
    /// Until the next look, <see cref="Hidden"/> then goes through only the words within <paramref name="reach"/> of the area:
    /// the points that it is asked about must lie there, as a hand's do about a fingertip on the area.
    /// </summary>
    public void Own(Rect area, float reach = float.PositiveInfinity)
    {
        _own.Clear();
        _near.Clear();
        _nearButtons.Clear();
        var everywhere = float.IsPositiveInfinity(reach);
        var near = area.Grown(everywhere ? 0 : reach);
        foreach (var word in _words)
        {
            if (area.Contains(word.Center)) _own.Add(word);
            if (everywhere || word.Overlaps(near)) _near.Add(word);
        }

        foreach (var button in _buttons)
        {
            if (everywhere || button.Overlaps(near)) _nearButtons.Add(button);
        }
    }

    /// <summary>How many of the points lie on one of the words set apart by <see cref="Own"/>.</summary>
    public int HiddenOwn(ReadOnlySpan<Vector2> points)
    {
        if (_own.Count == 0) return 0;
        var count = 0;
        foreach (var point in points)
        {
            foreach (var word in _own)
            {
                if (!word.Contains(point)) continue;
                count++;
                break;
            }
        }

        return count;
    }

    /// <summary>The share of the words' area that the rectangle hides.</summary>
    public float Covered(Rect area) => Share(_words, area);

    /// <summary>The share of the subjects' area that the rectangle hides.</summary>
    public float CoveredSubjects(Rect area) => Share(_subjects, area);

    /// <summary>How many of the points lie on a subject other than one within <paramref name="pressed"/>, which a hand must touch.</summary>
    public int HiddenSubjects(ReadOnlySpan<Vector2> points, Rect pressed)
    {
        var count = 0;
        foreach (var point in points)
        {
            foreach (var subject in _subjects)
            {
                if (!subject.Contains(point) || pressed.Contains(subject.Center)) continue;
                count++;
                break;
            }
        }

        return count;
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

    static float Share(List<Rect> seen, Rect area)
    {
        var hidden = 0f;
        foreach (var rect in seen)
        {
            var cut = rect.Intersect(area);
            hidden += cut.Width * cut.Height / (rect.Width * rect.Height);
        }

        return hidden;
    }

    bool IsOnWord(Vector2 point)
    {
        foreach (var word in _near)
        {
            if (word.Contains(point)) return true;
        }

        return false;
    }

    // Only what is active can be seen, so a closed window's texts are not even visited; and of a text that scrolls, only
    // what its masks let through.
    void Gather(Node node, Node own, Rect view, bool isVeiled)
    {
        if (!node.IsActive || node == own) return;
        isVeiled = isVeiled || IsVeiled(node);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Mask { IsLive: true } mask) view = view.Intersect(Screen.RectOf(node, MaskRect(mask)));
            if (components[i] is Subject { IsLive: true } && Screen.RectOf(node) is var subject && view.Overlaps(subject))
                _subjects.Add(view.Intersect(subject));
            if (components[i] is Button { IsLive: true } && Screen.RectOf(node) is var button
                && button.Width <= ButtonSize && button.Height <= ButtonSize && view.Overlaps(button))
            {
                _buttonNodes.Add(node);
                _buttonRects.Add(view.Intersect(button).Grown(ButtonMargin));
            }
        }

        for (var i = 0; i < components.Count && !isVeiled; i++)
        {
            var rect = components[i] switch
            {
                Text { IsLive: true, IsEmpty: false } text => Screen.RectOf(node, text.Bounds),
                Image { IsLive: true, Sprite.Name: var picture } when picture.StartsWith(Glyphs, StringComparison.Ordinal) =>
                    Screen.RectOf(node),
                Image { IsLive: true } when node.Name == "Lock" && Screen.RectOf(node) is var padlock
                    && padlock.Width < LockSize && padlock.Height < LockSize => padlock,
                KeepClear { IsLive: true } => Screen.RectOf(node),
                _ => (Rect?)null,
            };
            if (rect is not { } seen || !view.Overlaps(seen)) continue;
            _texts.Add(components[i]);
            _rects.Add(view.Intersect(seen).Grown(Margin));
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Gather(children[i], own, view, isVeiled);
    }

    static bool IsVeiled(Node node)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Get<Veil>() is { IsLive: true } && children[i].Get<Renderer>() is { IsLive: true }) return true;
        }

        return false;
    }

    static Rect MaskRect(Mask mask) => Rect.Around(mask.Node.Rect.Center, mask.Node.Rect.Size + 2 * mask.Margin);

    static bool IsSeenOver(Node text, Node hit) =>
        text.IsWithin(hit) || hit.EffectiveLayer < text.EffectiveLayer || Canvas(hit) == Canvas(text);

    static Node Canvas(Node node) => node.Order is not null || node.Parent is null ? node : Canvas(node.Parent);
}

/// <summary>
/// Marks a cover over what the player need not look at yet. While its picture shows, the words under its parent need not be
/// kept clear, so that a note may rest there rather than on a window's title; what is spoken of still must.
/// </summary>
public sealed class Veil : Component;

/// <summary>Marks an area that a guide must not lie on, though it holds no word: a track of rewards, say.</summary>
public sealed class KeepClear : Component;

/// <summary>
/// Marks what a line of the guide speaks of, such as the pet's face or the buttons it is about: a note must leave it in view, and
/// a hand may rest on it only when it is what the hand presses.
/// </summary>
public sealed class Subject : Component;
