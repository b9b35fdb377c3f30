/*
 * Checks that a song decoded as it plays gives the same samples as the same file decoded at once,
 * which `_whole` holds. The comparison is made on frames read from the clip and again on the
 * mixer's output. A Pilot with an empty scene and a headless host keeps the game running, and its
 * Step brings in the streamed clip. A place has to be announced with KeepAhead before it is read,
 * and reads hold the song's gate.
 */
namespace Nooklane.Tests.Engine;

/// <summary>
/// xUnit runs the classes of one collection one after another, never side by side.
/// </summary>
[Collection("Full collections")]
public sealed class SongStreamTests : IDisposable
{
    const string Song = "songs/SongFirstSnow.mp3";
    const int Rate = Mixer.SampleRate;

    readonly Pilot _game = new(
        new GameSetup("Empty", new Dictionary<string, Func<Node>> { ["Empty"] = () => new Node("Empty") }),
        new HeadlessHost { HasAudience = true, WaitsForBackground = true });

    readonly AudioClip _whole = Assets.Read(Song, AudioClip.Decode)!;

    public SongStreamTests() => _game.Step();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStreamedSongReadsAsTheWholeOneOnwardsAcrossSeeksAndRoundTheEnd(bool onThisThread)
    {
        var song = Streamed();
        // Set after the song is opened, so only the decoding during the walks changes thread.
        _game.Host.WaitsForBackground = onThisThread;
        Assert.Equal((_whole.Length, _whole.Frames), (song.Length, song.Frames));
        Assert.True(song.Samples.IsEmpty);

        // From the start, a jump forward, a jump back, a walk that begins 3 s before the end and
        // goes 3 s into the next round, and a jump to the middle.
        var end = _whole.Frames;
        (int From, int Seconds)[] walks = [(0, 20), (60 * Rate, 3), (2 * Rate, 2), (end - 3 * Rate, 6), (end / 2, 1)];
        foreach (var (from, seconds) in walks)
        {
            for (var at = from; at < from + seconds * Rate; at += Rate / 4)
            {
                var place = at % end;
                song.KeepAhead(place);
                var expected = Expected(place);

                // On a pool thread, what has not been decoded yet is silence for a moment.
                SpinWait.SpinUntil(() => Read(song, place).SequenceEqual(expected), TimeSpan.FromSeconds(onThisThread ? 0 : 5));
                // The wait's result is dropped and this decides, so a mismatch is shown with its
                // samples.
                Assert.Equal(expected, Read(song, place));
            }
        }
    }

    [Fact]
    public void AStreamedSongSoundsAsTheWholeOneAndGoesSilentAtItsUnload()
    {
        var source = Scenes.Roots[0].Add(new AudioSource { Clip = _whole, Loops = true });
        source.Play();
        var heard = Mix(10);
        source.Stop();
        // Takes up the fade that follows Stop, which would otherwise be mixed into the streamed
        // song's first buffer.
        Mix(1);

        source.Clip = Streamed();
        source.Play();
        Assert.Equal(heard, Mix(10));
        Assert.Contains(heard, sample => sample != 0);

        source.Clip.Unload();
        Assert.All(Mix(1), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void ASongWhoseFileFailsLaterGoesOnInSilenceAndSaysSo()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", Song));
        var gate = new Lock();
        // Two streams over the same bytes, each with a position of its own, and both failing past
        // the first quarter.
        using var song = new SongStream("Failing", () => new Failing(bytes), new Mp3Frames(new Failing(bytes)), gate);
        _game.AllowsFaults = true;

        foreach (var second in (int[])[4, 40, 2])
        {
            lock (gate)
            {
                // KeepAhead is called under the gate and answers whether there is something to
                // decode. Decode itself is called with the gate released.
                if (!song.KeepAhead(second * Rate)) continue;
            }

            song.Decode();
        }

        var frames = new short[2 * 1024];
        lock (gate) song.Read(40 * Rate, frames);
        Assert.All(frames, sample => Assert.Equal(0, sample));
        // Several places are asked for, yet the failure is logged once.
        Assert.Single(_game.LogLines, line => line.StartsWith("Cannot decode the rest of the sound Failing", StringComparison.Ordinal));
    }

    // Reads like the song's file for its first quarter, and then fails as a disk that has gone would.
    sealed class Failing(byte[] bytes) : MemoryStream(bytes, writable: false)
    {
        /// <summary>
        /// The position is tested before the read, so a read that starts within the first quarter
        /// may still run past it.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) =>
            Position > Length / 4 ? throw new IOException("The disk has gone.") : base.Read(buffer, offset, count);
    }

    AudioClip Streamed()
    {
        var streaming = AudioClip.StreamAsync(Song);
        _game.Step();
        return streaming.Result!;
    }

    /// <summary>
    /// 1024 frames from the whole song, wrapped round its end as a loop would be.
    /// </summary>
    short[] Expected(int from) => [.. Enumerable.Range(0, 1024).SelectMany(i => Frame(_whole, (from + i) % _whole.Frames))];

    static short[] Frame(AudioClip clip, int frame) => [clip.Samples[2 * frame], clip.Samples[2 * frame + 1]];

    static short[] Read(AudioClip clip, int from)
    {
        var frames = new short[2 * 1024];
        // A pool thread may be decoding into the song meanwhile, so the read holds its gate.
        lock (clip.Gate) clip.Read(from, frames);
        return frames;
    }

    float[] Mix(int buffers)
    {
        var buffer = new float[512];
        List<float> mixed = [];
        for (var i = 0; i < buffers; i++)
        {
            _game.Runtime.Mixer.Mix(buffer);
            mixed.AddRange(buffer);
        }

        return [.. mixed];
    }
}
