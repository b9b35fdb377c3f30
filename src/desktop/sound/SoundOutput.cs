using System.Diagnostics;

namespace Nooklane.Desktop;

/// <summary>Keeps the speaker fed from the mixer, on a thread of its own so that a slow frame leaves no gap.</summary>
sealed class SoundOutput : IDisposable
{
    const int ChunkFrames = 512;

    // Seconds mixed ahead: enough to ride out a garbage collection, which stops this thread too.
    const double Lead = 0.06;

    // The speaker takes sound in gulps. The clock leans towards what it reports, and jumps only when it is plainly wrong.
    const double Lean = 0.05, PlainlyWrong = 0.05;

    // Between two top-ups, so long that waking costs little, and well inside the lead. Each waking costs as much as mixing
    // a song for a few milliseconds.
    static readonly TimeSpan Nap = TimeSpan.FromMilliseconds(16);

    // While nobody touches the game and the picture is calm, only the radio plays, and nobody would hear a tap's sound come a
    // little late: it mixes further ahead and wakes a quarter as often. A touch brings the quick pace back, and what was mixed
    // ahead plays off within the lead.
    const double RelaxedLead = 0.15;
    static readonly TimeSpan RelaxedNap = TimeSpan.FromMilliseconds(64);

    readonly ISpeaker _speaker = (ISpeaker?)DeviceSpeaker.TryOpen() ?? new SilentSpeaker();
    readonly ManualResetEventSlim _awake = new(initialState: true);
    readonly Stopwatch _clock = new();
    Mixer? _mixer;
    Thread? _feeder;
    double _heardAtClockZero;
    volatile bool _isClosing, _isRelaxed;

    /// <summary>Seconds of sound that were mixed and have not been heard yet.</summary>
    public double Lag =>
        _mixer is null ? 0 : Math.Max(0, _mixer.Mixed - Volatile.Read(ref _heardAtClockZero) - _clock.Elapsed.TotalSeconds);

    /// <summary>Whether sound may be mixed further ahead, as it may while nobody is at the game.</summary>
    public bool IsRelaxed
    {
        get => _isRelaxed;
        set => _isRelaxed = value;
    }

    public bool IsPaused
    {
        get => !_awake.IsSet;
        set
        {
            if (value)
            {
                _awake.Reset();
                _clock.Stop();
            }
            else
            {
                _clock.Start();
                _awake.Set();
            }
        }
    }

    public void Play(Mixer mixer)
    {
        _mixer = mixer;
        _clock.Start();
        _feeder = new Thread(() => Feed(mixer)) { Name = "Sound", IsBackground = true, Priority = ThreadPriority.Highest };
        _feeder.Start();
    }

    public void Dispose()
    {
        _isClosing = true;
        _awake.Set();
        _feeder?.Join();
        _speaker.Dispose();
        _awake.Dispose();
    }

    void Feed(Mixer mixer)
    {
        var chunk = new float[2 * ChunkFrames];
        while (!_isClosing)
        {
            _speaker.SetPaused(false);
            while (!_isClosing && !IsPaused)
            {
                var isRelaxed = _isRelaxed;
                while (_speaker.Queued < (isRelaxed ? RelaxedLead : Lead) + _speaker.Latency && !_isClosing)
                {
                    mixer.Mix(chunk);
                    _speaker.Push(chunk);
                }

                Correct(heard: mixer.Mixed - _speaker.Queued - _speaker.Latency);
                Thread.Sleep(isRelaxed ? RelaxedNap : Nap);
            }

            _speaker.SetPaused(true);
            _awake.Wait();
        }
    }

    void Correct(double heard)
    {
        var error = heard - _clock.Elapsed.TotalSeconds - _heardAtClockZero;
        Volatile.Write(ref _heardAtClockZero, _heardAtClockZero + error * (Math.Abs(error) > PlainlyWrong ? 1 : Lean));
    }
}
