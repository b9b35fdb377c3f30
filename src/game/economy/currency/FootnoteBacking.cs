namespace Nooklane.Economy;

/// <summary>
/// A soft pill behind a counter's footnote, hugging its words, so that "+8/s" reads on the busiest corner of a room that the
/// wardrobe's camera brings behind it. It stands aside while there is nothing to say.
/// </summary>
public sealed class FootnoteBacking : Component
{
    static readonly Vector2 Padding = new(14, 4);

    Rect _hugged;

    public required Text Of { get; init; }

    protected override void OnLateFrame()
    {
        var isSaying = Of.Node.IsActive && !Of.IsEmpty;
        if (Node.Children.Count > 0) Node.Children[0].IsActive = isSaying;
        if (!isSaying) return;

        var words = Of.Bounds;
        if (words == _hugged) return;
        _hugged = words;

        // The words' rectangle is in the text's own space, whose origin is its pivot; the two are siblings.
        Node.LocalPosition = Of.Node.LocalPosition + words.Center;
        Node.Size = words.Size + 2 * Padding;
    }
}
