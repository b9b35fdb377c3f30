/*
 * Shows one faint arrow at a time for the note that is due next. Loading a song fetches its
 * timings and goes back to the first; each frame then compares the song's time with the current
 * note, and either sets the arrow's alpha or moves on to the next note.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>The ghost of the next note's arrow, on the target. It grows clearer as the note comes nearer.</summary>
public sealed class HintArrows : BaseBehaviour
{
    const float ClearestAlpha = 0.5f;

    IReadOnlyList<Timing> _timings = [];
    int _currentTimingIndex;

    /// <summary>Up, right, down and left.</summary>
    public required IReadOnlyList<Image> Arrows { get; init; }

    public static HintArrows Build()
    {
        // The order of the enum's values becomes the order of the arrows, and ShowArrow relies on
        // it.
        Image[] arrows = [.. Enum.GetValues<SwipeShape>().Except([SwipeShape.None])
            .Select(shape => new Image(SwipeShapeObject.Picture("hint", shape)).Named($"{shape} Hint").Hidden())];
        return new HintArrows { Arrows = arrows }.Holding(arrows);
    }

    protected override void RegisterEvents() => MusicGameEvents.OnLoadSongComplete += LoadSongCompleteCallback;

    protected override void UnRegisterEvents() => MusicGameEvents.OnLoadSongComplete -= LoadSongCompleteCallback;

    protected override void OnFrame()
    {
        if (_currentTimingIndex >= _timings.Count)
        {
            ShowArrow(SwipeShape.None, 0);
            return;
        }

        var time = MusicGameEvents.GetCurrentSongTime!();
        var note = _timings[_currentTimingIndex];
        var since = _currentTimingIndex == 0 ? 0 : _timings[_currentTimingIndex - 1].time;
        // The share of the gap between two notes that has passed: with notes at 2 and 4 seconds, a
        // time of 3 gives 0.5, and so an alpha of 0.25. Notes at the same time count as fully
        // near, which avoids a division by zero.
        var approach = note.time > since ? (time - since) / (note.time - since) : 1;
        // The index moves by one note a frame at most, and the new note's arrow appears on the
        // next frame.
        if (time > note.time) _currentTimingIndex++;
        else ShowArrow(note.shape, ClearestAlpha * Math.Clamp(approach, 0, 1));
    }

    void LoadSongCompleteCallback(Song song)
    {
        ShowArrow(SwipeShape.None, 0);
        _timings = MusicGameEvents.GetSongTimings?.Invoke() ?? [];
        _currentTimingIndex = 0;
    }

    void ShowArrow(SwipeShape shape, float alpha)
    {
        for (var i = 0; i < Arrows.Count; i++)
        {
            // Arrow i stands for the shape i places after Up, so the shapes must have consecutive
            // values. None matches no arrow and hides them all.
            Arrows[i].SetActive(SwipeShape.Up + i == shape);
            Arrows[i].Alpha = alpha;
        }
    }
}
