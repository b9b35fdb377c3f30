namespace Nooklane.Foundation;

/// <summary>Fades its node's renderer up to its own alpha whenever the node appears.</summary>
public sealed class FadeInOnEnable : Component
{
    const float Seconds = 0.18f;

    Tween? _fade;

    protected override void OnEnable()
    {
        if (Node.Get<IFadeable>() is not { Alpha: var alpha } target) return;
        target.Alpha = 0;
        _fade = target.FadeTo(alpha, Seconds);
    }

    protected override void OnDisable() => _fade?.Kill(complete: true);
}
