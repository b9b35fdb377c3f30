using Nooklane.Foundation;

namespace Nooklane.Tutorial;

/// <summary>A row of states, which are the components on its node and below it, and the moment at which it starts.</summary>
public abstract class TutorialPath : BaseBehaviour
{
    ITutorialState[] _states = [];

    public abstract TutorialType Type { get; }

    protected static TutorialManager Manager => TutorialManager.Instance!;

    protected bool IsCompleted => Manager.IsTutorialCompleted(Type);

    /// <summary>Started, in this run or an earlier one, and not completed.</summary>
    protected bool IsUnfinished => Manager.IsTutorialStarted(Type) && !IsCompleted;

    public ITutorialState? GetState(int index) => index < _states.Length ? _states[index] : null;

    public bool HasState(TutorialStateIdentifierSO identifier)
    {
        foreach (var state in _states)
        {
            if (state.Identifier == identifier) return true;
        }

        return false;
    }

    /// <summary>Asked now and then while the game runs.</summary>
    public abstract bool CanStartUpdate();

    public abstract bool CanStartOnLoad();

    /// <summary>Runs just before the path starts. (<see cref="Component.OnStart"/> is the component's own first frame.)</summary>
    public virtual void OnPathStart() { }

    /// <summary>Not called so far: no path has anything to tidy away.</summary>
    public virtual void OnEnd() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        _states = [.. Node.GetAll<Component>().Where(component => component.Node.IsActiveInTree).OfType<ITutorialState>()];
    }
}
