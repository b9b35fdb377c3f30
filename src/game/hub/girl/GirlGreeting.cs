using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>How Mirla answers the player: with a wave for a tap, and with sparkles for new clothes.</summary>
public sealed class GirlGreeting : BaseBehaviour
{
    public required GirlAnimations Animations { get; init; }
    public required Particles Hearts { get; init; }
    public required Particles Sparkles { get; init; }

    public void Wave()
    {
        Animations.Interrupt("wave");
        Hearts.Play();
    }

    protected override void RegisterEvents() => HubEvents.GirlSkinChanged += Admire;

    protected override void UnRegisterEvents() => HubEvents.GirlSkinChanged -= Admire;

    void Admire(string category, string skin)
    {
        if (!IsLive) return;
        Sparkles.Play();
        if (skin != "") Animations.Interrupt("wave");
    }
}
