using System.Reflection;

namespace Nooklane.Foundation;

/// <summary>
/// Marks an event hub: a static class of delegate fields through which features talk without knowing each other.
/// A component adds its handlers in <c>RegisterEvents</c> and removes them in <c>UnRegisterEvents</c>. An <c>Action</c> is
/// raised with <c>?.Invoke</c>; a <c>Func</c> has one answerer unless its comment says otherwise. Main thread only.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class EventHubAttribute : Attribute;

public static class EventHubs
{
    static readonly FieldInfo[] Fields =
    [
        .. typeof(EventHubs).Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(EventHubAttribute)))
            .SelectMany(hub => hub.GetFields(BindingFlags.Public | BindingFlags.Static)),
    ];

    /// <summary>Empties every hub, so that a boot hears nothing of an earlier one in the same process.</summary>
    public static void Clear()
    {
        foreach (var field in Fields) field.SetValue(null, null);
    }

    /// <summary>Raises a notification that all must hear: a listener that throws is logged, and the next still runs.</summary>
    public static void RaiseGuarded(this Action? notification)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(notification)) Guard.Run(listener);
    }

    /// <inheritdoc cref="RaiseGuarded(Action)"/>
    public static void RaiseGuarded<T>(this Action<T>? notification, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(notification)) Guard.Run(argument, listener);
    }
}
