namespace Nooklane.Foundation;

/// <summary>Marks a layer for parallax. Nothing moves it yet.</summary>
public sealed class ParallaxLayer : BaseBehaviour;

/// <summary>Marks what parallax would follow.</summary>
public sealed class ParallaxSource : BaseBehaviour;
