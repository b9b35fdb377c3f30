namespace Nooklane.Foundation;

/// <summary>
/// Whether the game has been left alone for a while. A room that nobody touches settles: its figures doze between short
/// bursts of their livelier moves and what turns slows down, so that the window may show fewer frames. Anything the player
/// does brings it back at once.
/// </summary>
public static class Settling
{
    /// <summary>
    /// Seconds without a touch before the room settles. Half a minute is several of the pets' idle loops, so that one who
    /// sits and watches sees each of them through its moves, and yet nothing beside the hours that a room stays open.
    /// </summary>
    public const double After = 30;

    const float EaseSeconds = 2;

    public static bool IsSettled => Time.RealNow - Input.LastTouchAt >= After;

    /// <summary>A share of a pace, a frame nearer to <paramref name="wanted"/>: it goes from one pace to the other in two seconds.</summary>
    public static float Eased(float share, float wanted)
    {
        var step = Time.Delta / EaseSeconds;
        return wanted < share ? Math.Max(wanted, share - step) : Math.Min(wanted, share + step);
    }
}
