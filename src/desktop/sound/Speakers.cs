using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Nooklane.Desktop;

/// <summary>Something that takes stereo samples and plays them off at its own pace.</summary>
interface ISpeaker : IDisposable
{
    /// <summary>Seconds of sound that it has been given and has not begun to play.</summary>
    double Queued { get; }

    /// <summary>Seconds, on average, from leaving the queue to being heard.</summary>
    double Latency { get; }

    void Push(ReadOnlySpan<float> samples);

    void SetPaused(bool isPaused);
}

/// <summary>The system's default sound device, whichever that is at the moment.</summary>
sealed unsafe class DeviceSpeaker : ISpeaker
{
    const int BytesPerSecond = Mixer.SampleRate * 2 * sizeof(float);

    readonly SDL_AudioStream* _stream;

    DeviceSpeaker(SDL_AudioStream* stream)
    {
        _stream = stream;

        // The device plays one buffer while it holds the next, so what it last took is one to two buffers from the ear.
        SDL_AudioSpec format;
        int frames;
        if (SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &format, &frames)) Latency = 1.5 * frames / format.freq;
    }

    public double Queued => (double)Math.Max(0, SDL_GetAudioStreamQueued(_stream)) / BytesPerSecond;
    public double Latency { get; }

    public static DeviceSpeaker? TryOpen()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, "512"u8);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null) return new DeviceSpeaker(stream);

        Log.Warning($"No sound device, so the game plays in silence: {SDL_GetError()}");
        return null;
    }

    public void Push(ReadOnlySpan<float> samples)
    {
        fixed (float* first = samples) SDL_PutAudioStreamData(_stream, (nint)first, samples.Length * sizeof(float));
    }

    public void SetPaused(bool isPaused) =>
        _ = isPaused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);

    public void Dispose() => SDL_DestroyAudioStream(_stream);
}

/// <summary>Plays nothing, and takes exactly as long over it as a device would.</summary>
sealed class SilentSpeaker : ISpeaker
{
    readonly Stopwatch _played = new();
    double _pushed;

    public double Queued => _pushed - _played.Elapsed.TotalSeconds;
    public double Latency => 0;

    public void Push(ReadOnlySpan<float> samples) => _pushed += samples.Length / 2.0 / Mixer.SampleRate;

    public void SetPaused(bool isPaused)
    {
        if (isPaused) _played.Stop();
        else _played.Start();
    }

    public void Dispose() { }
}
