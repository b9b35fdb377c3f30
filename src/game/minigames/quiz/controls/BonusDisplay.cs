namespace Kestrelo;

/// <summary>What the question is worth.</summary>
public sealed class BonusDisplay : Component
{
    readonly ClipPlayer _player = new();

    public required Text Text { get; init; }

    /// <summary>Takes a bonus away to the score. Played backwards, it brings the next one.</summary>
    public Clip? Animation { get; init; }

    public void Offer(float bonus)
    {
        Text.Value = bonus.Written();
        if (Animation is not null) _player.Play(Animation, backwards: true);
    }

    public void Award()
    {
        if (Animation is not null) _player.Play(Animation);
    }

    protected override void OnCreate() => Node.Attach(_player);
}
