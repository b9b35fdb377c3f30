using System.Collections.Concurrent;
using NLayer;

namespace Nooklane.Engine;

/// <summary>A whole MP3, decoded into memory so that any position can be reached exactly.</summary>
public sealed class AudioClip
{
    /// <summary>The frames that the decoder puts before the first true one.</summary>
    public const int DecoderDelay = 529;

    static readonly ConcurrentDictionary<string, double> KnownLengths = new();

    short[] _samples;
    int _count;

    internal AudioClip(string name, double length, int sampleRate = Mixer.SampleRate, short[]? samples = null, int? count = null)
    {
        (Name, Length, SampleRate, _samples) = (name, length, sampleRate, samples ?? []);
        _count = count ?? _samples.Length;
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public double Length { get; }

    internal int SampleRate { get; }

    /// <summary>Left and right in turn; none when nobody listens, or after an unload.</summary>
    public ReadOnlySpan<short> Samples => _samples.AsSpan(0, _count);

    /// <summary>Loads an MP3 of the content off the main thread; none, with a log line, when it is missing or broken.</summary>
    public static Task<AudioClip?> LoadAsync(string path)
    {
        Func<string, AudioClip> read = Platform.Host.HasAudience ? Decode : Measure;
        return Background.Run(() => Assets.Read(path, read));
    }

    /// <summary>Decodes an MP3 from outside off the main thread; none, with a log line, when it is not one.</summary>
    public static Task<AudioClip?> DecodeAsync(string name, byte[] file) => Background.Run(() =>
    {
        try
        {
            return Decode(name, new MemoryStream(file));
        }
        catch (Exception exception)
        {
            Log.Error($"Cannot decode the sound {name}: {exception.Message}");
            return null;
        }
    });

    /// <summary>Frees the sound for another clip. The clip keeps its name and length, and plays as silence.</summary>
    public void Unload()
    {
        var samples = _samples;
        (_samples, _count) = ([], 0);
        SampleStore.Give(samples);
    }

    /// <summary>Decodes a file here and now, for tools.</summary>
    public static AudioClip Decode(string file)
    {
        using var stream = File.OpenRead(file);
        return Decode(Path.GetFileNameWithoutExtension(file), stream);
    }

    static AudioClip Measure(string file) => new(Path.GetFileNameWithoutExtension(file), KnownLengths.GetOrAdd(file, _ =>
    {
        using var mp3 = new MpegFile(file);
        return mp3.Duration.TotalSeconds - (double)DecoderDelay / mp3.SampleRate;
    }));

    static AudioClip Decode(string name, Stream stream)
    {
        using var mp3 = new MpegFile(stream);
        var frames = (int)(mp3.Length / sizeof(float) / mp3.Channels) - DecoderDelay;
        var samples = SampleStore.Take(2 * frames);
        var chunk = new float[4096 * mp3.Channels];

        for (var frame = -DecoderDelay; frame < frames && mp3.ReadSamples(chunk, 0, chunk.Length) is > 0 and var count;)
        {
            for (var i = 0; i < count && frame < frames; i += mp3.Channels, frame++)
            {
                if (frame >= 0)
                    (samples[2 * frame], samples[2 * frame + 1]) = (ToShort(chunk[i]), ToShort(chunk[i + mp3.Channels - 1]));
            }
        }

        return new AudioClip(name, (double)frames / mp3.SampleRate, mp3.SampleRate, samples, 2 * frames);
    }

    static short ToShort(float sample) => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);
}
