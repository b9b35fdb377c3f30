namespace Nooklane.Tools;

/// <summary>Turns a tune into swipes: its weightiest notes, in directions that trace its rise and fall.</summary>
static class Choreographer
{
    const double LeadInSeconds = 3.5;
    const int LeapSemitones = 4;

    /// <summary>By difficulty. The gap is the least time, in seconds, that a hand is given between two swipes.</summary>
    static readonly (double Speed, double Gap)[] Paces = [(1, 1.3), (1.1, 0.85), (1.2, 0.5)];

    public static Chart Arrange(IEnumerable<TuneNote> tune, int difficulty)
    {
        var (speed, gap) = Paces[Math.Clamp(difficulty, 0, Paces.Length - 1)];
        var picked = Pick(tune, gap);
        if (picked.Count == 0)
            throw new SongsException("A chart needs a tune on MIDI channel 1 or 2 that goes on past the lead-in.");

        List<ChartNote> notes = [new(picked[0].Time, ChartShape.Up)];
        foreach (var (from, to) in picked.Zip(picked.Skip(1)))
            notes.Add(new ChartNote(to.Time, ShapeOf(to.Pitch - from.Pitch, notes[^1].Shape)));

        return new Chart(speed, notes);
    }

    /// <summary>Notes that open a bar have first claim on the time around them, and then the longer ones.</summary>
    static List<TuneNote> Pick(IEnumerable<TuneNote> tune, double gap)
    {
        var candidates = tune
            .Where(note => note.Time >= LeadInSeconds)
            .OrderByDescending(note => note.OpensBar)
            .ThenByDescending(note => Math.Round(note.Length, 2));

        var picked = new List<TuneNote>();
        foreach (var note in candidates)
        {
            if (picked.TrueForAll(other => Math.Abs(other.Time - note.Time) >= gap))
                picked.Add(note);
        }

        return [.. picked.OrderBy(note => note.Time)];
    }

    /// <summary>
    /// Leaps go up and down, and steps go right and left as on a keyboard. No direction comes twice running,
    /// because a mouse would have to travel back first.
    /// </summary>
    static ChartShape ShapeOf(int semitones, ChartShape previous)
    {
        var (best, otherwise) = semitones switch
        {
            >= LeapSemitones => (ChartShape.Up, ChartShape.Right),
            >= 0 => (ChartShape.Right, ChartShape.Up),
            > -LeapSemitones => (ChartShape.Left, ChartShape.Down),
            _ => (ChartShape.Down, ChartShape.Left),
        };

        return best == previous ? otherwise : best;
    }
}
