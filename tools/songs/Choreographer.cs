using Nooklane.Minigames.Music;

namespace Nooklane.Tools;

/// <summary>Turns a tune into swipes: its weightiest notes, in directions that trace its rise and fall.</summary>
static class Choreographer
{
    const double LeadInSeconds = 3.5;
    const int LeapSemitones = 4;

    /// <summary>
    /// By difficulty. The gap is the least time, in seconds, that a hand is given between two swipes; a lead-in may come closer
    /// to the note that it leads into, so that an easy song is not one swipe on every other beat from end to end.
    /// </summary>
    static readonly (float Speed, double Gap, double? LeadIn)[] Paces = [(1, 1.3, 0.65), (1.1f, 0.85, null), (1.2f, 0.5, null)];

    /// <summary>A lead-in comes before every this many bars, so that the song breathes in phrases.</summary>
    const int BarsToAPhrase = 1;

    public static SongTimings Arrange(IEnumerable<TuneNote> tune, int difficulty)
    {
        var (speed, gap, leadIn) = Paces[Math.Clamp(difficulty, 0, Paces.Length - 1)];
        var picked = Pick(tune, gap);
        if (leadIn is { } closest) picked = WithLeadIns([.. tune], picked, gap, closest);
        if (picked.Count == 0)
            throw new SongsException("A chart needs a tune on MIDI channel 1 or 2 that goes on past the lead-in.");

        List<Timing> notes = [new((float)picked[0].Time, SwipeShape.Up)];
        foreach (var (from, to) in picked.Zip(picked.Skip(1)))
            notes.Add(new Timing((float)to.Time, ShapeOf(to.Pitch - from.Pitch, notes[^1].shape)));

        return new SongTimings { speed = speed, timings = notes };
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
            if (picked.TrueForAll(other => Math.Abs(other.Time - note.Time) >= gap)) picked.Add(note);
        }

        return [.. picked.OrderBy(note => note.Time)];
    }

    /// <summary>
    /// Before the first note of every other phrase, the tune's note about a beat earlier, in place of the one swipe that stood
    /// too near it: a short and a long in place of two evens, as a singer takes a breath and goes into the bar.
    /// </summary>
    static List<TuneNote> WithLeadIns(List<TuneNote> tune, List<TuneNote> picked, double gap, double closest)
    {
        var result = new List<TuneNote>(picked);
        var openers = picked.Where(note => note.OpensBar).ToList();
        for (var i = 1; i < openers.Count; i += BarsToAPhrase)
        {
            var into = openers[i];
            var lead = tune.LastOrDefault(note => note.Time <= into.Time - closest && note.Time >= into.Time - gap);
            if (lead == default || lead.Pitch == into.Pitch || result.Contains(lead)) continue;

            var crowded = result.Where(other => other != into && Math.Abs(other.Time - lead.Time) < gap).ToList();
            // In a quick metre the swipe in the way may open a bar of its own: then only the first bar of a pair gives way.
            if (crowded is not [var stood] || (stood.OpensBar && (i % 2 == 0 || stood != openers[i - 1]))) continue;
            result.Remove(stood);
            result.Add(lead);
        }

        return [.. result.OrderBy(note => note.Time)];
    }

    /// <summary>
    /// Leaps go up and down, and steps go right and left as on a keyboard. No direction comes twice running,
    /// because a mouse would have to travel back first.
    /// </summary>
    static SwipeShape ShapeOf(int semitones, SwipeShape previous)
    {
        var (best, otherwise) = semitones switch
        {
            >= LeapSemitones => (SwipeShape.Up, SwipeShape.Right),
            >= 0 => (SwipeShape.Right, SwipeShape.Up),
            > -LeapSemitones => (SwipeShape.Left, SwipeShape.Down),
            _ => (SwipeShape.Down, SwipeShape.Left),
        };

        return best == previous ? otherwise : best;
    }
}
