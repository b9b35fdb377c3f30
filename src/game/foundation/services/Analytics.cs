/*
 * Holds the fixed texts for analytics events and their parameters, as constants in two nested
 * classes, with no logic or state. Each value is made by nameof from the constant's own
 * identifier, so the code and the reported text cannot drift apart. The other side of this is that
 * renaming a constant also changes its text, and whatever matches on the old text no longer finds
 * it.
 */
namespace Nooklane.Foundation;

/// <summary>The vocabulary of the <see cref="AnalyticsManager"/>.</summary>
public static class Analytics
{
    /// <summary>
    /// The numbers in names such as AdWatched5 or Spent180SecondsPlaytime are only part of the
    /// text. Nothing here counts or measures, so editing a name does not move the point at which it
    /// is reported.
    /// </summary>
    public static class Name
    {
        public const string Minigame = nameof(Minigame);
        public const string Currency = nameof(Currency);
        public const string Travel = nameof(Travel);
        public const string OverallTravel = nameof(OverallTravel);
        public const string IAP = nameof(IAP);
        public const string AdComplete = nameof(AdComplete);
        public const string RateShow = nameof(RateShow);
        public const string Rating = nameof(Rating);
        public const string Level = nameof(Level);
        public const string AnimalTreat = nameof(AnimalTreat);
        public const string AnimalUpgrade = nameof(AnimalUpgrade);
        public const string EpisodeStarted = nameof(EpisodeStarted);
        public const string SecondSessionStarted = nameof(SecondSessionStarted);
        public const string AdWatched5 = nameof(AdWatched5);
        public const string AdWatched10 = nameof(AdWatched10);
        public const string AdWatched20 = nameof(AdWatched20);
        public const string Spent180SecondsPlaytime = nameof(Spent180SecondsPlaytime);
        public const string Spent300SecondsPlaytime = nameof(Spent300SecondsPlaytime);
        public const string Spent420SecondsPlaytime = nameof(Spent420SecondsPlaytime);
        public const string TutorialStart = nameof(TutorialStart);
        public const string TutorialEnd = nameof(TutorialEnd);
        public const string TutorialPhaseStart = nameof(TutorialPhaseStart);
        public const string TutorialPhaseEnd = nameof(TutorialPhaseEnd);
    }

    /// <summary>
    /// Level stands in both classes with the same text, "Level"; only the class in front tells an
    /// event from a parameter.
    /// </summary>
    public static class Parameter
    {
        public const string Type = nameof(Type);
        public const string Gain = nameof(Gain);
        public const string Spend = nameof(Spend);
        public const string PerMinute = nameof(PerMinute);
        public const string PerMinuteChange = nameof(PerMinuteChange);
        public const string Amount = nameof(Amount);
        public const string Room = nameof(Room);
        public const string New = nameof(New);
        public const string Level = nameof(Level);
        public const string Coins = nameof(Coins);
        public const string Gems = nameof(Gems);
        public const string Energy = nameof(Energy);
    }
}
