namespace Nooklane.Foundation;

/// <summary>Writes the game's version on the label of its node.</summary>
public sealed class VersionNumber : Component
{
    protected override void OnStart() => Node.Get<Text>()?.Value = Platform.Version;
}
