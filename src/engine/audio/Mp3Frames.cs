using NLayer;

namespace Nooklane.Engine;

/// <summary>
/// An MP3 read in order as 16-bit stereo frames, from its first true frame to the length its header gives. A file shorter
/// than its header says goes on in silence to that length.
/// </summary>
sealed class Mp3Frames : IDisposable
{
    /// <summary>The frames that the decoder puts before the first true one.</summary>
    public const int DecoderDelay = 529;

    const int ChunkFrames = 4096;

    readonly Stream _file;
    readonly MpegFile _mp3;
    readonly float[] _chunk;
    int _at, _end;
    bool _isDry;

    /// <param name="file">Read from where it stands, and closed with this.</param>
    public Mp3Frames(Stream file)
    {
        (_file, _mp3) = (file, new MpegFile(file));
        (Channels, SampleRate) = (_mp3.Channels, _mp3.SampleRate);
        Length = Math.Max(0, (int)(_mp3.Length / sizeof(float) / Channels) - DecoderDelay);
        _chunk = new float[ChunkFrames * Channels];
        Next = -DecoderDelay;
        Skip(DecoderDelay);
    }

    /// <summary>In frames.</summary>
    public int Length { get; }

    public int SampleRate { get; }

    /// <summary>The frame that <see cref="Read"/> gives first.</summary>
    public int Next { get; private set; }

    int Channels { get; }

    /// <summary>Fills the frames, left and right in turn, up to the end. Answers how many it filled.</summary>
    public int Read(Span<short> frames) => Take(frames.Length / 2, frames);

    public void Skip(int frames) => Take(frames, []);

    public void Dispose()
    {
        _mp3.Dispose();
        _file.Dispose();
    }

    int Take(int wanted, Span<short> into)
    {
        var (taken, step) = (0, Channels);
        wanted = Math.Min(wanted, Length - Next);
        while (taken < wanted)
        {
            if (_at == _end && !Refill())
            {
                if (!into.IsEmpty) into[(2 * taken)..(2 * wanted)].Clear();
                taken = wanted;
                break;
            }

            if (into.IsEmpty)
            {
                var skipped = Math.Min(wanted - taken, (_end - _at) / step);
                (taken, _at) = (taken + skipped, _at + skipped * step);
                continue;
            }

            for (; taken < wanted && _at < _end; taken++, _at += step)
                (into[2 * taken], into[2 * taken + 1]) = (ToShort(_chunk[_at]), ToShort(_chunk[_at + step - 1]));
        }

        Next += taken;
        return taken;
    }

    bool Refill()
    {
        if (_isDry) return false;
        (_at, _end) = (0, _mp3.ReadSamples(_chunk, 0, _chunk.Length));
        _isDry = _end <= 0;
        return !_isDry;
    }

    static short ToShort(float sample) => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);
}
