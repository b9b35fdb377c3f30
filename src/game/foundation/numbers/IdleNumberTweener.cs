namespace Nooklane.Foundation;

public static class IdleNumberTweener
{
    /// <summary>Counts from the getter's present value to <paramref name="end"/>, and lands on it exactly.</summary>
    public static Tween To(Func<IdleNumber> getter, Action<IdleNumber> setter, IdleNumber end, float duration)
    {
        var start = getter();
        return Tween.Over(duration, t => setter(t == 1 ? end : IdleNumber.Lerp(start, end, t)));
    }
}
