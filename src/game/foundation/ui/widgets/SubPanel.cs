namespace Nooklane.Foundation;

/// <summary>A panel that is shown and hidden as a set of nodes.</summary>
public abstract class SubPanel : Component
{
    public IReadOnlyList<Node> LinkedObjects { get; init; } = [];

    public virtual void Show(Dictionary<string, object> data) => SetLinked(true);

    public virtual void Hide() => SetLinked(false);

    void SetLinked(bool isActive)
    {
        foreach (var node in LinkedObjects) node.IsActive = isActive;
    }
}
