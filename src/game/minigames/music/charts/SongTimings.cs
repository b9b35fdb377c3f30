using Newtonsoft.Json;

namespace Nooklane.Minigames.Music;

/// <summary>The numbers are those stored in chart files.</summary>
public enum SwipeShape
{
    None = 0,
    Up = 1,
    Right = 2,
    Down = 3,
    Left = 4,
}

/// <summary>One note of a chart.</summary>
public struct Timing(float time, SwipeShape shape)
{
    /// <summary>The seconds from the start of the song at which it reaches the target.</summary>
    public float time = time;

    public SwipeShape shape = shape;
}

/// <summary>A chart: what to swipe when. Its fields are the members of a chart file.</summary>
public sealed class SongTimings
{
    /// <summary>How fast the notes scroll.</summary>
    public float speed = 1;

    public List<Timing> timings = [];

    /// <exception cref="JsonException">The text is no chart that can be played.</exception>
    public static SongTimings Parse(string json)
    {
        var chart = Foundation.JsonSerializer.Deserialize<SongTimings>(json);
        if (chart.speed is not > 0) throw new JsonSerializationException("Its speed is not above 0.");
        if (chart.timings.Exists(note => note.shape is < SwipeShape.Up or > SwipeShape.Left))
            throw new JsonSerializationException("A note has no direction.");
        return chart;
    }

    /// <summary>A note a line, so that a change to a chart reads well as a diff.</summary>
    public string ToJson() => $$"""
        {
          "speed": {{speed}},
          "timings": [
        {{string.Join(",\n", timings.Select(note => $$"""    {"time": {{note.time:F3}}, "shape": {{(int)note.shape}}}"""))}}
          ]
        }

        """;
}
