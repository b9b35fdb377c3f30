namespace Nooklane.Foundation;

/// <summary>
/// Where a component that others call by <c>Instance</c> puts itself, for one run. Name a nullable type for one that may be
/// asked for while it is absent.
/// </summary>
static class Singleton<T> where T : Component?
{
    static readonly PerRun<T> Current = new(() => null!);

    public static T Instance
    {
        get => Current.Value;
        set => Current.Value = value;
    }
}
