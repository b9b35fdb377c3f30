using System.Reflection;

namespace Nooklane.Foundation;

/// <summary>
/// Marks an event hub: a static class of delegate fields through which features talk without knowing each other.
/// A component adds its handlers in <c>RegisterEvents</c> and removes them in <c>UnRegisterEvents</c>. An <c>Action</c> is
/// raised with <c>?.Invoke</c>; a <c>Func</c> is a query, with one answerer unless it is <see cref="PolledAttribute"/>.
/// Main thread only. <see cref="HubWatch"/> says so when a query has two answerers, or none when it is asked.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class EventHubAttribute : Attribute;

/// <summary>A query that is asked of each of its answerers in turn, and whose answers are combined: any number may answer.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PolledAttribute : Attribute;

public static class EventHubs
{
    static readonly FieldInfo[] Fields =
    [
        .. typeof(EventHubs).Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(EventHubAttribute)))
            .SelectMany(hub => hub.GetFields(BindingFlags.Public | BindingFlags.Static)),
    ];

    public static IReadOnlyList<FieldInfo> All => Fields;

    public static bool Holds(FieldInfo field) => field.DeclaringType?.IsDefined(typeof(EventHubAttribute)) == true;

    public static bool IsQuery(FieldInfo field) => field.FieldType.GetMethod("Invoke")?.ReturnType != typeof(void);

    /// <summary>The field as the code names it, such as <c>HubEvents.AddCurrency</c>.</summary>
    public static string Name(FieldInfo field) => $"{field.DeclaringType?.Name}.{field.Name}";

    /// <summary>Empties every hub, so that a boot hears nothing of an earlier one in the same process.</summary>
    public static void Clear()
    {
        foreach (var field in Fields) field.SetValue(null, null);
        HubWatch.Start();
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
