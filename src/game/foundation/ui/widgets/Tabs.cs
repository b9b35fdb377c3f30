/*
 * Runs a strip of tabs in which selecting one unselects the rest. A tab's Select raises OnSelect,
 * through which the controller unselects the others, and then opens its own page and takes its
 * colour. The underline is moved by whichever tab is selected, a step each frame.
 */
namespace Nooklane.Foundation;

/// <summary>Keeps one tab of a strip selected, starting with the first.</summary>
public sealed class TabsController : Component
{
    public required IReadOnlyList<ITabButton> Tabs { get; init; }

    protected override void OnCreate()
    {
        foreach (var tab in Tabs) tab.OnSelect += () => UnSelectAllBut(tab);
    }

    protected override void OnStart()
    {
        // A tab selected before this start is kept; otherwise the first is taken, so the list must
        // not be empty.
        if (!Tabs.Any(tab => tab.IsSelected)) Tabs[0].Select();
    }

    void UnSelectAllBut(ITabButton selected)
    {
        foreach (var tab in Tabs.Where(tab => tab != selected)) tab.UnSelect();
    }
}

[Dormant("No screen makes one.")]
public sealed class TabPage : Component, ITabPage
{
    public void Open() => Node.IsActive = true;

    public void Close() => Node.IsActive = false;
}

/// <summary>A tab that colours its element and draws the strip's underline to itself.</summary>
public abstract class UnderlineTabButton(Color selectColor, Color unselectColor) : Component, ITabButton
{
    const float GlideRate = 7;

    public required Renderer Element { get; init; }
    public ITabPage? Page { get; init; }
    public Node? Underline { get; set; }
    public Color SelectColor { get; init; } = selectColor;
    public Color UnselectColor { get; init; } = unselectColor;
    public bool IsSelected { get; private set; }
    public Action? OnSelect { get; set; }

    public void Select()
    {
        // Comes first, so that the other tabs have closed their pages before this one opens.
        OnSelect?.Invoke();
        Page?.Open();
        Element.Color = SelectColor;
        IsSelected = true;
    }

    public void UnSelect()
    {
        Page?.Close();
        Element.Color = UnselectColor;
        IsSelected = false;
    }

    protected override void OnCreate() => Node.Attach(new Button()).Clicked += Select;

    /// <summary>
    /// An endless time makes the step endless, so the underline lands on a selected tab at once
    /// instead of gliding.
    /// </summary>
    protected override void OnEnable() => Glide(float.PositiveInfinity);

    protected override void OnFrame() => Glide(Time.Delta);

    void Glide(float seconds)
    {
        if (!IsSelected || Underline is null) return;
        var way = Node.LocalPosition.X - Underline.LocalPosition.X;
        // The step grows with the distance, and the width keeps it from dwindling to nothing near
        // the end. With a width of 100 and 200 to go, a frame of 1/60 second moves it 300 * 7 / 60
        // = 35.
        var step = (Underline.Rect.Width + Math.Abs(way)) * GlideRate * seconds;
        Underline.Position += new Vector2(Math.Clamp(way, -step, step), 0);
    }
}

public sealed class UnderlineTextTabButton() : UnderlineTabButton(Palette.Ink, Palette.Muted);

[Dormant("No screen makes one: every tab has a text.")]
public sealed class UnderlineImageTabButton() : UnderlineTabButton(Color.White, Color.White.WithAlpha(0.5f));
