using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// Opens one song after another off the main thread, by one object made once: music changes song all day, and a change
/// makes no garbage there.
/// </summary>
sealed class SongLoad : KeptWork
{
    AudioClip? _clip;
    volatile bool _isAbandoned;

    /// <summary>The song that the last run opened, or is opening.</summary>
    public string Song { get; private set; } = "";

    /// <summary>Starts opening a song, unless a run is under way. What an earlier run opened and nobody took is let go.</summary>
    public bool TryStart(string song)
    {
        if (IsRunning) return false;
        Take()?.Unload();
        Song = song;
        return TryStart();
    }

    /// <summary>What the last run opened, once; none when the song is missing or broken, or while it runs.</summary>
    public AudioClip? Take()
    {
        if (IsRunning) return null;
        var clip = _clip;
        _clip = null;
        return clip;
    }

    /// <summary>Nobody will take what the run under way opens: it is let go as soon as it is open.</summary>
    public void Abandon()
    {
        _isAbandoned = true;
        Take()?.Unload();
    }

    protected override void Run()
    {
        _clip = ResourceLoader.StreamClip(Song);
        if (!_isAbandoned) return;
        _clip?.Unload();
        _clip = null;
    }
}
