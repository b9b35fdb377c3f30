using System.Globalization;

namespace Nooklane.Foundation;

public sealed partial class Balance
{
    static CancellationTokenSource _fills = new();

    /// <summary>Ends every background fill. Levels they had not reached are worked out when asked for.</summary>
    public static void StopFills() => Interlocked.Exchange(ref _fills, new CancellationTokenSource()).Cancel();

    /// <summary>
    /// One formula and its caches, shared by the main thread and the formula's fill. Evaluation happens outside the lock:
    /// both threads get the same value for a level, so it does not matter who stores it.
    /// </summary>
    sealed class Expression(string formula, int probability)
    {
        const int LastFilledLevel = 200;
        const int FillPauseMs = 16;

        readonly Lock _lock = new();
        readonly Dictionary<int, IdleNumber> _cached = [];
        readonly List<IdleNumber> _cachedCumulative = [];

        public int Probability => probability;

        public IdleNumber At(int level)
        {
            lock (_lock)
            {
                if (_cached.TryGetValue(level, out var known)) return known;
            }

            var arithmetic = formula.Replace("n", level.ToString(CultureInfo.InvariantCulture));
            var value = IdleNumberEvaluator.EvaluateMathExpression(arithmetic);
            lock (_lock)
                return _cached[level] = value;
        }

        public IdleNumber SumTo(int level)
        {
            while (true)
            {
                int next;
                lock (_lock)
                {
                    next = _cachedCumulative.Count;
                    if (level < next) return _cachedCumulative[level];
                }

                var value = At(next);
                lock (_lock)
                {
                    if (_cachedCumulative.Count == next) _cachedCumulative.Add(next == 0 ? value : value + _cachedCumulative[^1]);
                }
            }
        }

        public void StartFill()
        {
            var stop = _fills.Token;
            Task.Run(() => Fill(stop), stop);
        }

        async Task Fill(CancellationToken stop)
        {
            for (var level = 0; level <= LastFilledLevel && !stop.IsCancellationRequested; level++)
            {
                SumTo(level);
#pragma warning disable RS0030 // A true background task: its pace changes no result, so it need not follow the game's clock.
                await Task.Delay(FillPauseMs);
#pragma warning restore RS0030
            }
        }
    }
}
