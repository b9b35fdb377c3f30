namespace Nooklane.Minigames.Drawing;

/// <summary>
/// Deals drawings like cards: each once before any comes again, and never the same twice running if there is another.
/// It knows them by name, so a new theme, or a visit that shuffles afresh, brings first those not drawn lately.
/// </summary>
public sealed class DrawingOrder
{
    readonly List<string> _deck = [];

    // Dealt in this round, the longest ago first.
    readonly List<string> _dealt = [];

    public void ForceShuffle() => _deck.Clear();

    /// <param name="drawings">Those to choose from, at least one.</param>
    public string Deal(IReadOnlyList<string> drawings)
    {
        _deck.RemoveAll(id => !drawings.Contains(id));
        if (_deck is []) Shuffle(drawings);

        var id = _deck[0];
        _deck.RemoveAt(0);
        _dealt.Remove(id);
        _dealt.Add(id);
        return id;
    }

    // Those not drawn this round come first, in a new order, and then the rest, the longest ago first. Once every one has
    // been drawn a new round begins, in which only the last is still recent.
    void Shuffle(IReadOnlyList<string> drawings)
    {
        if (drawings.All(_dealt.Contains)) _dealt.RemoveRange(0, _dealt.Count - 1);
        _deck.AddRange(drawings.Where(id => !_dealt.Contains(id)).OrderBy(_ => Rng.Value));
        _deck.AddRange(drawings.Where(_dealt.Contains).OrderBy(_dealt.IndexOf));
    }
}
