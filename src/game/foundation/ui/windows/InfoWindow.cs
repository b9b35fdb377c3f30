namespace Nooklane.Foundation;

/// <summary>A text and the term that it is to show. It has no behaviour.</summary>
[Dormant("No screen makes one.")]
public sealed class InfoWindow : Component
{
    public required Text Text { get; init; }
    public required string InfoText { get; init; }
}
