namespace Nooklane.Engine;

/// <summary>
/// Keeps the sample arrays of unloaded songs for the next ones. A song takes some 16 MB, and an array that large is freed
/// only by a full collection, and its memory is not always given back then: a radio that goes through its songs all day
/// would grow by a song at each new one. Arrays for songs come in steps of half a minute, so that songs of about the same length share.
/// </summary>
static class SampleStore
{
    const int Kept = 2;
    const int Step = 2 * Mixer.SampleRate * 30;

    static readonly List<short[]> Spare = [];

    /// <summary>An array of at least so many samples, whose contents are left over from an earlier song.</summary>
    public static short[] Take(int samples)
    {
        if (samples < Step) return new short[samples];
        lock (Spare)
        {
            var best = -1;
            for (var i = 0; i < Spare.Count; i++)
            {
                if (Spare[i].Length >= samples && (best < 0 || Spare[i].Length < Spare[best].Length)) best = i;
            }

            if (best >= 0)
            {
                var array = Spare[best];
                Spare.RemoveAt(best);
                return array;
            }
        }

        return new short[(samples + Step - 1) / Step * Step];
    }

    /// <summary>Hands back an array that nothing reads any more. The smallest goes once too many are kept.</summary>
    public static void Give(short[] array)
    {
        if (array.Length < Step) return;
        lock (Spare)
        {
            Spare.Add(array);
            if (Spare.Count > Kept) Spare.Remove(Spare.MinBy(spare => spare.Length)!);
        }
    }
}
