namespace Nooklane.Foundation;

// Type styles, and tints. A style takes a term, or none for a label whose controller fills it.
public static partial class Ui
{
    public static Text Heading(string? term = null) => Label(term, Font.Black, Metrics.HeadingType, Palette.Ink).Named("Heading");

    public static Text Body(string? term = null) => Label(term, Font.Bold, Metrics.BodyType, Palette.Ink).Named("Text");

    public static Text Caption(string? term = null) => Label(term, Font.Bold, Metrics.SmallType, Palette.Muted).Named("Caption");

    /// <summary>One line of heavy type, for numbers and buttons.</summary>
    public static Text Strong(string? term = null, float size = Metrics.ButtonType)
    {
        var text = Label(term, Font.Black, size, Palette.Ink).Named("Label");
        text.Wraps = false;
        return text;
    }

    extension(Text text)
    {
        public Text Aligned(Vector2 anchor)
        {
            text.Align = anchor;
            return text;
        }

        /// <summary>Sets the text as it stands: a number, or a fixed text.</summary>
        public Text Saying(string value)
        {
            text.Value = value;
            return text;
        }

        /// <summary>Light lettering with a dark rim, which reads on any picture.</summary>
        public Text OnPicture(Color? color = null)
        {
            text.Color = color ?? Palette.Cream;
            text.OutlineColor = Palette.Night;
            text.OutlineWidth = text.Size / 8;
            return text;
        }
    }

    public static T Tinted<T>(this T renderer, Color color) where T : Renderer
    {
        renderer.Color = color;
        return renderer;
    }

    /// <summary>Drains the picture of something that is locked, or gives it its colours back.</summary>
    public static void SetGrey(this Image picture, bool isGrey) => picture.Material = isGrey ? Material.Grey : default;

    static Text Label(string? term, Font font, float size, Color color)
    {
        var text = new Text { Font = font, Size = size, Color = color };
        if (term is not null) text.Term = term;
        return text;
    }
}
