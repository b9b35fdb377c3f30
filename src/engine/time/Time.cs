namespace Nooklane.Engine;

/// <summary>Every clock the game may read. All of them stand still within a frame; durations are in seconds.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;
    const int UsualFrameRate = 30;

    public static int TargetFrameRate { get; set; } = UsualFrameRate;

    /// <summary>How fast game time runs against real time.</summary>
    public static float Scale { get; set; } = 1;

    public static long Frame { get; private set; }

    /// <summary>The length of this frame in game time.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>Game time since the start, without pauses.</summary>
    public static double Now { get; private set; }

    /// <summary>Real time since the start, without pauses.</summary>
    public static double RealNow { get; private set; }

    /// <summary>The wall clock, which the player may set.</summary>
    public static DateTime UtcNow { get; internal set; }

    public static TimeZoneInfo Zone { get; private set; } = TimeZoneInfo.Utc;

    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone);

    internal static void Advance(float seconds)
    {
        Frame++;
        RealDelta = seconds;
        Delta = seconds * Scale;
        RealNow += RealDelta;
        Now += Delta;
    }

    internal static void Reset(IHost host)
    {
        (Frame, Delta, RealDelta, Now, RealNow, Scale) = (0, 0, 0, 0, 0, 1);
        (UtcNow, Zone, TargetFrameRate) = (host.UtcNow, host.TimeZone, UsualFrameRate);
    }
}
