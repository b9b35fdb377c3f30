namespace Nooklane.Engine;

/// <summary>
/// The few seconds of a song around the place that plays, decoded on a pool thread as it goes. A whole song takes some
/// 20 MB, and a change of song would hold two of them; this holds under a megabyte and a half, and makes no garbage on the
/// main thread.
/// </summary>
/// <remarks>
/// Places are counted on past the song's end, round again from its start, so that a loop is decoded like the rest. The
/// held places run from <c>_first</c> to <c>_end</c>, each in the ring's slot of its place modulo the ring's length; the
/// clip's gate guards both, and the reader, who only goes forwards, is never where the decoder writes.
/// </remarks>
sealed class SongStream : IThreadPoolWorkItem, IDisposable
{
    /// <summary>In seconds: what is held, and what the decoder leaves behind the place that plays for the mixing under way.</summary>
    public const int HeldSeconds = 8;

    const int BehindSeconds = 1;

    readonly string _name;
    readonly Func<Stream> _open;
    readonly Lock _gate;
    readonly Lock _decoding = new();
    readonly SampleMemory _ring;
    readonly int _ringFrames, _behind;
    Mp3Frames _file;
    long _first, _end;

    // What the main thread last asked for: a place that plays, and whether it lies outside what is held.
    long _wanted;
    bool _isSeek, _isQueued, _isDisposed, _isBroken;
    volatile bool _isReleaseDue;

    /// <param name="open">Opens the song's file again, for a loop or a seek back.</param>
    /// <param name="file">The song, opened; its first seconds are decoded here and now.</param>
    public SongStream(string name, Func<Stream> open, Mp3Frames file, Lock gate)
    {
        (_name, _open, _file, _gate) = (name, open, file, gate);
        (Length, SampleRate) = (file.Length, file.SampleRate);
        _ringFrames = Math.Min(Length, HeldSeconds * SampleRate);
        _behind = Math.Min(_ringFrames / 4, BehindSeconds * SampleRate);
        _ring = new SampleMemory(2 * _ringFrames);
        DecodeUntil(_ringFrames - _behind);
    }

    /// <summary>In frames.</summary>
    public int Length { get; }

    public int SampleRate { get; }

    /// <summary>
    /// Copies the frames from <paramref name="from"/> on, round from the end to the start, as left and right in turn.
    /// What is not decoded yet is silence. Called with the gate held.
    /// </summary>
    public void Read(int from, Span<short> frames)
    {
        var place = PlaceOf(from);
        var count = frames.Length / 2;
        var held = (int)Math.Clamp(_end - place, 0, count);
        for (var copied = 0; copied < held;)
        {
            var slot = (int)((place + copied) % _ringFrames);
            var run = Math.Min(held - copied, _ringFrames - slot);
            _ring.Span.Slice(2 * slot, 2 * run).CopyTo(frames[(2 * copied)..]);
            copied += run;
        }

        frames[(2 * held)..].Clear();
    }

    /// <summary>
    /// Says what is to be decoded for the frame that plays, and answers whether <see cref="Decode"/> has work to do.
    /// Called with the gate held.
    /// </summary>
    public bool KeepAhead(int playing)
    {
        var place = PlaceOf(playing);
        var isSeek = place > _end;
        if (!isSeek && _end - place >= _ringFrames / 2) return false;

        (_wanted, _isSeek) = (isSeek ? playing : place, isSeek);
        if (_isQueued || _isDisposed || _isBroken) return false;
        return _isQueued = true;
    }

    /// <summary>Decodes what <see cref="KeepAhead"/> asked for, on a pool thread. Called without the gate.</summary>
    public void Decode() => Queue();

    /// <summary>Disposes of the song on a pool thread, without making garbage on the calling one.</summary>
    public void Release()
    {
        _isReleaseDue = true;
        Queue();
    }

    void Queue()
    {
        if (Platform.Host is HeadlessHost { WaitsForBackground: true })
        {
            // A run that waits for its background work each frame does it here, so that it repeats exactly.
            ((IThreadPoolWorkItem)this).Execute();
            return;
        }

        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    void IThreadPoolWorkItem.Execute()
    {
        if (_isReleaseDue)
        {
            Dispose();
            return;
        }

        lock (_decoding)
        {
            long wanted;
            bool isSeek;
            lock (_gate) (wanted, isSeek, _isQueued) = (_wanted, _isSeek, false);
            if (_isDisposed || _isBroken) return;

            try
            {
                if (isSeek) SeekTo((int)(wanted % Length));
                DecodeUntil(wanted + _ringFrames - _behind);
            }
            catch (Exception exception)
            {
                // On a pool thread, whatever the file or the decoder throws would end the game. The song goes on in silence.
                _isBroken = true;
                Log.Error($"Cannot decode the rest of the sound {_name}: {exception.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (_decoding)
        {
            if (_isDisposed) return;
            _isDisposed = true;
            _file.Dispose();
            _ring.Dispose();
        }

        // The decoder's tables lived as long as the song, so they are in the oldest generation, where the collector would
        // leave them for an hour of songs. A collection there in the background, which the runtime may decline, frees them.
        GC.Collect(2, GCCollectionMode.Optimized, blocking: false, compacting: false);
    }

    // The place of a frame among those held, or where the next round of the song would bring it.
    long PlaceOf(int frame) => _first + (((frame - _first) % Length) + Length) % Length;

    // Decoding starts again at the frame: it is counted from the start, for a seek in the decoder lands up to 48 ms off.
    void SeekTo(int frame)
    {
        if (frame < _file.Next)
        {
            _file.Dispose();
            _file = new Mp3Frames(_open());
        }

        _file.Skip(frame - _file.Next);
        lock (_gate) _first = _end = frame;
    }

    void DecodeUntil(long until)
    {
        while (_end < until)
        {
            if (_file.Next == Length)
            {
                _file.Dispose();
                _file = new Mp3Frames(_open());
            }

            var slot = (int)(_end % _ringFrames);
            var count = (int)Math.Min(Math.Min(until - _end, _ringFrames - slot), Length - _file.Next);
            lock (_gate) _first = Math.Max(_first, _end + count - _ringFrames);
            _file.Read(_ring.Span.Slice(2 * slot, 2 * count));
            lock (_gate) _end += count;
        }
    }
}
