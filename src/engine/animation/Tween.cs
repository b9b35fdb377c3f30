namespace Nooklane.Engine;

/// <summary>A change spread over game time. It runs from the moment it is made, and dies with its owner.</summary>
public sealed class Tween
{
    static readonly List<Tween> Running = [];

    readonly float _duration;
    readonly Action<float> _apply;
    Easing _easing = Ease.OutQuad;
    float _elapsed, _delay;
    bool _hasBegun, _isListed = true;
    Action? _onBegin, _onComplete;
    INode? _owner;
    object? _id;

    Tween(float duration, Action<float> apply)
    {
        (_duration, _apply) = (duration, apply);
        Running.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    bool IsOrphan => _owner is Component { IsDestroyed: true } or { Node.IsDestroyed: true };

    /// <summary>Calls <paramref name="apply"/> every frame with the eased progress, from 0 to 1.</summary>
    public static Tween Over(float seconds, Action<float> apply) => new(seconds, apply);

    public static Tween Value(float from, float to, float seconds, Action<float> set) =>
        new(seconds, t => set(float.Lerp(from, to, t)));

    /// <summary>Tweens a property from whatever it is when the tween begins, after its delay.</summary>
    public static Tween To<T>(Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> lerp)
    {
        var from = to;
        return new Tween(seconds, t => set(lerp(from, to, t))) { _onBegin = () => from = get() };
    }

    /// <summary>Ends every tween that has this owner or this id.</summary>
    public static void KillAll(object ownerOrId, bool complete = false)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i]._owner == ownerOrId || ownerOrId.Equals(Running[i]._id)) Running[i].Kill(complete);
        }
    }

    public static bool IsAnyOwnedBy(INode owner)
    {
        foreach (var tween in Running)
        {
            if (tween.IsRunning && tween._owner == owner) return true;
        }

        return false;
    }

    public Tween Eased(Easing easing) => Set(ref _easing, easing);

    public Tween After(float seconds) => Set(ref _elapsed, -(_delay = seconds));

    public Tween OwnedBy(INode owner) => Set(ref _owner, owner);

    public Tween WithId(object id) => Set(ref _id, id);

    public Tween Then(Action? action) => Set(ref _onComplete, _onComplete + action);

    /// <summary>
    /// Runs again from the start, after its delay, beginning and ending as it did the first time: one kept for a change that
    /// comes again and again makes no garbage.
    /// </summary>
    public Tween Restart()
    {
        (_elapsed, _hasBegun, IsRunning) = (-_delay, false, true);
        if (!_isListed) Running.Add(this);
        _isListed = true;
        return this;
    }

    /// <summary>Stops where it stands, or with <paramref name="complete"/> jumps to the end and runs what follows.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsRunning) return;
        IsRunning = false;
        if (!complete || IsOrphan) return;
        Apply(1);
        _onComplete?.Invoke();
    }

    internal static void AdvanceAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++) Running[i].Advance();
        Running.RemoveAll(static tween => !(tween._isListed = tween.IsRunning));
    }

    internal static void Reset()
    {
        foreach (var tween in Running) tween._isListed = false;
        Running.Clear();
    }

    void Advance()
    {
        if (!IsRunning) return;
        _elapsed += Time.Delta;

        try
        {
            if (IsOrphan || _elapsed + 1e-5f >= _duration) Kill(complete: true);
            else if (_elapsed >= 0) Apply(_elapsed / _duration);
        }
        catch (Exception exception)
        {
            Kill();
            Log.Fault(exception);
        }
    }

    void Apply(float progress)
    {
        if (!_hasBegun) _onBegin?.Invoke();
        _hasBegun = true;
        _apply(_easing(progress));
    }

    Tween Set<T>(ref T field, T value)
    {
        field = value;
        return this;
    }
}
