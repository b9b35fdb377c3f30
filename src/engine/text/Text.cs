namespace Nooklane.Engine;

/// <summary>A label in its node's rectangle. It is shaped and set again only when something about it has changed.</summary>
public sealed class Text : Renderer, IMeasurable
{
    const float ShrinkStep = 0.96f;

    string _value = "";
    Func<string>? _source;
    Paragraph? _paragraph;
    TextBlock? _block;
    TextLine? _line;
    bool _isLine;
    Rect _frame;

    /// <summary>What it says, markup included. Setting it ends a binding.</summary>
    public string Value
    {
        get => _isLine ? _line!.ToString() : _value;
        set
        {
            _source = null;
            Show(value);
        }
    }

    /// <summary>Says a term, in whichever language is current.</summary>
    public string Term
    {
        set => Bind(() => Loc.Get(value));
    }

    public Font Font { get; init; } = Font.Bold;
    public float Size { get; set => Change(ref field, value); } = 36;

    /// <summary>How small it may shrink to fit its rectangle.</summary>
    public float MinSize { get; set => Change(ref field, value); } = 28;

    /// <summary>Where the lines gather in the rectangle: one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Align { get; set => Change(ref field, value); } = Anchor.Center;

    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>Off, tags are shown as they are written: for text from outside.</summary>
    public bool AllowsMarkup { get; set => Change(ref field, value); } = true;

    public Color OutlineColor { get; set; }
    public float OutlineWidth { get; set; }

    /// <summary>
    /// Whether it is drawn as a picture, fill and rim made once: for a word that flies, turns and fades over a busy screen,
    /// such as a rhythm game's judgement. It then fades as one, its rim no longer showing through its fading letters.
    /// </summary>
    public bool IsPictured { get; set; }

    public int VisibleCharacters
    {
        get;
        set
        {
            if (field != value) (field, _block) = (value, null);
        }
    } = int.MaxValue;

    /// <summary>What it says, without markup; an inline sprite is one character.</summary>
    public string PlainText => _isLine ? _line!.ToString() : Shaped.PlainText;

    /// <summary>Whether it says nothing, found without making a string of a written line.</summary>
    public bool IsEmpty => _isLine ? _line!.Length == 0 : Shaped.PlainText.Length == 0;

    /// <summary>Where the lines lie in the node's space.</summary>
    public Rect Bounds => _isLine ? LineBounds(LineSize) : Block.Bounds;

    /// <summary>Whether it is too large for its rectangle even at its smallest.</summary>
    public bool Overflows => !Fits(Bounds.Size, Node.Rect);

    Paragraph Shaped => _paragraph ??= new Paragraph(AllowsMarkup ? Markup.Parse(_value) : [new TextRun(_value)], Font);

    // A line shrinks as a paragraph does, but it is never broken.
    float LineSize
    {
        get
        {
            var size = Size;
            while (size > MinSize && !Fits(_line!.Extent * size, Node.Rect)) size = Math.Max(MinSize, size * ShrinkStep);
            return size;
        }
    }

    TextBlock Block => _block is not null && _frame == Node.Rect ? _block : _block = Set(_frame = Node.Rect);

    /// <summary>Says what <paramref name="source"/> answers now, and asks it again whenever the language changes.</summary>
    public Text Bind(Func<string> source)
    {
        _source = source;
        Refresh();
        return this;
    }

    /// <summary>
    /// Says one line of plain text, never broken, which may change every frame without making garbage: the characters are
    /// copied, and shaped again only when they differ. Setting <see cref="Value"/> or a binding ends it.
    /// </summary>
    public void Write(ReadOnlySpan<char> line)
    {
        _source = null;
        _line ??= new TextLine();
        if (!_line.Set(line, Font) && _isLine) return;
        (_isLine, _value, _paragraph, _block) = (true, "", null, null);
        if (IsLive) Node.InvalidateLayout();
    }

    /// <summary>The width of some plain text in this label's type.</summary>
    public float WidthOf(string text) => text == "" ? 0 : Font.Shape(text).Width * Size;

    public Vector2 Measure(float width) => _isLine ? _line!.Extent * Size : Paragraph.Extent(Lines(width, Size)) * Size;

    protected override void OnEnable()
    {
        Loc.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => Loc.LanguageChanged -= Refresh;

    internal override void Draw(Painter painter)
    {
        if (_isLine && _line!.Length > 0 && Alpha > 0)
        {
            var size = LineSize;
            _line.Draw(painter, Font, size, LineBounds(size), VisibleCharacters, Color, OutlineColor, OutlineWidth);
        }
        else if (!_isLine && _value != "" && Alpha > 0)
        {
            if (IsPictured && Block.IsPlain && Picture() is var picture)
                painter.DrawSprite(picture, picture.Place, Color.White.WithAlpha(Color.A));
            else Block.Draw(painter, Color, OutlineColor, OutlineWidth);
        }
    }

    TextPicture Picture() => TextPicture.For(
        new TextPicture.Look(
            _value, Font, Size, Node.Rect, Align, VisibleCharacters, Color.WithAlpha(1), OutlineColor, OutlineWidth),
        Block);

    // An axis without a size sets no limit.
    static bool Fits(Vector2 extent, Rect frame) =>
        (frame.Width == 0 || extent.X <= frame.Width + 0.5f) && (frame.Height == 0 || extent.Y <= frame.Height + 0.5f);

    void Refresh()
    {
        if (_source is not null) Show(_source());
    }

    void Show(string value)
    {
        if (!_isLine)
        {
            Change(ref _value, value);
            return;
        }

        (_isLine, _value, _paragraph, _block) = (false, value, null, null);
        if (IsLive) Node.InvalidateLayout();
    }

    Rect LineBounds(float size)
    {
        var extent = _line!.Extent * size;
        return new Rect(Node.Rect.PointAt(Align) - extent * Align, extent);
    }

    void Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value)) return;
        (property, _paragraph, _block) = (value, null, null);
        if (IsLive) Node.InvalidateLayout();
    }

    List<Paragraph.Line> Lines(float width, float size) =>
        Shaped.Break(Wraps && width > 0 ? width / size : float.PositiveInfinity);

    TextBlock Set(Rect frame)
    {
        var size = Size;
        while (size > MinSize && !Fits(Paragraph.Extent(Lines(frame.Width, size)) * size, frame))
            size = Math.Max(MinSize, size * ShrinkStep);
        return new TextBlock(Shaped, Lines(frame.Width, size), Font, size, frame, Align, VisibleCharacters);
    }
}
