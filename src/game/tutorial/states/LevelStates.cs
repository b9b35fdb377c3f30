using Nooklane.Economy;

namespace Nooklane.Tutorial.States;

public sealed class GoLevelMapState() : TutorialStateKeyCompletable(TutorialStep.GoLevelMap);

/// <summary>Tops the player's XP up to level 1, and gives the level bar time to show it.</summary>
public sealed class LevelingUpState() : TutorialState(TutorialStep.LevelingUp)
{
    const float Seconds = 2.5f;

    bool _isComplete;
    double _startStateTime;

    static LevelManager Levels => LevelManager.Instance;

    // Until the XP has been counted everybody looks like a beginner, and a resumed path would top it up again.
    public override bool CanStart() => base.CanStart() && Levels.IsXpCounted;

    public override void StartState()
    {
        _isComplete = Levels.CurrentLevel == 1;
        _startStateTime = Time.Now;
        if (_isComplete || Definitions.Levels.Find(row => row.Level == 1) is not { } first) return;

        // In whole points, since a rounding short of the level is no level.
        var missing = Math.Ceiling((first.GetXp() - Levels.TotalXp).ToDouble());
        if (missing > 0) Levels.AddBaseXp((long)missing);
    }

    public override void UpdateState() => _isComplete |= Time.Now - _startStateTime >= Seconds;

    public override bool IsComplete() => _isComplete;
}

public sealed class UnlockRadioState() : TutorialStateKeyCompletable(TutorialStep.UnlockRadio);

public sealed class GoLevelMapCompleteState() : TutorialStateKeyCompletable(TutorialStep.GoLevelMapComplete);
