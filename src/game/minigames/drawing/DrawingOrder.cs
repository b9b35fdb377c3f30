namespace Nooklane.Minigames.Drawing;

/// <summary>
/// Deals drawings like cards: each once before any comes again, and never the same twice running if there is another.
/// </summary>
public sealed class DrawingOrder
{
    List<int> _shuffledDrawingIndices = [];
    int _lastDrawingIndex = -1;

    public void ForceShuffle() => _shuffledDrawingIndices.Clear();

    /// <param name="count">How many there are to choose from, at least one.</param>
    public int GetRandomDrawingIndex(int count)
    {
        if (_shuffledDrawingIndices is [] || _shuffledDrawingIndices[0] >= count)
        {
            _shuffledDrawingIndices = [.. Enumerable.Range(0, count).OrderBy(_ => Rng.Value)];
            if (count > 1 && _shuffledDrawingIndices[0] == _lastDrawingIndex) _shuffledDrawingIndices.RemoveAt(0);
        }

        _lastDrawingIndex = _shuffledDrawingIndices[0];
        _shuffledDrawingIndices.RemoveAt(0);
        return _lastDrawingIndex;
    }
}
