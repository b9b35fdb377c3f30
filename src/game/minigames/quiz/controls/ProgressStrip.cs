namespace Kestrelo;

/// <summary>A numbered tab for each question. The strip slides, to keep the present one in the same place.</summary>
public sealed class ProgressStrip : Component
{
    readonly List<Renderer> _tabs = [];
    int _reached;

    /// <summary>Makes the tab with a number. Its renderer takes the colour of the verdict.</summary>
    public required Func<int, Renderer> Tab { get; init; }

    /// <summary>From the middle of one tab to the next.</summary>
    public required float TabSize { get; init; }

    public Text? Text { get; init; }
    public Color CorrectColor { get; init; } = new(0, 1, 0);
    public Color WrongColor { get; init; } = new(1, 0, 0);

    public IReadOnlyList<Renderer> Tabs => _tabs;

    public void Lay(int count)
    {
        Node.DestroyChildren();
        _tabs.Clear();
        for (var i = 0; i < count; i++) _tabs.Add(Node.Add(Tab(i + 1).At(TabSize * (i + 0.5f), 0)));
        Reach(0);
    }

    public void Reach(int number)
    {
        _reached = number;
        Text?.Value = _tabs.Count > 0 ? $"{number}/{_tabs.Count}" : "";
    }

    public void Mark(bool isCorrect) => _tabs.ElementAtOrDefault(_reached - 1)?.Color = isCorrect ? CorrectColor : WrongColor;

    protected override void OnFrame() => this.At(Node.Position.X.Towards(TabSize * (0.5f - _reached)), Node.Position.Y);
}
