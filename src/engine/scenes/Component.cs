namespace Nooklane.Engine;

/// <summary>
/// Behaviour on a node. Its hooks run in this order: create (once its whole tree is built, active or not), enable,
/// start (before its first frame), the frame hooks, disable, destroy. An exception in a hook is logged and play goes on.
/// </summary>
public abstract class Component : INode
{
    Node? _node;
    bool _isCreated, _isStarted, _isEnabled = true;

    /// <summary>The node it sits on. A component that was attached to none makes its own, named after its type.</summary>
    public Node Node => _node ?? new Node(GetType().Name).Attach(this)._node!;

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether it paints: asked of every component each frame, which a test of its type would make a walk up its class tree.</summary>
    internal bool IsRenderer { get; private protected init; }

    /// <summary>Enabled, on a node that is active in its tree.</summary>
    public bool IsLive { get; private set; }

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            RefreshEnabled();
        }
    }

    /// <summary>Takes the component off its node at the end of this frame.</summary>
    public void Destroy() => Lifecycle.AtEndOfFrame(() =>
    {
        Retire();
        Node.Remove(this);
    });

    /// <summary>Runs the steps up to their first wait now, and the rest while the node stays active.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Routine.Start(this, steps);

    public void StopRoutines() => Routine.StopAll(this);

    public override string ToString() => $"{Node.Name} ({GetType().Name})";

    /// <summary>A pause to await that never ends if the component is destroyed meanwhile.</summary>
    protected Wait Delay(float seconds) => Wait.RealSeconds(seconds).WhileAlive(this);

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    /// <summary>Runs every <see cref="Time.FixedStep"/> seconds of game time.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after every frame hook, routine and tween of the frame.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Reaches every live component, active or not.</summary>
    protected virtual void OnPause(bool isPaused) { }

    /// <summary>Reaches every live component, active or not.</summary>
    protected virtual void OnQuit() { }

    internal void Bind(Node node)
    {
        if (_node is not null) throw new InvalidOperationException($"{this} already sits on a node.");
        _node = node;
    }

    internal void Create()
    {
        if (_isCreated) return;
        _isCreated = true;
        Call(Hook.OnCreate);
    }

    internal void Start()
    {
        if (_isStarted || !IsLive) return;
        _isStarted = true;
        Lifecycle.Join(this);
        Call(Hook.OnStart);
    }

    internal void RefreshEnabled()
    {
        var shouldRun = _isCreated && _isEnabled && !IsDestroyed && Node.IsActiveInTree;
        if (shouldRun == IsLive) return;
        IsLive = shouldRun;

        if (!shouldRun) Lifecycle.Leave(this);
        else if (_isStarted) Lifecycle.Join(this);
        else Lifecycle.AwaitStart(this);

        if (!Node.IsActiveInTree) StopRoutines();
        Call(shouldRun ? Hook.OnEnable : Hook.OnDisable);
    }

    internal void Retire()
    {
        if (IsDestroyed) return;
        IsEnabled = false;
        StopRoutines();
        if (_isCreated) Call(Hook.OnDestroy);
        IsDestroyed = true;
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.OnCreate: OnCreate(); break;
                case Hook.OnEnable: OnEnable(); break;
                case Hook.OnStart: OnStart(); break;
                case Hook.OnFixedStep: OnFixedStep(); break;
                case Hook.OnFrame: OnFrame(); break;
                case Hook.OnLateFrame: OnLateFrame(); break;
                case Hook.OnDisable: OnDisable(); break;
                case Hook.OnDestroy: OnDestroy(); break;
                case Hook.OnPause: OnPause(true); break;
                case Hook.OnResume: OnPause(false); break;
                case Hook.OnQuit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Fault($"{hook} of {this} failed: {exception}");
        }
    }
}

enum Hook
{
    OnCreate,
    OnEnable,
    OnStart,
    OnFixedStep,
    OnFrame,
    OnLateFrame,
    OnDisable,
    OnDestroy,
    OnPause,
    OnResume,
    OnQuit,
}
