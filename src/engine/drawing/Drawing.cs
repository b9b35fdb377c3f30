using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Nooklane.Engine;

/// <summary>An SVG file of <c>content/art</c>: one sprite as a whole, and one for each of its named top-level groups.</summary>
public sealed partial class Drawing
{
    static readonly ParallelOptions PictureThreads = new() { TaskScheduler = Background.Pictures };

    readonly Dictionary<string, Piece> _byId = [];

    internal Drawing(string path, string svg)
    {
        var root = XElement.Parse(svg);
        var box = root.Attribute("viewBox")?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        Size = box is [_, _, var width, var height]
            ? new Vector2(Number(width), Number(height))
            : throw new FormatException("No viewBox.");
        Path = path;
        Sprite = new VectorSprite(path, Size, isCropped: false, Text(svg));

        // A drawing lives as long as the game, and its tree many times its size, for every collection to walk: only
        // the groups that have not been parsed yet hold on to it.
        var shared = root.Elements().Where(element => element.Name.LocalName == "defs").Elements().ToList();
        Pieces =
        [
            .. from element in root.Elements()
               let id = element.Attribute("id")?.Value
               where element.Name.LocalName == "g" && id is not null
               select new Piece(this, element, new VectorSprite($"{path}#{id}", Size, isCropped: true, () => Alone(element))),
        ];
        foreach (var piece in Pieces) _byId[piece.Id] = piece;

        string Alone(XElement group)
        {
            var shown = new XElement(group);
            shown.SetAttributeValue("display", null);
            var defs = new XElement(root.Name.Namespace + "defs", UsedBy(group, shared));
            return new XElement(root.Name, root.Attributes(), defs, shown).ToString(SaveOptions.DisableFormatting);
        }
    }

    public Vector2 Size { get; }
    string Path { get; }
    public Sprite Sprite { get; }

    /// <summary>In painting order.</summary>
    public IReadOnlyList<Piece> Pieces { get; }

    public static Drawing? Load(string path) => Assets.Load($"art/{path}.svg", svg => new Drawing(path, svg));

    public Piece? Find(string id) => _byId.GetValueOrDefault(id);

    /// <summary>Measures all groups off the main thread, so that a scene built from them is built at once.</summary>
    public static Task Preload(string path) =>
        Background.RunPicture(() => Parallel.ForEach(Load(path)?.Pieces ?? [], PictureThreads, piece => _ = piece.Sprite.Size));

    /// <summary>The whole drawing as pixels of the caller's own, for use outside the scenes. Any thread may ask.</summary>
    public SKImage Rasterise(int width, int height) => ((VectorSprite)Sprite).Rasterise(new SKSizeI(width, height));

    // Not a lambda of the constructor, which would share, and keep, all that the groups' lambdas hold.
    static Func<string> Text(string svg) => () => svg;

    // Each group is parsed on its own, and parsing every shared definition with each would be most of the work.
    static IEnumerable<XElement> UsedBy(XElement group, List<XElement> shared)
    {
        HashSet<XElement> used = [];
        for (var pending = new Stack<XElement>([group]); pending.TryPop(out var user);)
        {
            var ids = user.DescendantsAndSelf().Attributes()
                .SelectMany(attribute => Reference().Matches(attribute.Value), (_, match) => match.Groups["id"].Value)
                .ToHashSet();
            foreach (var definition in shared)
            {
                var isNamed = definition.DescendantsAndSelf().Attributes("id").Any(id => ids.Contains(id.Value));
                if (isNamed && used.Add(definition)) pending.Push(definition);
            }
        }

        return shared.Where(used.Contains);
    }

    [GeneratedRegex(@"#(?<id>[\w.:-]+)")]
    private static partial Regex Reference();

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>A top-level group. One with <c>display="none"</c> is left out of the whole, but can be asked for.</summary>
    public sealed class Piece(Drawing drawing, XElement element, Sprite sprite)
    {
        readonly Dictionary<string, string> _attributes =
            element.Attributes().ToDictionary(attribute => attribute.Name.LocalName, attribute => attribute.Value);

        public string Id => _attributes["id"];
        public Sprite Sprite => sprite;
        public bool IsHidden => _attributes.GetValueOrDefault("display") == "none";

        /// <summary>Where it lies, measured from the centre of the drawing with y up.</summary>
        public Rect Place => new(
            new Vector2(sprite.Origin.X - drawing.Size.X / 2, drawing.Size.Y / 2 - sprite.Origin.Y - sprite.Size.Y), sprite.Size);

        /// <summary>The value of the attribute <c>data-name</c>.</summary>
        public string? Data(string name) => _attributes.GetValueOrDefault("data-" + name);

        /// <summary>
        /// Its paths, each as points about <paramref name="spacing"/> apart from one end to the other, measured like
        /// <see cref="Place"/>. For paths of one stroke and without a transform. Read from the file again: few ask.
        /// </summary>
        public IEnumerable<Vector2[]> Lines(float spacing) =>
            Assets.Read($"art/{drawing.Path}.svg", XElement.Load)?.Elements()
                .Where(element => element.Name.LocalName == "g" && element.Attribute("id")?.Value == Id)
                .Elements().Attributes("d").Select(data => Line(data.Value, spacing)) ?? [];

        Vector2[] Line(string data, float spacing)
        {
            using var path = SKPath.ParseSvgPathData(data);
            using var measure = new SKPathMeasure(path);
            var steps = Math.Max(1, (int)MathF.Round(measure.Length / spacing));
            return Enumerable.Range(0, steps + 1).Select(step => measure.GetPosition(measure.Length * step / steps))
                .Select(point => new Vector2(point.X - drawing.Size.X / 2, drawing.Size.Y / 2 - point.Y)).ToArray();
        }
    }
}
