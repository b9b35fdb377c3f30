namespace Nooklane.Foundation;

/// <summary>Marks a layer for parallax.</summary>
[Dormant("Nothing moves it yet, and no scene has one.")]
public sealed class ParallaxLayer : BaseBehaviour;

/// <summary>Marks what parallax would follow.</summary>
[Dormant("No scene has one.")]
public sealed class ParallaxSource : BaseBehaviour;
