using System.Runtime.InteropServices;

namespace Nooklane.Tools;

/// <summary>Stereo sound: X is the left channel and Y the right, and full scale is 1.</summary>
sealed record Recording(Vector2[] Frames)
{
    public const int Rate = 44100;

    public double Duration => (double)Frames.Length / Rate;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * Rate);

    public static Recording FromRawFloats(string path) => new([.. MemoryMarshal.Cast<byte, Vector2>(File.ReadAllBytes(path))]);

    /// <summary>Decodes as the game does.</summary>
    public static Recording FromMp3(string path) =>
        new([.. AudioClip.Decode(path).Samples.ToArray().Chunk(2).Select(frame => new Vector2(frame[0], frame[1]) / short.MaxValue)]);

    public void SaveAsRaw16Bit(string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        foreach (var sample in MemoryMarshal.Cast<Vector2, float>(Frames))
            writer.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }

    /// <summary>The mean power, both channels summed, of each whole block of the given length.</summary>
    public double[] Power(double blockSeconds)
    {
        var size = FramesIn(blockSeconds);
        return [.. Frames.Chunk(size).Take(Frames.Length / size).Select(block => block.Average(f => (double)f.LengthSquared()))];
    }
}
