using System.Diagnostics.CodeAnalysis;

namespace Nooklane.Foundation;

public static class LINQUtils
{
    /// <summary>Finds the one element that meets the condition. Two are an error.</summary>
    public static bool Exists<T>(this IEnumerable<T> items, [NotNullWhen(true)] out T? result, Func<T, bool> condition)
        where T : class => (result = items.SingleOrDefault(condition)) is not null;
}

public static class ListExtensions
{
    /// <summary>Any one element; none of an absent or empty list.</summary>
    public static T? Random<T>(this IReadOnlyList<T>? list) => list is { Count: > 0 } ? Rng.Pick(list) : default;

    /// <summary>Appends the item unless the list holds it, and tells whether it was new.</summary>
    public static bool AddIfAbsent<T>(this List<T> list, T item)
    {
        if (list.Contains(item)) return false;

        list.Add(item);
        return true;
    }

    /// <summary>Appends the item and hands it back.</summary>
    public static T Added<T>(this List<T> list, T item)
    {
        list.Add(item);
        return item;
    }
}
