namespace Nooklane.Engine;

/// <summary>A control that can hold the keyboard.</summary>
public interface ISelectable : INode
{
    bool IsSelectable { get; }

    void OnKey(Key key);

    void OnTyped(string text) { }
}

/// <summary>The control that keys go to. There is none until a screen, or a click into a text input, selects one.</summary>
public static class Selection
{
    static readonly PerRun<ISelectable?> Selected = new(() => null);

    public static ISelectable? Current
    {
        get => Selected.Value is { Node.IsActiveInTree: true } control ? control : null;
        set => Selected.Value = value;
    }

    /// <summary>Selects the nearest uncovered control in a direction, if there is one.</summary>
    internal static void Move(ISelectable from, Vector2 direction)
    {
        var origin = from.Node.WorldRect.Center;
        Current = Scenes.FindAll<ISelectable>()
            .Where(control => control.IsSelectable && Nearness(control) > 0 && Input.PointOn(control.Node) is not null)
            .MaxBy(Nearness) ?? from;

        float Nearness(ISelectable control)
        {
            var way = control.Node.WorldRect.Center - origin;
            return Vector2.Dot(way, direction) / Math.Max(way.LengthSquared(), 1);
        }
    }
}
