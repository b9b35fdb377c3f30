/*
 * Keeps a running total and the text that shows it. A loaded song sets both to zero and each
 * correct note adds to them; both paths go through UpdateText, so the number and the label cannot
 * drift apart.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>The running score: up to a hundred for a note. It is for show; the stars do not depend on it.</summary>
public sealed class Scoring : BaseBehaviour
{
    int _currentScore;

    public required Text Text { get; init; }

    public static Node Build()
    {
        var score = Ui.Strong(size: 52).Tinted(Palette.Amber).Named("Score").Saying("0").High(62);
        return Ui.Column(0, Ui.Strong("Music.Score", 28).Tinted(Palette.Cream), score).With(new Scoring { Text = score });
    }

    protected override void RegisterEvents()
    {
        MusicGameEvents.OnLoadSongComplete += LoadSongCompleteCallback;
        MusicGameEvents.OnCorrect += CorrectCallback;
    }

    protected override void UnRegisterEvents()
    {
        MusicGameEvents.OnLoadSongComplete -= LoadSongCompleteCallback;
        MusicGameEvents.OnCorrect -= CorrectCallback;
    }

    void LoadSongCompleteCallback(Song song) => UpdateText(0);

    void CorrectCallback(int index, float percent)
    {
        // The cast drops the fraction of each note before it is added, so a percent of 0.876 gives
        // 87, and the total stays a whole number.
        UpdateText(_currentScore + (int)(percent * 100));
        SimpleAnimation.Bump(Text);
    }

    void UpdateText(int score)
    {
        _currentScore = score;
        Text.Value = $"{score}";
    }
}
