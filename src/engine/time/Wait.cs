using System.Runtime.CompilerServices;

namespace Nooklane.Engine;

/// <summary>
/// A pause on the engine's clock, to be awaited or yielded from a routine. It lasts at least until the next frame,
/// and what follows runs inside the frame loop.
/// </summary>
public readonly struct Wait : INotifyCompletion
{
    // Frame lengths do not add up exactly: thirty frames of a thirtieth must count as a second.
    const double Tolerance = 1e-5;

    static readonly List<(Wait Wait, Action? Resume)> Awaited = [];

    long Frame { get; init; }
    double GameTime { get; init; }
    double RealTime { get; init; }
    Func<bool>? Condition { get; init; }
    Component? Owner { get; init; }

    public static Wait NextFrame => new() { Frame = Time.Frame };

    public bool IsCompleted => false;

    internal bool IsOver =>
        Time.Frame > Frame && Time.Now + Tolerance >= GameTime && Time.RealNow + Tolerance >= RealTime
        && (Condition?.Invoke() ?? true);

    public static Wait Seconds(float seconds) => NextFrame with { GameTime = Time.Now + seconds };

    /// <summary>A pause that the time scale does not stretch.</summary>
    public static Wait RealSeconds(float seconds) => NextFrame with { RealTime = Time.RealNow + seconds };

    public static Wait Until(Func<bool> condition) => NextFrame with { Condition = condition };

    /// <summary>The same pause, abandoned if <paramref name="owner"/> is destroyed before it ends.</summary>
    public Wait WhileAlive(Component owner) => this with { Owner = owner };

    public Wait GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation) => Awaited.Add((this, continuation));

    internal static void ResumeDue()
    {
        for (int i = 0, count = Awaited.Count; i < count; i++) Guard.Run(i, ResumeIfDue);
        Awaited.RemoveAll(entry => entry.Resume is null);
    }

    internal static void Reset() => Awaited.Clear();

    static void ResumeIfDue(int index)
    {
        var (wait, resume) = Awaited[index];
        Awaited[index] = default;
        if (wait.Owner is { IsDestroyed: true }) return;

        if (wait.IsOver) resume!();
        else Awaited[index] = (wait, resume);
    }
}
