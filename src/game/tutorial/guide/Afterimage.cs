namespace Nooklane.Tutorial;

/// <summary>
/// Where one of her bubbles stood, solid for a moment after a tap has put it away: the second tap of a quick pair is meant for
/// the bubble too, and must not press what lay under it.
/// </summary>
public sealed class Afterimage : Component
{
    /// <summary>Seconds that it stays, about as long as a double tap takes.</summary>
    public const float Seconds = 0.6f;

    static readonly PerRun<Afterimage?> Current = new(() => null);

    double _leftAt = double.NegativeInfinity;

    public required Node Shield { get; init; }

    public static Node Build()
    {
        var shield = new Node("Shield").Hidden().With(new HitArea());
        return new Node("Afterimage").With(new Afterimage { Shield = shield }).Holding(shield);
    }

    /// <summary>Keeps this rectangle of the screen for a moment.</summary>
    public static void Leave(Rect place)
    {
        if (Current.Value is not { } image) return;
        image._leftAt = Time.RealNow;
        image.Shield.Sized(place.Size).Position = place.Center - Screen.Size / 2;
        image.Shield.IsActive = true;
    }

    protected override void OnCreate() => Current.Value = this;

    protected override void OnFrame()
    {
        if (Shield.IsActive && Time.RealNow - _leftAt >= Seconds) Shield.IsActive = false;
    }
}
