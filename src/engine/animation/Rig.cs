using Newtonsoft.Json;

namespace Nooklane.Engine;

/// <summary>
/// A cut-out figure as stored in <c>content/rigs</c>: bones that carry the groups of one drawing, and their animations.
/// Everything is in the drawing's own coordinates (y down, degrees clockwise), and the rest pose is the drawing as drawn.
/// </summary>
public sealed class Rig
{
    public required string Art { get; init; }

    /// <summary>Parents before children. The first bone's point is where the figure stands.</summary>
    public required Bone[] Bones { get; init; }

    /// <summary>In painting order.</summary>
    public required Slot[] Slots { get; init; }

    /// <summary>Each skin swaps picture names for other groups of the drawing, or for nothing.</summary>
    public Dictionary<string, Dictionary<string, string?>> Skins { get; init; } = [];

    public required Dictionary<string, Animation> Animations { get; init; }

    /// <summary>Every picture that a slot shows, at rest or in an animation.</summary>
    internal IEnumerable<string> Pictures => Slots.Select(slot => slot.Show ?? slot.Name).Union(
        Animations.Values.SelectMany(animation => animation.Slots ?? []).SelectMany(slot => slot.Value.Pictures));

    /// <summary>The rig of that name; none, with a log line, when it is missing or broken.</summary>
    public static Rig? Load(string name) => Assets.Load($"rigs/{name}.json", Parse);

    /// <summary>A bone's point at rest, measured from where the figure stands with y up.</summary>
    public Vector2 PlaceOf(string bone) => (Bones[IndexOf(bone)].Point - Bones[0].Point) * new Vector2(1, -1);

    internal static Rig Parse(string json)
    {
        var rig = JsonConvert.DeserializeObject<Rig>(json);
        if (rig is not { Art: not null, Bones.Length: > 0, Slots: not null, Animations: not null })
            throw new FormatException("A rig needs art, bones, slots and animations.");

        foreach (var (index, bone) in rig.Bones.Index())
        {
            bone.ParentIndex = bone.Parent is null ? -1 : rig.IndexOf(bone.Parent);
            if (bone.At is not [_, _] || bone.ParentIndex >= index)
                throw new FormatException($"The bone \"{bone.Name}\" needs a point, and a place after its parent.");
        }

        foreach (var slot in rig.Slots) slot.BoneIndex = rig.IndexOf(slot.Bone);
        return rig;
    }

    int IndexOf(string bone) =>
        Array.FindIndex(Bones, other => other.Name == bone) is >= 0 and var index
            ? index
            : throw new FormatException($"There is no bone \"{bone}\".");

    public sealed record Bone(string Name, string? Parent, float[] At)
    {
        internal int ParentIndex { get; set; }
        internal Vector2 Point => new(At[0], At[1]);
    }

    /// <param name="Show">The picture shown at rest, when that is not the one named like the slot.</param>
    public sealed record Slot(string Name, string Bone, string? Show)
    {
        internal int BoneIndex { get; set; }
    }

    public sealed record Animation(float Duration, Dictionary<string, BoneKeys>? Bones, Dictionary<string, SlotKeys>? Slots);

    /// <summary>Keys are <c>[seconds, values...]</c>; moves are offsets from the rest pose.</summary>
    public sealed class BoneKeys(float[][]? rotate, float[][]? move, float[][]? scale)
    {
        // What a dozing figure goes on doing, in degrees, drawing units and scale a second: what would cross less than a third
        // of a pixel a frame on the largest screen, for a part the size of a head. Quicker moves, a wag or a tilt, hold still
        // as they start.
        const float SlowAngle = 5, SlowMove = 10, SlowScale = 0.08f;

        readonly Curve _angle = Column(rotate, 1, 0), _x = Column(move, 1, 0), _y = Column(move, 2, 0);
        readonly Curve _width = Column(scale, 1, 1), _height = Column(scale, 2, 1);

        internal BonePose At(float time, bool dozes = false) => new(
            At(_angle, time, dozes, SlowAngle),
            new Vector2(At(_x, time, dozes, SlowMove), At(_y, time, dozes, SlowMove)),
            new Vector2(At(_width, time, dozes, SlowScale), At(_height, time, dozes, SlowScale)));

        static float At(Curve curve, float time, bool dozes, float slow) =>
            curve.Evaluate(dozes && curve.Pace > slow ? float.NegativeInfinity : time);
    }

    public sealed class SlotKeys(object[][]? show, float[][]? alpha)
    {
        readonly (float Time, string Picture)[] _pictures =
            [.. (show ?? []).Select(key => (Convert.ToSingle(key[0]), $"{key[1]}"))];
        readonly Curve _alpha = Column(alpha, 1, 1);

        internal IEnumerable<string> Pictures => _pictures.Select(key => key.Picture);

        internal float AlphaAt(float time) => _alpha.Evaluate(time);

        internal string? PictureAt(float time)
        {
            string? shown = null;
            foreach (var key in _pictures)
            {
                if (key.Time <= time) shown = key.Picture;
            }

            return shown;
        }
    }

    static Curve Column(float[][]? keys, int column, float rest) =>
        keys is null or [] ? Curve.Constant(rest) : new Curve([.. keys.Select(key => (key[0], key[column]))]);
}

readonly record struct BonePose(float Angle, Vector2 Offset, Vector2 Scale)
{
    public static readonly BonePose Rest = new(0, Vector2.Zero, Vector2.One);

    public static BonePose Lerp(BonePose from, BonePose to, float t) =>
        new(float.Lerp(from.Angle, to.Angle, t), Vector2.Lerp(from.Offset, to.Offset, t), Vector2.Lerp(from.Scale, to.Scale, t));

    public Matrix3x2 About(Vector2 point) =>
        Matrix3x2.CreateScale(Scale, point)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Angle), point)
        * Matrix3x2.CreateTranslation(Offset);
}
