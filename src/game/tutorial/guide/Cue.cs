namespace Nooklane.Tutorial;

/// <summary>Asks the <see cref="Finger"/> to point at its node's parent, whenever a press could land there.</summary>
public sealed class Cue : Component
{
    static readonly PerRun<List<Cue>> Enabled = new(() => []);

    public static IReadOnlyList<Cue> All => Enabled.Value;

    /// <summary>What else must hold. Asked a few times a second.</summary>
    public Func<bool>? When { get; init; }

    /// <summary>Finds a target that comes and goes, in place of the parent.</summary>
    public Func<Node?>? Aim { get; init; }

    /// <summary>What is to be pointed at now, if anything.</summary>
    public Node? Target =>
        When?.Invoke() != false && (Aim is null ? Node.Parent : Aim()) is { IsActiveInTree: true } target
        && Input.PointOn(target) is not null
            ? target
            : null;

    /// <summary>Its own, or else that of the place where it hangs.</summary>
    public Remark? Remark => Node.GetInParents<Remark>();

    protected override void OnEnable() => Enabled.Value.Add(this);

    protected override void OnDisable() => Enabled.Value.Remove(this);
}
