using System.Collections.Concurrent;
using NLayer;

namespace Nooklane.Engine;

/// <summary>
/// A sound: a whole MP3 decoded into memory, so that any position can be reached exactly, or a song streamed, decoded a few
/// seconds ahead of where it plays.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The frames that the decoder puts before the first true one.</summary>
    public const int DecoderDelay = Mp3Frames.DecoderDelay;

    static readonly ConcurrentDictionary<string, double> KnownLengths = new();

    SampleMemory? _samples;
    SongStream? _stream;

    internal AudioClip(string name, double length, int sampleRate = Mixer.SampleRate, ReadOnlySpan<short> samples = default)
        : this(name, length, sampleRate) => _samples = samples.IsEmpty ? null : SampleMemory.Of(samples);

    AudioClip(string name, double length, int sampleRate) => (Name, Length, SampleRate) = (name, length, sampleRate);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public double Length { get; }

    /// <summary>The bytes that the samples of every clip take now, streamed or whole.</summary>
    public static long SampleBytes => SampleMemory.Held;

    /// <summary>Left and right in turn; none when nobody listens, for a streamed song, or after an unload.</summary>
    public ReadOnlySpan<short> Samples => _samples is { } samples ? samples.Span : [];

    internal int SampleRate { get; }

    /// <summary>The frames that can be read; none when nobody listens, or after an unload.</summary>
    internal int Frames => _stream?.Length ?? Samples.Length / 2;

    /// <summary>Held while the samples are read on another thread, so that an unload waits for the reading.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>Loads an MP3 of the content off the main thread; none, with a log line, when it is missing or broken.</summary>
    public static Task<AudioClip?> LoadAsync(string path)
    {
        Func<string, AudioClip> read = Platform.Host.HasAudience ? Decode : Measure;
        return Background.Run(() => Assets.Read(path, read));
    }

    /// <summary>
    /// As <see cref="LoadAsync"/>, for a song that plays from its start to its end, as music does: only the seconds about
    /// to be heard are decoded, as it plays. A seek is exact, but silent until the decoder has caught up.
    /// </summary>
    public static Task<AudioClip?> StreamAsync(string path) => Background.Run(() => Stream(path));

    /// <summary>As <see cref="StreamAsync"/>, here and now: for work that is already off the main thread.</summary>
    public static AudioClip? Stream(string path) => Assets.Read<AudioClip>(path, Platform.Host.HasAudience ? OpenStream : Measure);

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
        SongStream? stream;
        lock (Gate) (samples, stream, _samples, _stream) = (_samples, _stream, null, null);

        // Unmapping a song's pages takes milliseconds: not the frame's. A streamed song, as the radio changes over to the
        // next all day, lets go of itself on its own decoder's thread, which makes no garbage here.
        stream?.Release();
        if (samples is not null) Background.Run(samples.Dispose);
    }

    /// <summary>Decodes a file here and now, for tools.</summary>
    public static AudioClip Decode(string file)
    {
        using var stream = File.OpenRead(file);
        return Decode(Path.GetFileNameWithoutExtension(file), stream);
    }

    /// <summary>
    /// Copies the frames from <paramref name="from"/> on, round from the end to the start, as left and right in turn.
    /// Called with the <see cref="Gate"/> held.
    /// </summary>
    internal void Read(int from, Span<short> frames)
    {
        if (_stream is { } stream)
        {
            stream.Read(from, frames);
            return;
        }

        var samples = Samples;
        for (var copied = 0; copied < frames.Length;)
        {
            var run = Math.Min(frames.Length - copied, samples.Length - 2 * from);
            samples.Slice(2 * from, run).CopyTo(frames[copied..]);
            (copied, from) = (copied + run, 0);
        }
    }

    /// <summary>Keeps a streamed song decoded ahead of the frame that is mixed. Called on the main thread.</summary>
    internal void KeepAhead(int mixing)
    {
        SongStream? due;
        lock (Gate) due = _stream?.KeepAhead(mixing) == true ? _stream : null;
        due?.Decode();
    }

    static AudioClip Measure(string file) => new(Path.GetFileNameWithoutExtension(file), KnownLengths.GetOrAdd(file, _ =>
    {
        using var mp3 = new MpegFile(file);
        return mp3.Duration.TotalSeconds - (double)DecoderDelay / mp3.SampleRate;
    }), Mixer.SampleRate);

    static AudioClip Decode(string name, Stream stream)
    {
        using var mp3 = new Mp3Frames(stream);
        return Whole(name, mp3);
    }

    static AudioClip Whole(string name, Mp3Frames mp3)
    {
        var memory = new SampleMemory(2 * mp3.Length);
        mp3.Read(memory.Span);
        return new AudioClip(name, (double)mp3.Length / mp3.SampleRate, mp3.SampleRate) { _samples = memory };
    }

    // A short sound is decoded whole: streaming it would save little, and a loop of it would be decoded over and over.
    static AudioClip OpenStream(string file)
    {
        var (name, mp3) = (Path.GetFileNameWithoutExtension(file), new Mp3Frames(File.OpenRead(file)));
        if (mp3.Length < 2 * SongStream.HeldSeconds * mp3.SampleRate)
        {
            using (mp3) return Whole(name, mp3);
        }

        var clip = new AudioClip(name, (double)mp3.Length / mp3.SampleRate, mp3.SampleRate);
        clip._stream = new SongStream(name, () => File.OpenRead(file), mp3, clip.Gate);
        return clip;
    }
}
