using Nooklane.Foundation;

namespace Nooklane.Hub;

public sealed partial class Girl
{
    const string KeepsakePrefix = "keepsake-";
    static readonly string[] Layers = ["Bottoms", "Jacket", "Hair", "Hat"];

    /// <summary>The skins that show her as the current room's record dresses her.</summary>
    public static IEnumerable<string> OutfitOf(SaveData save) =>
        ["default", .. Layers.Select(layer => (layer, skin: save.GetEquippedSkin(layer)))
            .Where(worn => !string.IsNullOrEmpty(worn.skin)).Select(worn => $"{worn.layer}/{worn.skin}")];

    /// <summary>
    /// Her figure as the current room dresses her, in a frame of <paramref name="size"/> that shows her at
    /// <paramref name="scale"/> with her feet <paramref name="drop"/> below its bottom: for a place where her face or figure
    /// stands for her. None while she wears what her portraits show, which then serve.
    /// </summary>
    public static Node? Likeness(Vector2 size, float scale, float drop)
    {
        var outfit = OutfitOf(App.CurrentSave).ToList();
        if (outfit.Count < 2) return null;
        var figure = new Skeleton { Rig = Rig.Load("Mirla") }.Named("Figure").Scaled(scale);
        figure.SetSkins(outfit);
        figure.Play("idle1", loop: true);
        return new Node("Likeness").Sized(size).Holding(new Mask().Filling().Holding(figure.Pinned(Anchor.Bottom, 0, -drop)));
    }

    /// <summary>Her head as the current room dresses her, filling a square of <paramref name="size"/>; none as she first came.</summary>
    public static Node? Head(float size)
    {
        // Her head, in her rig's units: the height of its middle over her feet, and a square that holds it with her hair.
        const float HeadHeight = 440, HeadSize = 270;
        var scale = size / HeadSize;
        return Likeness(new Vector2(size), scale, HeadHeight * scale - size / 2);
    }

    public static Node Build(RoomArt art)
    {
        var rig = Rig.Load("Mirla")!;
        var skeleton = new Skeleton { Rig = rig }.Named("Figure");
        var keepsakes = Keepsakes(rig);
        var girl = new Girl
        {
            Skeleton = skeleton,
            Equipments = [new("Hat", keepsakes)],
            GirlSkins = [.. Layers.Select(category => new GirlSkin(category, category))],
        };
        var animations = new GirlAnimations
        {
            Skeleton = skeleton,
            IdleAnimations = ["idle1", "idle2"],
            RandomAnimations = ["sip", "stretch", "wave"],
            IdleToRandomProbability = 0.35f,
        };
        var greeting = new GirlGreeting
        {
            Animations = animations,
            Hearts = Effects.Burst("heart", Palette.Coral, count: 5).Sized(200, 60).At(0, 560),
            Sparkles = Effects.Burst(count: 16).Sized(320, 480).At(0, 300),
        };

        return art.Spot("Girl").With(girl, animations, greeting).Holding(
            skeleton,
            keepsakes,
            new Button().Named("Mirla").Sized(280, 540).At(0, 290).OnClick(greeting.Wave),
            new Node("Effects").Ordered(RoomArt.InFront).Holding(greeting.Hearts, greeting.Sparkles));
    }

    /// <summary>The little things that come with her hats, where her drawing has them.</summary>
    static Node Keepsakes(Rig rig)
    {
        var (drawing, root) = (Drawing.Load(rig.Art)!, rig.Bones[0].At);
        return new Node("Keepsakes").At(drawing.Size.X / 2 - root[0], root[1] - drawing.Size.Y / 2).Holding(
            from piece in drawing.Pieces
            where piece.Id.StartsWith(KeepsakePrefix, StringComparison.Ordinal)
            select Scenery.Place(piece).Named(piece.Id[KeepsakePrefix.Length..]));
    }
}
