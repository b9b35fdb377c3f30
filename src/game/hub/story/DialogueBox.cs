using Nooklane.Foundation;

namespace Nooklane.Hub;

public enum DialogueNameAlignment
{
    Left = 0,
    Right = 1,
}

/// <summary>The page that a line is typed out on, under the name of its speaker.</summary>
public sealed class DialogueBox : Component
{
    const float FADE_DURATION = 1, NameOffset = 250;

    public required Text Name { get; init; }
    public required Node NamePlate { get; init; }
    public required Text Text { get; init; }

    /// <summary>Invites a press once the line stands.</summary>
    public required Node Prompt { get; init; }

    public required Group Group { get; init; }

    /// <summary>Seconds for each character.</summary>
    public float CharacterRevealDuration { get; init; } = 0.1f;

    public bool IsAnimating { get; private set; }

    public static DialogueBox Build()
    {
        var name = Ui.Strong(size: Metrics.TitleType).Named("Speaker");
        var arrow = Ui.Glyph("play", Palette.Coral, 52).With(Scenery.Bobbing(6, 1.2f));
        var box = new DialogueBox
        {
            Name = name,
            NamePlate = Ui.Ribbon(name).Pinned(Anchor.Top),
            Text = Ui.Body().Named("Line").Aligned(Anchor.TopLeft).Filling(new Edges(68, 92, 68, 64)),
            Prompt = new Node("Prompt").Pinned(Anchor.BottomRight, -76, 70).Holding(arrow),
            Group = new Group(),
            CharacterRevealDuration = 0.03f,
        };

        box.Text.Size = Metrics.TitleType;
        Ui.Sheet("Dialogue Box").Sized(1020, 400).With(box, box.Group).Holding(box.Text, box.Prompt, box.NamePlate);
        return box;
    }

    public void Show(string speaker, string text, DialogueNameAlignment alignment)
    {
        Node.IsActive = true;
        Fade(1);
        Clear();
        (Name.Value, Text.Value) = (speaker, text);
        NamePlate.At(alignment == DialogueNameAlignment.Left ? -NameOffset : NameOffset, 0);
        StartRoutine(AnimateText());
    }

    public void Hide(bool animate)
    {
        var fade = Fade(0).Then(() => Node.IsActive = false);
        if (!animate) fade.Kill(complete: true);
    }

    public void Clear()
    {
        Name.Value = Text.Value = "";
        Skip();
    }

    /// <summary>Ends the typing, with the whole line showing.</summary>
    public void Skip()
    {
        StopRoutines();
        IsAnimating = false;
        Text.VisibleCharacters = int.MaxValue;
        Prompt.IsActive = Text.Value != "";
    }

    protected override void OnCreate() => Hide(animate: false);

    IEnumerable<Wait> AnimateText()
    {
        IsAnimating = true;
        var start = Time.Now;

        // By the clock, not a letter a frame: a slow machine, or a window resting between frames, must not slow the reading.
        for (var shown = 0; shown <= Text.Value.Length; shown = (int)((Time.Now - start) / CharacterRevealDuration))
        {
            Text.VisibleCharacters = shown;
            yield return Wait.NextFrame;
        }

        Skip();
    }

    Tween Fade(float alpha)
    {
        Tween.KillAll(Group);
        return Group.FadeTo(alpha, FADE_DURATION);
    }
}
