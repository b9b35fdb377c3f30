using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>A window that pauses the song when it comes up.</summary>
public class PausingWindow : WindowController
{
    protected override bool CanShow()
    {
        MusicGameEvents.OnPauseSong?.Invoke();
        return true;
    }
}
