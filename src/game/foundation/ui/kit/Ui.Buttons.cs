namespace Nooklane.Foundation;

// Buttons. A button's name is what tests and the tutorial know it by.
public static partial class Ui
{
    /// <summary>A button that says a term.</summary>
    public static Button Button(string name, Tone tone, string term) => Button(name, tone, Strong(term));

    /// <summary>A button with a row of anything on it. Labels take the tone's ink.</summary>
    public static Button Button(string name, Tone tone, params INode[] content) =>
        Raised(name, tone, Metrics.Corner, new Row { Spacing = 14, Padding = new Edges(24, 0) }, content)
            .High(Metrics.ButtonHeight).Node.Attach(new Button());

    /// <summary>A round button with a glyph on it.</summary>
    public static Button RoundButton(string name, Tone tone, string glyph, float size = 96) =>
        RoundButton(name, tone, size, Glyph(glyph, tone.Ink == Palette.Ink ? Palette.Violet : tone.Ink, size * 0.54f));

    public static Button RoundButton(string name, Tone tone, float size, params INode[] content) =>
        Raised(name, tone, Box.Round, new Row(), content).Sized(size, size + Metrics.Lip).Node.Attach(new Button());

    /// <summary>A button with a picture over a word, as in the dock.</summary>
    public static Button TileButton(string name, Tone tone, INode picture, string term) =>
        Raised(name, tone, 40, new Column { Spacing = 4, Padding = new Edges(8, 12, 8, 4) }, picture, Strong(term, 32))
            .Node.Attach(new Button());

    public static Button CloseButton() => RoundButton("Close", Tone.Play, "close", 92);

    /// <summary>The way out of a scene that covers the hub, in the top right corner of its canvas.</summary>
    public static Button CloseSceneButton() => CloseButton().Pinned(Anchor.TopRight, -70, -74);

    public static Button OkButton() => Button("OK", Tone.Title, "Common.Ok");

    /// <summary>A green button that shows a price, after a word if it is given one, and greys while it is out of reach.</summary>
    public static PriceButton PriceButton(string name, Currency currency, string? term = null, Tone? tone = null)
    {
        var caption = Strong(term).Named("Caption");
        var price = Strong().Named("Price");
        caption.SetActive(term is not null);
        var button = Button(name, tone ?? Tone.Buy, caption, price);
        var affordable = button.Node.Attach(new Affordable { Button = button, Tone = tone ?? Tone.Buy, Labels = [caption, price] });
        return button.Node.Attach(new PriceButton
        {
            Button = button,
            Caption = caption,
            Label = price,
            Currency = currency,
            Affordable = affordable,
        });
    }

    /// <summary>Lets a raised button of <paramref name="tone"/> grey while the price it is asked to watch cannot be paid.</summary>
    public static Button Affordable(this Button button, Tone tone)
    {
        button.Node.Attach(new Affordable { Button = button, Tone = tone, Labels = [.. button.Node.GetAll<Text>()] });
        return button;
    }

    /// <summary>
    /// A short word about a button that was pressed in vain, said on the button itself in place of its words for a
    /// moment, so that it never lies over a label or a button beside it. Saying it again starts the moment over.
    /// </summary>
    public static Node Whisper(Button button, Func<string> line)
    {
        const float In = 0.12f, Hold = 1.8f, Out = 0.3f;
        var look = button.Node.Get<ButtonLook>();
        var face = look?.Face.Node ?? button.Node;
        var before = face.Find("Whisper");
        before?.Destroy();

        // A narrow button breaks the line in two rather than letting it run off its face.
        var text = Strong(size: Metrics.SmallType).Named("Whisper Text").Bind(line).Tinted(Palette.Cream).Filling(new Edges(14, 4));
        (text.Wraps, text.MinSize) = (true, 22);
        var pill = new Box(Palette.Night, look?.Face.Radius ?? Metrics.Corner).Named("Whisper").With(new Group { Alpha = 0 })
            .Filling().Holding(text);
        face.Add(pill);

        // The button's own words go before the pill comes, and come back once it has gone: the two are never seen at once.
        var words = face.Children.Where(word => word.Name is not ("Gloss" or "Whisper"));
        var hush = pill.Node.Attach(new Hush { Words = [.. words] });
        var group = pill.Node.Get<Group>()!;
        hush.Fall(In, before?.Get<Hush>()).Then(() => group.FadeTo(1, In)
            .Then(() => group.FadeTo(1, Hold)
                .Then(() => group.FadeTo(0, Out)
                    .Then(() => hush.Lift(In).Then(pill.Node.Destroy)))));
        return pill.Node;
    }

    /// <summary>Makes any node a button that shrinks a little under the pointer: a cell, a row, a thing in a room.</summary>
    public static Button Pressable(this INode thing) => thing.Node.With(new Squish()).Attach(new Button());

    /// <summary>Repaints a raised button, and the labels and glyphs on it.</summary>
    public static void SetTone(this Button button, Tone tone, params Renderer[] marks)
    {
        button.Node.Get<ButtonLook>()!.SetTone(tone);
        foreach (var mark in marks) mark.Color = tone.Ink;
    }

    /// <summary>The look of a button without its behaviour: a face on a lip, with content laid out on the face.</summary>
    public static ButtonLook Raised(string name, Tone tone, float radius, Layout layout, params INode[] content)
    {
        var lip = new Box(tone.Lip, radius).Named("Lip").Filling(new Edges(0, Metrics.Lip, 0, 0));
        var face = new Box(tone.Face, radius).Named("Face").Filling(new Edges(0, 0, 0, Metrics.Lip)).With(layout);
        if (radius < Box.Round && tone.Ink == Palette.Cream) face.Holding(Gloss());
        foreach (var label in content.OfType<Text>()) label.Color = tone.Ink;

        return new ButtonLook { Lip = lip, Face = face.Holding(content) }.Named(name).With(new Group()).Holding(lip, face);
    }

    static Box Gloss() =>
        new Box(Palette.Gloss, Box.Round).Named("Gloss").Spanning(Anchor.TopLeft, Anchor.TopRight).Sized(-48, 10).At(0, -14);
}
