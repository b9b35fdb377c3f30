namespace Nooklane.Foundation;

/// <summary>
/// Brings a drawing to life, group by group. A group's <c>data-life</c> says how it moves: it may twinkle, drift, sway, bob or
/// flicker, or be the rectangle in which rain, snow or motes are seen.
/// </summary>
public static class Scenery
{
    /// <summary>All that a drawing shows, around the node's centre.</summary>
    public static Node Build(string path) =>
        new Node(path[(path.LastIndexOf('/') + 1)..]).Holding(
            from piece in Drawing.Load(path)?.Pieces ?? []
            where !piece.IsHidden || piece.Data("life") is not null
            select Place(piece));

    /// <summary>One group, on a node that is named after it and lies where the group does.</summary>
    public static Renderer Place(Drawing.Piece piece)
    {
        var (life, place) = (piece.Data("life"), piece.Place);
        var renderer = Weather(life, place.Size) ?? (Renderer)new Image(piece.Sprite) { IsSoft = life == "flicker" };
        var pivot = life switch { "sway" => Anchor.Top, "flicker" => Anchor.Bottom, _ => Anchor.Center };
        renderer.Named(piece.Id).Sized(place.Size).Pivoted(pivot).At(place.PointAt(pivot));

        // Each group keeps its own pace and starts at its own moment, taken from where it lies.
        var quirk = Math.Abs(place.Center.X * 0.37f + place.Center.Y * 0.61f) % 10 / 10;
        if (Motion(life, renderer.Node.Position, 1 + quirk / 2) is { } clip)
            renderer.With(new ClipPlayer { Clip = clip with { Loops = true }, Elapsed = clip.Duration * quirk });
        return renderer;
    }

    /// <summary>Lets any node that rests on its anchor float so far up and down, once in a period.</summary>
    public static ClipPlayer Bobbing(float reach, float period) =>
        new() { Clip = ToAndFro(period, ClipTrack.Y, -reach, reach) with { Loops = true } };

    static Clip? Motion(string? life, Vector2 rest, float pace) => life switch
    {
        "twinkle" => ToAndFro(2.6f * pace, ClipTrack.Alpha, 1, 0.45f),
        "drift" => ToAndFro(26 * pace, ClipTrack.X, rest.X - 24, rest.X + 24),
        "sway" => ToAndFro(4.4f * pace, ClipTrack.Rotation, -2, 2),
        "bob" => ToAndFro(3.2f * pace, ClipTrack.Y, rest.Y - 3, rest.Y + 3),
        "flicker" => new Clip(1.3f, ClipTrack.Scale((0, 1), (0.2f, 1.07f), (0.45f, 0.95f), (0.7f, 1.04f), (1, 0.97f), (1.3f, 1))),
        _ => null,
    };

    static Clip ToAndFro(float period, Func<(float, float)[], ClipTrack> track, float from, float to) =>
        new(period, track([(0, from), (period / 2, to), (period, from)]));

    static Particles? Weather(string? life, Vector2 area) => life switch
    {
        "rain" => Falling(
            area, 90, Color.White.WithAlpha(0.55f), new(0.3f, 0.6f), size: new(2, 3.5f), speed: new(520, 700), stretch: 14),
        "snow" => Falling(area, 70, Color.White, new(2, 4), size: new(5, 11), speed: new(30, 60), spread: 18),
        "motes" => Falling(area, 12, Palette.Cream.WithAlpha(0.7f), new(3, 5), size: new(4, 8), speed: new(4, 14), spread: 180),
        _ => null,
    };

    /// <param name="density">Births a second in an area of a thousand units square.</param>
    static Particles Falling(
        Vector2 area, float density, Color color, Interval lifetime, Interval size, Interval speed,
        float stretch = 1, float spread = 0) => new()
        {
            Rate = density * area.X * area.Y / 1e6f,
            Color = color,
            Lifetime = lifetime,
            Size = size,
            Speed = speed,
            Stretch = stretch,
            Direction = new(270 - spread, 270 + spread),
            IsConfined = true,
            IsPlaying = true,
        };
}
