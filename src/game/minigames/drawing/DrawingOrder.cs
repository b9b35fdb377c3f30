using Nooklane.Foundation;

namespace Nooklane.Minigames.Drawing;

/// <summary>
/// Deals drawings like cards: each once before any comes again, and never the same twice running if there is another.
/// It knows them by name, so a new theme, or a visit that shuffles afresh, brings first those not drawn lately. What was drawn
/// lately is kept in the save, so that the game started again the next day does not begin with the drawing it ended on.
/// </summary>
public sealed class DrawingOrder
{
    public const string SaveKey = "Drawing.Recent";

    readonly List<string> _deck = [];

    // Dealt in this round, the longest ago first.
    readonly List<string> _dealt = [];

    SaveData? _readFrom;

    public void ForceShuffle() => _deck.Clear();

    /// <param name="drawings">Those to choose from, at least one.</param>
    /// <param name="save">Where the drawings dealt lately are remembered between runs, if anywhere.</param>
    public string Deal(IReadOnlyList<string> drawings, SaveData? save = null)
    {
        if (save is not null && save != _readFrom) Recall(save);
        _deck.RemoveAll(id => !drawings.Contains(id));
        if (_deck is []) Shuffle(drawings);

        var id = _deck[0];
        _deck.RemoveAt(0);
        _dealt.Remove(id);
        _dealt.Add(id);
        save?.SetVariable(SaveKey, string.Join(',', _dealt));
        return id;
    }

    // Those of a run before this one come first, as the longest ago; an id that is no longer shipped is never dealt.
    void Recall(SaveData save)
    {
        _readFrom = save;
        if (save.GetVariable(SaveKey) is not { Length: > 0 } text) return;
        _dealt.InsertRange(0, text.Split(',').Where(id => id.Length > 0 && !_dealt.Contains(id)).Distinct());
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
