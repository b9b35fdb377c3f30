using Nooklane.Foundation;

namespace Nooklane.Tutorial;

/// <summary>The tutorial's paths. Saves know each by its name and its number together.</summary>
public enum TutorialType
{
    Startup = 0,
    ZoeReward = 1,
    ZoeUnlocked = 2,
    Screenshot = 3,
    QuickUpgrade = 4,
    OttoArrived = 5,
}

/// <summary>The tutorial's progress. No listener may start or complete a path.</summary>
[EventHub]
public sealed class TutorialEvents : Component
{
    /// <summary>(path, its first state): a path has started.</summary>
    public static Action<TutorialType, TutorialStateIdentifierSO>? OnTutorialStarted;

    /// <summary>(path, state): a state has started. The state is "none" when the path is about to complete.</summary>
    public static Action<TutorialType, TutorialStateIdentifierSO>? OnTutorialStateChange;

    /// <summary>This path has completed, and no longer runs.</summary>
    public static Action<TutorialType>? OnTutorialComplete;

    protected override void OnDestroy() => OnTutorialStarted = OnTutorialStateChange = null;
}
