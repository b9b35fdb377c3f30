namespace Nooklane.Foundation;

/// <summary>
/// Fades a button's own words out while something is said over them, and back in after. Whatever ends it early, the words
/// are left as they were before.
/// </summary>
public sealed class Hush : Component
{
    readonly List<(Group Group, float Alpha)> _words = [];
    bool _isOver;

    public required IReadOnlyList<Node> Words { get; init; }

    /// <summary>Fades the words out from where they are, and tells when they have gone.</summary>
    /// <param name="before">One that was saying something over them, whose words' own look is the one to come back to.</param>
    public Tween Fall(float seconds, Hush? before = null)
    {
        before?.Leave();
        foreach (var word in Words)
        {
            var group = word.Get<Group>() ?? word.Attach(new Group());
            var alpha = before?._words.Find(kept => kept.Group == group) is ({ }, var was) ? was : group.Alpha;
            _words.Add((group, alpha));
            Tween.KillAll(group);
        }

        var pause = Node.Get<Group>()!.FadeTo(0, seconds);
        foreach (var (group, _) in _words) group.FadeTo(0, seconds);
        return pause;
    }

    /// <summary>Brings the words back over some seconds, and tells when they are back.</summary>
    public Tween Lift(float seconds)
    {
        var pause = Node.Get<Group>()!.FadeTo(0, seconds);
        foreach (var (group, alpha) in _words)
        {
            Tween.KillAll(group);
            group.FadeTo(alpha, seconds);
        }

        return pause;
    }

    protected override void OnDisable()
    {
        if (_isOver) return;
        _isOver = true;
        foreach (var (group, alpha) in _words)
        {
            Tween.KillAll(group);
            group.Alpha = alpha;
        }
    }

    /// <summary>Hands the words to a new one, as they are.</summary>
    void Leave()
    {
        _isOver = true;
        foreach (var (group, _) in _words) Tween.KillAll(group);
    }
}
