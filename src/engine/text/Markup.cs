using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;

namespace Nooklane.Engine;

/// <summary>A stretch of text in one style, or one inline sprite.</summary>
readonly record struct TextRun(string Text, Color? Color = null, float Scale = 1, bool IsStruck = false, Sprite? Sprite = null);

/// <summary>
/// Reads the tags <c>sprite</c>, <c>color</c>, <c>size</c> and <c>s</c>. Anything else stays in the text as written.
/// </summary>
static partial class Markup
{
    /// <summary>What an inline sprite counts as among the characters.</summary>
    public const string SpriteCharacter = "\uFFFC";

    // Dark enough to be read at body size on paper, and on the sand of a row.
    static readonly Dictionary<string, uint> NamedColors = new()
    {
        ["white"] = 0xffffff,
        ["black"] = 0x000000,
        ["grey"] = 0x808080,
        ["red"] = 0xb23a30,
        ["orange"] = 0xd97a1e,
        ["yellow"] = 0x8a5a00,
        ["green"] = 0x2f6a4a,
        ["blue"] = 0x3a78b0,
        ["purple"] = 0x7463a5,
    };

    public static List<TextRun> Parse(string text)
    {
        List<TextRun> runs = [];
        var (colors, scales, isStruck, start) = (new Stack<Color?>([null]), new Stack<float>([1]), false, 0);

        foreach (Match tag in Tag().Matches(text))
        {
            Add(text[start..tag.Index]);
            start = tag.Index + tag.Length;

            if (tag.Groups["sprite"].Success) Add(SpriteCharacter, InlineSprite(tag.Groups["sprite"].Value));
            else if (tag.Groups["color"].Success) colors.Push(ParseColor(tag.Groups["color"].Value) ?? colors.Peek());
            else if (tag.Groups["size"].Success)
                scales.Push(int.Parse(tag.Groups["size"].Value, CultureInfo.InvariantCulture) / 100f);
            else if (tag.Value == "</color>" && colors.Count > 1) colors.Pop();
            else if (tag.Value == "</size>" && scales.Count > 1) scales.Pop();
            else if (tag.Value is "<s>" or "</s>") isStruck = tag.Value == "<s>";
        }

        Add(text[start..]);
        return runs;

        void Add(string stretch, Sprite? sprite = null)
        {
            if (stretch != "") runs.Add(new TextRun(stretch, colors.Peek(), scales.Peek(), isStruck, sprite));
        }
    }

    static Color? ParseColor(string value) =>
        NamedColors.TryGetValue(value, out var rgb)
        || (value is ['#', .. var digits] && digits.Length == 6 && uint.TryParse(digits, NumberStyles.HexNumber, null, out rgb))
            ? Color.Hex(rgb)
            : null;

    static Sprite? InlineSprite(string name)
    {
        var paths = Assets.Load("art/inline.json", json => JsonConvert.DeserializeObject<Dictionary<string, string>>(json)!);
        return Sprite.Load(paths?.GetValueOrDefault(name) ?? name);
    }

    [GeneratedRegex(
        """<sprite="[^"]*",? name="(?<sprite>[^"]+)">"""
        + """|<color="?(?<color>#?\w+)"?>|<size=(?<size>\d{1,3})%>|</color>|</size>|</?s>""")]
    private static partial Regex Tag();
}
