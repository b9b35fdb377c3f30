/*
 * Holds the work that Runtime.Frame runs through: components awaiting their start, the lists for
 * the three frame hooks, and actions put off to the end of the frame. A component that goes live
 * for the first time is queued, and its Start joins it to the lists. It leaves them when it stops
 * being live, and rejoins without a second start.
 */
using System.Reflection;

namespace Nooklane.Engine;

/// <summary>Who is due for which hook. A frame costs nothing for a component that overrides no frame hook.</summary>
static class Lifecycle
{
    static readonly Queue<Component> Unstarted = new();
    static readonly Queue<Action> EndOfFrame = new();

    public static HookList FixedStep { get; } = new(Hook.OnFixedStep);
    public static HookList Frame { get; } = new(Hook.OnFrame);
    public static HookList LateFrame { get; } = new(Hook.OnLateFrame);

    /// <summary>
    /// Must stay below the three properties: static initialisers run in textual order, and above
    /// them it would hold nulls.
    /// </summary>
    static readonly HookList[] Lists = [FixedStep, Frame, LateFrame];

    public static void AwaitStart(Component component) => Unstarted.Enqueue(component);

    public static void AtEndOfFrame(Action action) => EndOfFrame.Enqueue(action);

    public static void Join(Component component)
    {
        foreach (var list in Lists) list.Add(component);
    }

    public static void Leave(Component component)
    {
        foreach (var list in Lists) list.Remove(component);
    }

    /// <summary>
    /// Also starts what an OnStart brings to life. Component.Start skips one that is no longer live
    /// or has already started.
    /// </summary>
    public static void RunStarts()
    {
        while (Unstarted.TryDequeue(out var component)) component.Start();
    }

    public static void EndFrame()
    {
        while (EndOfFrame.TryDequeue(out var action)) Guard.Run(action);
    }

    public static void Reset()
    {
        Unstarted.Clear();
        EndOfFrame.Clear();
    }
}

/// <summary>The running components that override one hook. They may come and go while it runs.</summary>
sealed class HookList(Hook hook)
{
    readonly List<Component?> _members = [];
    readonly Dictionary<Type, bool> _overrides = [];

    public void Add(Component component)
    {
        if (Overrides(component.GetType())) _members.Add(component);
    }

    public void Remove(Component component)
    {
        // Blanks the slot instead of closing the gap, so a running loop skips nobody: if A removes
        // B from A, B, C, then C stays at index 2.
        if (Overrides(component.GetType()) && _members.IndexOf(component) is >= 0 and var index) _members[index] = null;
    }

    public void Run()
    {
        _members.RemoveAll(member => member is null);
        // The count is fixed beforehand, so a component added meanwhile waits for the next run.
        for (int i = 0, count = _members.Count; i < count; i++) _members[i]?.Call(hook);
    }

    bool Overrides(Type type)
    {
        if (_overrides.TryGetValue(type, out var overrides)) return overrides;
        // Finds the method by the enum member's name, so the names in Hook must match Component's
        // methods.
        var method = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []);
        return _overrides[type] = method!.DeclaringType != typeof(Component);
    }
}

/// <summary>Runs game code from the frame loop: an exception is logged, and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action? action) => Run(action, static action => action?.Invoke());

    public static void Run<T>(T argument, Action<T>? action)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
        }
    }
}
