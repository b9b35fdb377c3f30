using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using NLayer;

namespace Nooklane.Engine;

/// <summary>A whole MP3, decoded into memory so that any position can be reached exactly.</summary>
public sealed class AudioClip
{
    /// <summary>The frames that the decoder puts before the first true one.</summary>
    public const int DecoderDelay = 529;

    static readonly ConcurrentDictionary<string, double> KnownLengths = new();

    SampleMemory? _samples;

    internal AudioClip(string name, double length, int sampleRate = Mixer.SampleRate, ReadOnlySpan<short> samples = default)
        : this(name, length, sampleRate, samples.IsEmpty ? null : SampleMemory.Of(samples))
    {
    }

    AudioClip(string name, double length, int sampleRate, SampleMemory? samples) =>
        (Name, Length, SampleRate, _samples) = (name, length, sampleRate, samples);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public double Length { get; }

    internal int SampleRate { get; }

    /// <summary>Left and right in turn; none when nobody listens, or after an unload.</summary>
    public ReadOnlySpan<short> Samples => _samples is { } samples ? samples.Span : [];

    /// <summary>Held while the <see cref="Samples"/> are read on another thread, so that an unload waits for the reading.</summary>
    internal Lock Gate { get; } = new();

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

    /// <summary>Gives its memory back. The clip keeps its name and length, and plays as silence.</summary>
    public void Unload()
    {
        SampleMemory? samples;
        lock (Gate) (samples, _samples) = (_samples, null);

        // Unmapping a song's pages takes milliseconds: not the frame's.
        if (samples is not null) Background.Run(samples.Dispose);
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
        var frames = Math.Max(0, (int)(mp3.Length / sizeof(float) / mp3.Channels) - DecoderDelay);
        var memory = new SampleMemory(2 * frames);
        var samples = memory.Span;
        var chunk = new float[4096 * mp3.Channels];

        var frame = -DecoderDelay;
        while (frame < frames && mp3.ReadSamples(chunk, 0, chunk.Length) is > 0 and var count)
        {
            for (var i = 0; i < count && frame < frames; i += mp3.Channels, frame++)
            {
                if (frame >= 0)
                    (samples[2 * frame], samples[2 * frame + 1]) = (ToShort(chunk[i]), ToShort(chunk[i + mp3.Channels - 1]));
            }
        }

        // A file shorter than its header says ends in silence.
        samples[Math.Clamp(2 * frame, 0, samples.Length)..].Clear();
        return new AudioClip(name, (double)frames / mp3.SampleRate, mp3.SampleRate, memory);
    }

    static short ToShort(float sample) => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);

    /// <summary>
    /// Samples outside the collected heap. A song takes some 20 MB: as an array it could only be freed by a full collection,
    /// and the memory would not always go back to the system then, so that a radio playing all day would grow by a song at
    /// each new one. Here it goes back at the unload.
    /// </summary>
    sealed unsafe class SampleMemory : IDisposable
    {
        readonly int _length;
        short* _start;

        public SampleMemory(int length)
        {
            _length = length;
            if (length > 0) _start = (short*)NativeMemory.Alloc((nuint)length, sizeof(short));
        }

        ~SampleMemory() => Free();

        public static SampleMemory Of(ReadOnlySpan<short> samples)
        {
            var memory = new SampleMemory(samples.Length);
            samples.CopyTo(memory.Span);
            return memory;
        }

        public Span<short> Span => new(_start, _start is null ? 0 : _length);

        public void Dispose()
        {
            Free();
            GC.SuppressFinalize(this);
        }

        void Free()
        {
            if (_start is null) return;
            NativeMemory.Free(_start);
            _start = null;
        }
    }
}
