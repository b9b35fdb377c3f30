namespace Nooklane.Foundation;

/// <summary>A picture book at dusk: every colour of the interface.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x43304f), Night = Color.Hex(0x2e2144), Muted = Color.Hex(0x715d7b);
    public static readonly Color Cream = Color.Hex(0xfff6e4), Paper = Color.Hex(0xf7e4c6), Sand = Color.Hex(0xe6cfab);
    public static readonly Color Stitch = Color.Hex(0xd9b994), Wood = Color.Hex(0xc08457), DarkWood = Color.Hex(0x8d5639);
    public static readonly Color Coral = Color.Hex(0xef7462), Rose = Color.Hex(0xe9899b), Peach = Color.Hex(0xf6b792);
    public static readonly Color Amber = Color.Hex(0xffcb6b), Gold = Color.Hex(0xe9a13b), Berry = Color.Hex(0xb5403c);
    public static readonly Color Sage = Color.Hex(0x86b58d), Leaf = Color.Hex(0x4f8a6b), Pine = Color.Hex(0x3a6e52);
    public static readonly Color Teal = Color.Hex(0x5aa6a6), Violet = Color.Hex(0x7463a5), Sky = Color.Hex(0x9fd0ea);

    /// <summary>The dark glass under counters and captions that lie on a picture.</summary>
    public static readonly Color Shade = Night.WithAlpha(0.76f);

    public static readonly Color Gloss = Color.White.WithAlpha(0.3f);
}

/// <summary>The colours of something raised: its face, the lip beneath, and what is written on it.</summary>
public sealed record Tone(Color Face, Color Lip, Color Ink)
{
    public static readonly Tone Buy = new(Color.Hex(0x55966c), Palette.Pine, Palette.Cream);

    /// <summary>Claims and plays.</summary>
    public static readonly Tone Play = new(Color.Hex(0xe8634f), Palette.Berry, Palette.Cream);

    public static readonly Tone Title = new(Palette.Violet, Color.Hex(0x574885), Palette.Cream);
    public static readonly Tone Gold = new(Palette.Amber, Palette.Gold, Palette.Ink);

    /// <summary>For buttons that lie on a picture.</summary>
    public static readonly Tone Cream = new(Palette.Cream, Palette.Stitch, Palette.Ink);

    /// <summary>For the quieter buttons of a window.</summary>
    public static readonly Tone Paper = new(Palette.Paper, Palette.Stitch, Palette.Ink);

    /// <summary>For a button that has nothing to give just now, and says why.</summary>
    public static readonly Tone Resting = new(Palette.Sand, Palette.Stitch, Palette.Ink);
}

/// <summary>Sizes of the interface, in screen units.</summary>
public static class Metrics
{
    public const float Gap = 20, Margin = 24, Corner = 32, Lip = 10;
    public const float ButtonHeight = 116, LeastTouch = 88, WindowWidth = 984, PromptWidth = 860;
    public const float TitleType = 54, HeadingType = 46, ButtonType = 42, BodyType = 36, SmallType = 30;
}

/// <summary>Sorting orders of the interface, from back to front.</summary>
public static class UiOrder
{
    public const int Hub = 0, Scene = 50, Windows = 100, Popups = 200, Overlays = 300, Counters = 400;
    public const int Flying = 500, Tutorial = 600, FloatingText = 700, Cover = 800, Notices = 900, QuitPrompt = 950;
}
