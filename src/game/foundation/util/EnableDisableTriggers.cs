/*
 * Passes a component's enabling and disabling on to actions set at creation, skipping null ones.
 */
namespace Nooklane.Foundation;

public sealed class EnableDisableTriggers : Component
{
    public Action? Enable { get; init; }
    public Action? Disable { get; init; }

    protected override void OnEnable() => Enable?.Invoke();

    protected override void OnDisable() => Disable?.Invoke();
}
