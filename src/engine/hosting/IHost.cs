namespace Nooklane.Engine;

/// <summary>
/// All that the engine needs from the machine. In return a host drives a <see cref="Runtime"/>: it posts input,
/// runs frames, draws, reports pauses and pulls sound from the mixer.
/// </summary>
public interface IHost
{
    bool IsEditor { get; }

    /// <summary>Whether anybody watches and listens. If not, sound is only timed, and pictures are made on demand.</summary>
    bool HasAudience { get; }

    /// <summary>Whether a scene's pictures are made as it loads, ahead of its first frame, as they must be for a watcher.</summary>
    bool MakesPicturesAhead => HasAudience;

    int Seed { get; }
    DateTime UtcNow { get; }
    TimeZoneInfo TimeZone { get; }
    IDataFiles Files { get; }
    string Clipboard { get; set; }

    /// <summary>Seconds of sound that were mixed and have not been heard yet.</summary>
    double SoundLag { get; }

    /// <summary>Answers false when the machine has nothing to open it with.</summary>
    bool OpenUrl(Uri address);

    /// <summary>Hands a picture to the player, and answers where it is kept, as they would name the place.</summary>
    /// <exception cref="IOException">It could not be kept.</exception>
    string Share(byte[] picture, string extension, string subject);

    /// <summary>Hands the pages that the native heap holds free back to the system, where the program knows how.</summary>
    void ReturnFreeMemory()
    {
    }
}

/// <summary>A game: its scenes by name, and the one it starts with.</summary>
public sealed record GameSetup(string FirstScene, IReadOnlyDictionary<string, Func<Node>> Scenes);
