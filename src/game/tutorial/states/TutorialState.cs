using Nooklane.Foundation;

namespace Nooklane.Tutorial;

/// <summary>One step of a path. Only the <see cref="TutorialManager"/> calls it.</summary>
public interface ITutorialState
{
    TutorialStateIdentifierSO Identifier { get; }

    bool CanStart();

    void StartState();

    /// <summary>Every frame while it runs, before it is asked whether it is complete.</summary>
    void UpdateState();

    void ExitState();

    bool IsComplete();
}

/// <summary>A state that can start once the game has loaded, and does nothing but wait for its goal.</summary>
public abstract class TutorialState(TutorialStep step) : BaseBehaviour, ITutorialState
{
    public TutorialStateIdentifierSO Identifier => step.State;

    protected bool HasFurniture => SaveData.GetCurrentRoomData().Upgrades.Count > 0;

    public virtual bool CanStart() => IsLoadingCompleted;

    public virtual void StartState() { }

    public virtual void UpdateState() { }

    public virtual void ExitState() { }

    public abstract bool IsComplete();
}

/// <summary>A state that is complete when its speech bubbles have been read. Each hands in a key, which is never saved.</summary>
public abstract class TutorialStateKeyCompletable(TutorialStep step) : TutorialState(step)
{
    static readonly PerRun<List<string>> Keys = new(() => []);
    static readonly PerRun<int> Instances = new(() => 0);

    /// <summary>What it waits for, each key once.</summary>
    public IReadOnlyList<string> CompletionKeys { get; init; } = [];

    public static void AddKey(string? key)
    {
        if (!string.IsNullOrEmpty(key)) Keys.Value.Add(key);
    }

    public static bool WasHandedIn(string key) => Keys.Value.Contains(key);

    // A key listed twice is waited for once: a step that could never end would keep a new player's buttons grey for good.
    public override bool IsComplete()
    {
        for (var i = 0; i < CompletionKeys.Count; i++)
        {
            if (!WasHandedIn(CompletionKeys[i])) return false;
        }

        return true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Instances.Value++;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Instances.Value = Math.Max(0, Instances.Value - 1);
        if (Instances.Value == 0) Keys.Value.Clear();
    }
}
