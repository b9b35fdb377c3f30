namespace Nooklane.Foundation;

/// <summary>
/// Once the game has settled (see <see cref="Settling"/>), the figures of the scene, Mirla and the pets, doze, and take turns
/// at a short burst of their livelier moves: a wag, a look round, a tap of the foot. In between only slow things move, a
/// breath, a blink, a sway of the head. A touch wakes them all at once.
/// </summary>
public sealed class Dozing : BaseBehaviour
{
    static readonly (double Least, double Most) Burst = (3, 5), Rest = (20, 45);

    readonly List<Skeleton> _figures = [];

    // Not the game's dice, whose throws a room left alone would otherwise change: steps of the golden ratio, which spread
    // over the span without a pattern to the eye.
    double _step;
    Skeleton? _awake, _last;
    double _nextChange;
    bool _isSettled;

    protected override void OnFrame()
    {
        if (Settling.IsSettled != _isSettled) Settle(!_isSettled);
        if (!_isSettled || Time.RealNow < _nextChange) return;

        if (_awake is { } awake)
        {
            awake.IsDozing = true;
            (_awake, _nextChange) = (null, Time.RealNow + Throw(Rest));
        }
        else if (PickAnother() is { } next)
        {
            next.IsDozing = false;
            (_awake, _last, _nextChange) = (next, next, Time.RealNow + Throw(Burst));
        }
    }

    // The figures are found again at each settling: pets come and go with the player's choices.
    void Settle(bool isSettled)
    {
        _isSettled = isSettled;
        if (isSettled) _figures.AddRange(Node.GetAll<Skeleton>());
        foreach (var figure in _figures) figure.IsDozing = isSettled;
        if (!isSettled) _figures.Clear();
        (_awake, _last, _nextChange) = (null, null, Time.RealNow + Throw(Rest));
    }

    // One of those on show, and another than the one who moved last while there is another.
    Skeleton? PickAnother()
    {
        var shown = 0;
        foreach (var figure in _figures) shown += IsCandidate(figure) ? 1 : 0;
        var isLastLeftOut = shown > 1 && _last is { } last && IsCandidate(last) && _figures.Contains(last);
        var pick = (int)(Spread() * (shown - (isLastLeftOut ? 1 : 0)));
        foreach (var figure in _figures)
        {
            if (IsCandidate(figure) && !(isLastLeftOut && figure == _last) && pick-- == 0) return figure;
        }

        return null;
    }

    static bool IsCandidate(Skeleton figure) => figure.Node.IsActiveInTree;

    double Throw((double Least, double Most) span) => span.Least + Spread() * (span.Most - span.Least);

    double Spread() => _step = (_step + 0.6180339887498949) % 1;
}
