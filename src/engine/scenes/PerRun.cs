namespace Nooklane.Engine;

/// <summary>Static state that lasts for one run of the game: a second boot in the same process finds it fresh.</summary>
public sealed class PerRun<T>(Func<T> initial)
{
    int _run = -1;
    T _value = default!;

    public T Value
    {
        get
        {
            if (_run != Runtime.RunNumber) Value = initial();
            return _value;
        }
        set => (_run, _value) = (Runtime.RunNumber, value);
    }
}
