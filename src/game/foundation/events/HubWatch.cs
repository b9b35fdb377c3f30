using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Nooklane.Foundation;

/// <summary>
/// Makes a query's misuse loud, where the delegates alone would be quiet: a second answer would win over the first, and an
/// ask that nobody answers would throw a bare <see cref="NullReferenceException"/>. Each logs a fault, which fails a test.
/// </summary>
public static class HubWatch
{
    static readonly FieldInfo[] OneAnswerQueries =
        [.. EventHubs.All.Where(field => EventHubs.IsQuery(field) && !field.IsDefined(typeof(PolledAttribute)))];

    [ThreadStatic]
    static bool _isExplaining;

    /// <summary>Idempotent: the watch is on for the whole process.</summary>
    public static void Start()
    {
        AppDomain.CurrentDomain.FirstChanceException -= ExplainUnanswered;
        AppDomain.CurrentDomain.FirstChanceException += ExplainUnanswered;
    }

    /// <summary>Runs <paramref name="register"/>, and faults each query to which it adds a second answerer.</summary>
    public static void Join(Action register)
    {
        Span<int> before = stackalloc int[OneAnswerQueries.Length];
        for (var i = 0; i < before.Length; i++) before[i] = Count(OneAnswerQueries[i]);
        register();
        for (var i = 0; i < before.Length; i++)
        {
            if (Count(OneAnswerQueries[i]) <= Math.Max(1, before[i])) continue;
            var answerers = ((Delegate)OneAnswerQueries[i].GetValue(null)!).GetInvocationList();
            Log.Fault($"{EventHubs.Name(OneAnswerQueries[i])} has one answerer, but {Describe(answerers[^1])} now answers it " +
                $"beside {string.Join(" and ", answerers[..^1].Select(Describe))}, and would win.");
        }
    }

    static int Count(FieldInfo query)
    {
        var count = 0;
        foreach (var _ in Delegate.EnumerateInvocationList(query.GetValue(null) as Delegate)) count++;
        return count;
    }

    static string Describe(Delegate answerer) =>
        $"{answerer.Target?.ToString() ?? answerer.Method.DeclaringType?.Name}: {answerer.Method.Name}";

    /// <summary>
    /// Runs as an exception is thrown, before anything catches it, while the query that was asked is still empty. It looks in
    /// the method that threw, and in those it calls, which may have been inlined into it, for an ask of an empty query.
    /// </summary>
    static void ExplainUnanswered(object? sender, FirstChanceExceptionEventArgs thrown)
    {
        if (_isExplaining || thrown.Exception is not NullReferenceException { TargetSite: { DeclaringType: not null } site }) return;
        _isExplaining = true;
        try
        {
            foreach (var (query, asker) in UnansweredAsks(site).Distinct())
                Log.Fault($"{EventHubs.Name(query)} was asked in {asker.DeclaringType?.Name}.{asker.Name}, and nothing answers it.");
        }
        finally
        {
            _isExplaining = false;
        }
    }

    static IEnumerable<(FieldInfo Query, MethodBase Asker)> UnansweredAsks(MethodBase site) =>
        from method in Instructions.Of(site).Select(step => step.Member).OfType<MethodBase>().Prepend(site)
        where method.Module == site.Module || method.Module == typeof(HubWatch).Module
        from use in HubUses.Of(method)
        where use.Use == HubUse.Asks && use.Field.GetValue(null) is null
        select (use.Field, method);
}
