namespace Nooklane.Tools;

/// <summary>What a run of kills found. One loop writes it; the command adds the loops' together.</summary>
sealed class Tally
{
    readonly Dictionary<string, int> _moments = [];

    public int Kills => _moments.Values.Sum();
    public int InsideASave { get; private set; }
    public int Unreadable { get; set; }
    public int InterruptedSetAside { get; set; }
    public int NewPlayers { get; set; }
    public int Faults { get; set; }
    public long MostLost { get; private set; }
    public long TotalLost { get; private set; }
    public int Weighed { get; private set; }

    public IReadOnlyDictionary<string, int> Moments => _moments;

    public void Count(string moment, bool isInsideASave)
    {
        _moments[moment] = _moments.GetValueOrDefault(moment) + 1;
        if (isInsideASave) InsideASave++;
    }

    /// <summary>Seconds of play that one kill took: below zero when the estimate ran behind the game.</summary>
    public void Lost(long seconds)
    {
        MostLost = Math.Max(MostLost, seconds);
        TotalLost += Math.Max(0, seconds);
        Weighed++;
    }

    public void Add(Tally other)
    {
        foreach (var (moment, count) in other._moments) _moments[moment] = _moments.GetValueOrDefault(moment) + count;
        InsideASave += other.InsideASave;
        Unreadable += other.Unreadable;
        InterruptedSetAside += other.InterruptedSetAside;
        NewPlayers += other.NewPlayers;
        Faults += other.Faults;
        MostLost = Math.Max(MostLost, other.MostLost);
        TotalLost += other.TotalLost;
        Weighed += other.Weighed;
    }
}
