namespace Nooklane.Tools;

/// <summary>The numbers are those stored in chart files.</summary>
enum ChartShape { Up = 1, Right, Down, Left }

/// <param name="Time">Seconds from the start of the song.</param>
readonly record struct ChartNote(double Time, ChartShape Shape);

sealed record Chart(double Speed, IReadOnlyList<ChartNote> Notes)
{
    /// <summary>Writes a note a line, so that a change to a score reads well as a diff.</summary>
    public void Save(string path)
    {
        var lines = Notes.Select(note => $$"""    {"time": {{note.Time:F3}}, "shape": {{(int)note.Shape}}}""");

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $$"""
            {
              "speed": {{Speed}},
              "timings": [
            {{string.Join(",\n", lines)}}
              ]
            }

            """);
    }
}
