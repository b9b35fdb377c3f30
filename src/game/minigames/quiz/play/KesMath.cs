/*
 * Writes numbers alike in every culture, eases a value towards a goal by the time of the frame,
 * and shuffles a list in place, so whoever holds that list sees the new order.
 */
using System.Globalization;

namespace Kestrelo;

static class KesMath
{
    extension(float value)
    {
        public string Written() => value.ToString(CultureInfo.InvariantCulture);

        /// <summary>One frame's step towards a goal, which slows as it nears.</summary>
        public float Towards(float goal, float rate = 10) => float.Lerp(value, goal, Math.Clamp(Time.Delta * rate, 0, 1));
    }

    public static List<T> Shuffled<T>(this List<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            // Picking from i onwards leaves the places already filled alone.
            var other = Rng.Range(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }

        return list;
    }
}
