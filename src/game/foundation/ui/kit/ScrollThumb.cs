namespace Nooklane.Foundation;

/// <summary>The thin bar beside a list that shows how much of it is in view, while there is more.</summary>
public sealed class ScrollThumb : Component
{
    public required ScrollView View { get; init; }

    protected override void OnLateFrame()
    {
        var (seen, hidden) = (View.Node.Rect.Height, View.MaxOffset);
        var whole = Math.Max(seen + hidden, 1);
        var top = 1 - View.Offset / whole;
        Node.AnchorMin = new Vector2(1, hidden > 1 ? top - seen / whole : top);
        Node.AnchorMax = new Vector2(1, top);
    }
}
