namespace Nooklane.Engine;

public sealed partial class Node
{
    /// <summary>This node and all below it, active or not: parents before children, siblings in order.</summary>
    public IEnumerable<Node> Tree()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--) pending.Push(node._children[i]);
        }
    }

    /// <summary>The descendant at a slash-separated path of names.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/')) node = node?._children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>The first component of this node that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this node and below it, active or not, in tree order.</summary>
    public IEnumerable<T> GetAll<T>() where T : class => Tree().SelectMany(node => node._components.OfType<T>());

    /// <summary>The <typeparamref name="T"/> of this node, or else of the nearest ancestor that has one.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);
}
