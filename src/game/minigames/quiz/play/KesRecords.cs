using System.Globalization;
using Kestrelo.Types;

namespace Kestrelo;

/// <summary>What the quiz remembers from game to game, in the preferences.</summary>
public static class KesRecords
{
    // A question's text may be anything, and must not pass for another preference's key.
    const string AskedPrefix = "Quiz.Asked.";

    public static float HighScore
    {
        get => float.TryParse(Prefs.GetString(HighScoreKey), CultureInfo.InvariantCulture, out var score) ? score : 0;
        private set => Prefs.Set(HighScoreKey, value.Written());
    }

    static string HighScoreKey => $"{Scenes.Roots[0].Name}HighScore";

    public static void Enter(float score)
    {
        if (score > HighScore) HighScore = score;
    }

    public static bool WasAsked(Question question) => Prefs.Has(AskedPrefix + question.Text);

    public static void MarkAsked(Question question) => Prefs.Set(AskedPrefix + question.Text, 1);

    public static void Forget(Question question) => Prefs.Delete(AskedPrefix + question.Text);

    public static void MarkCompleted(string category) => Prefs.Set($"{category}Completed", 1);
}
