namespace Nooklane.Foundation;

public static class DelayedCall
{
    /// <summary>Runs an action after a delay in game time, unless the handle is killed first.</summary>
    public static Tween To(Action action, float delay) => Tween.Over(delay, _ => { }).Then(action);
}
