/*
 * Turns each verdict on a note into a floating label. The three callbacks choose an index into the
 * label table, and Spawn builds the label, places it and sets its direction from a running count
 * shared by all verdicts.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

/// <summary>Throws up a word for every judged note, to the right and to the left in turn.</summary>
public sealed class FeedbackController : BaseBehaviour
{
    /// <summary>
    /// These are positions in FeedbackLabels, so the constants and the table must keep the same
    /// order.
    /// </summary>
    const int INDEX_WRONG = 0, INDEX_MISS = 1, INDEX_CLOSE = 2, INDEX_GOOD = 3, INDEX_PERFECT = 4;
    const float GoodPercent = 0.5f;

    static readonly (string Term, Color Color)[] FeedbackLabels =
    [
        ("Music.Wrong", Palette.Coral),
        ("Music.Miss", Palette.Peach),
        ("Music.Close", Palette.Sky),
        ("Music.Good", Palette.Cream),
        ("Music.Perfect", Palette.Amber),
    ];

    float _fullScorePercent;
    int _currentSpawnPointIndex;

    public required IReadOnlyList<Vector2> SpawnPoints { get; init; }

    public static FeedbackController Build() => new() { SpawnPoints = [new(170, 70), new(-170, 70)] };

    protected override void RegisterEvents()
    {
        MusicGameEvents.OnCorrect += CorrectCallback;
        MusicGameEvents.OnMissed += MissedCallback;
        MusicGameEvents.OnWrong += WrongCallback;
    }

    protected override void UnRegisterEvents()
    {
        MusicGameEvents.OnCorrect -= CorrectCallback;
        MusicGameEvents.OnMissed -= MissedCallback;
        MusicGameEvents.OnWrong -= WrongCallback;
    }

    /// <summary>
    /// The threshold comes from the reward table: the score of the last row but one, over 100, or 1
    /// if there are fewer than two rows.
    /// </summary>
    protected override void OnLoadingCompleted() => _fullScorePercent = MusicGameController.FullScorePercent(Definitions);

    void CorrectCallback(int index, float percent)
    {
        // If the threshold is 0.9, an accuracy of 0.92 is perfect, 0.5 is good and 0.3 is close;
        // both bounds belong to the better word.
        if (percent >= _fullScorePercent) Spawn(INDEX_PERFECT);
        else Spawn(percent >= GoodPercent ? INDEX_GOOD : INDEX_CLOSE);
    }

    void MissedCallback(int index) => Spawn(INDEX_MISS);

    void WrongCallback(int index) => Spawn(INDEX_WRONG);

    void Spawn(int labelIndex)
    {
        var (term, color) = FeedbackLabels[labelIndex];
        // Count 0 takes the point at 170 and moves right, count 1 the one at -170 and moves left.
        // The direction goes by odd and even, so it matches the side only while there are two
        // points in this order.
        var count = _currentSpawnPointIndex++;
        Node.Add(FeedbackLabel.Build(term, color).At(SpawnPoints[count % SpawnPoints.Count]))
            .Animate(count % 2 == 0 ? FeedbackLabel.FeedbackDirection.Right : FeedbackLabel.FeedbackDirection.Left);
    }
}
