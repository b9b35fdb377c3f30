using System.Runtime.InteropServices;

namespace Nooklane.Engine;

/// <summary>A node, or a component standing for its node, so that builders take either.</summary>
public interface INode
{
    Node Node { get; }
}

/// <summary>
/// A named place in a scene's tree, carrying components. A tree is built cold, and comes to life when it is loaded
/// as a scene or added to a live node: only then do its components' hooks begin to run.
/// </summary>
public sealed partial class Node(string name) : INode
{
    readonly List<Node> _children = [];
    readonly List<Component> _components = [];
    bool _isActive = true;

    public string Name { get; set; } = name;
    public string? Tag { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    // For a walk of the whole tree in every frame, which changes nothing on its way.
    internal ReadOnlySpan<Node> ChildrenNow => CollectionsMarshal.AsSpan(_children);
    internal ReadOnlySpan<Component> ComponentsNow => CollectionsMarshal.AsSpan(_components);
    public bool IsLive { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Live, switched on, and with every ancestor switched on.</summary>
    public bool IsActiveInTree { get; private set; }

    /// <summary>The node's own switch. Off, it and all below it are neither drawn, hit nor updated.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            if (_isActive == value) return;
            _isActive = value;
            InvalidateLayout();
            RefreshActivity();
        }
    }

    /// <summary>The place among the parent's children; later siblings are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null) return;
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            InvalidateLayout();
        }
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    Node INode.Node => this;

    /// <summary>Makes <paramref name="child"/> the last child, taking it from its former parent if it has one.</summary>
    public T Add<T>(T child) where T : INode
    {
        var node = child.Node;
        node.Detach();
        node.Parent = this;
        _children.Add(node);
        node.InvalidateTransform();
        node.InvalidateLayout();

        if (IsLive && !node.IsLive) node.ComeToLife();
        else node.RefreshActivity();
        return child;
    }

    public T Attach<T>(T component) where T : Component
    {
        component.Bind(this);
        _components.Add(component);
        if (IsLive)
        {
            component.Create();
            component.RefreshEnabled();
        }

        return component;
    }

    /// <summary>Removes the node and all below it at the end of this frame.</summary>
    public void Destroy() => Lifecycle.AtEndOfFrame(DestroyNow);

    public void DestroyChildren()
    {
        foreach (var child in _children) child.Destroy();
    }

    public override string ToString() => Path;

    internal void ComeToLife()
    {
        var components = GetAll<Component>().ToList();
        MarkLive();
        foreach (var component in components) component.Create();
        foreach (var component in components) component.RefreshEnabled();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        IsActive = false;
        foreach (var node in Tree().ToList())
        {
            foreach (var component in node._components.ToList()) component.Retire();
            node.IsDestroyed = true;
            node.IsLive = false;
        }

        Detach();
    }

    internal void Remove(Component component) => _components.Remove(component);

    void Detach()
    {
        InvalidateLayout();
        Parent?._children.Remove(this);
        Parent = null;
        _cell = null;
    }

    void MarkLive()
    {
        IsLive = true;
        IsActiveInTree = _isActive && Parent is not { IsActiveInTree: false };
        foreach (var child in _children) child.MarkLive();
    }

    // Flags first and hooks after, so that a hook sees the whole branch in its new state.
    void RefreshActivity()
    {
        if (!IsLive) return;
        var wasActive = IsActiveInTree;
        MarkLive();
        if (wasActive != IsActiveInTree) RefreshComponents();
    }

    void RefreshComponents()
    {
        for (var i = 0; i < _components.Count; i++) _components[i].RefreshEnabled();
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i]._isActive) _children[i].RefreshComponents();
        }
    }
}
