using NAudio.Midi;

namespace Nooklane.Tools;

/// <param name="Time">Seconds from the start.</param>
/// <param name="Length">Seconds.</param>
/// <param name="Pitch">MIDI note number.</param>
readonly record struct TuneNote(double Time, double Length, int Pitch, bool OpensBar);

/// <summary>A score as MIDI. Scores keep the tune on channels 1 and 2, where two instruments take turns with it.</summary>
sealed class Performance
{
    const int LastTuneChannel = 2;
    const int RingOutBeats = 10;

    readonly MidiFile midi;
    readonly List<MidiEvent> events;
    readonly List<TempoEvent> tempos;

    public Performance(string midiPath)
    {
        midi = new MidiFile(midiPath, strictChecking: false);
        events = [.. midi.Events.SelectMany(track => track).OrderBy(e => e.AbsoluteTime)];
        tempos = [.. events.OfType<TempoEvent>()];
    }

    /// <summary>Seconds until the last note is let go.</summary>
    public double Duration => Seconds(LastTick);

    /// <summary>The tune in order of time; of a chord, its top note.</summary>
    public List<TuneNote> Tune =>
    [
        .. Notes
            .Where(note => note.Channel <= LastTuneChannel)
            .GroupBy(note => note.AbsoluteTime, (_, chord) => chord.MaxBy(note => note.NoteNumber)!)
            .Select(Describe),
    ];

    IEnumerable<NoteOnEvent> Notes => events.OfType<NoteOnEvent>().Where(note => note.Velocity > 0);

    long LastTick => Notes.Max(EndOf);

    int TicksPerBeat => midi.DeltaTicksPerQuarterNote;

    /// <summary>Saves with some empty beats at the end, or the synthesiser would stop while the last chord still rings.</summary>
    public void SaveWithRingOut(string path)
    {
        foreach (var endOfTrack in events.Where(MidiEvent.IsEndTrack))
            endOfTrack.AbsoluteTime = LastTick + RingOutBeats * TicksPerBeat;

        MidiFile.Export(path, midi.Events);
    }

    static long EndOf(NoteOnEvent note) => note.AbsoluteTime + note.NoteLength;

    TuneNote Describe(NoteOnEvent note)
    {
        var metre = events.OfType<TimeSignatureEvent>().First();
        var ticksPerBar = 4 * TicksPerBeat * metre.Numerator >> metre.Denominator;
        var time = Seconds(note.AbsoluteTime);

        // abc2midi starts every note one tick late.
        var opensBar = note.AbsoluteTime % ticksPerBar <= 1;
        return new TuneNote(time, Seconds(EndOf(note)) - time, note.NoteNumber, opensBar);
    }

    double Seconds(long tick)
    {
        var microseconds = 0.0;
        foreach (var tempo in tempos.Where(tempo => tempo.AbsoluteTime < tick).Reverse())
        {
            microseconds += (double)(tick - tempo.AbsoluteTime) / TicksPerBeat * tempo.MicrosecondsPerQuarterNote;
            tick = tempo.AbsoluteTime;
        }

        return microseconds / 1e6;
    }
}
