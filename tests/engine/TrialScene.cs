/*
 * Builds a scene by hand that puts the engine's drawing, text, input, sound and animation side by
 * side. Setup names Build as the maker of the scene "Trial"; Build creates the component first,
 * since the card shows its Clock and steers its Radio, then the girl, whom both the room and the
 * dock's buttons use. Once running, OnStart loads and plays the song and OnFrame writes its time.
 */
namespace Nooklane.Tests.Engine;

/// <summary>A little of everything the engine does, on one screen and with the game's real art.</summary>
public sealed class TrialScene : Component
{
    const string Coin = """<sprite="Icons" name="plumo_coin">""";

    static readonly Color Ink = Color.Hex(0x43304f), Cream = Color.Hex(0xfff6e4), Paper = Color.Hex(0xf7e4c6);
    static readonly Color Coral = Color.Hex(0xef7462), Leaf = Color.Hex(0x4f8a6b);

    public static GameSetup Setup { get; } = new("Trial", new Dictionary<string, Func<Node>> { ["Trial"] = Build });

    public required AudioSource Radio { get; init; }
    public required Text Clock { get; init; }

    /// <summary>
    /// Returns to the engine at the await, so frames can pass before the clip is there. Nothing
    /// awaits this method, so no caller can catch a failed load.
    /// </summary>
    protected override async void OnStart()
    {
        Radio.Clip = await AudioClip.LoadAsync("songs/SongKettleWaltz.mp3");
        Radio.Play();
    }

    protected override void OnFrame() => Clock.Value = $"{Radio.Time:F1} s";

    static Node Build()
    {
        // Sees only the UI layer, which is why the ui node below is put on it.
        var overlay = new Camera { Sees = Layer.UI };
        var camera = new Camera { Overlays = { overlay } }.Tagged(Camera.MainTag);
        var trial = new TrialScene { Radio = new AudioSource { Loops = true }, Clock = Label("").Named("Clock") };
        var girl = Figure("Mirla", "idle1");
        girl.SetSkins("default", "Hat/HatBeret");

        var ui = new Node("UI").OnLayer(Layer.UI).Sized(Screen.Size).Holding(Card(trial), Dock(girl));
        return new Node("Trial").With(trial, trial.Radio).Holding(camera, overlay, Room(girl), ui);
    }

    static Node Room(Skeleton girl)
    {
        var attic = Drawing.Load("Rooms/attic")!;
        var cat = Figure("CatBeanbag", "idle").Pivoted(Anchor.Bottom).Sized(200).With(new Button());
        cat.Node.Get<Button>()!.OnClick(() => cat.Play("tap1"));
        var sparkles = new Particles
        {
            Sprite = Sprite.Load("Effects/sparkle"),
            Rate = 12,
            Size = new(24, 56),
            Speed = 30,
            Twinkles = true,
            IsPlaying = true,
            Material = new Material(IsAdditive: true),
        };

        // The figures stand at the centre of the pieces "at-girl" and "at-beanbag", so the drawing
        // has to keep those names: without one of them this ends in a null reference.
        return new Node("Room")
            .Holding(attic.Pieces.Where(piece => !piece.IsHidden).Select(piece => new Image(piece.Sprite).At(piece.Place.Center)))
            .Holding(sparkles.Sized(500, 300).At(0, 200))
            .Holding(girl.At(attic.Find("at-girl")!.Place.Center), cat.At(attic.Find("at-beanbag")!.Place.Center));
    }

    static Column Card(TrialScene trial)
    {
        // One line tries struck-out text, a size nested in a colour, a picture between words,
        // accents and wrapping.
        var offer = Label($"AVATAR Wave <s>120</s> <color=green><size=140%>80</size></color> {Coin} ¿Mañana? A line that wraps.");
        return new Column { Padding = 32, Spacing = 16, FitsHeight = true }
            .Pivoted(Anchor.Top).Pinned(Anchor.Top, 0, -24).Wide(900).With(new Box(Cream, 48))
            .Holding(
                new Box(Coral, 36) { Stroke = 4, Dash = 12 }.Filling(14),
                offer.Named("Offer"),
                new Row { Spacing = 32 }.High(72)
                    .Holding(Entry().Growing(), Volume(trial.Radio).Growing(), trial.Clock.Wide(120)),
                Shelf().High(110));
    }

    static TextInput Entry()
    {
        // The caret is a child of the label and is also handed to the input by its node, so both
        // have to refer to the same box. The mask around the label cuts off text that is longer
        // than the field.
        var caret = new Box(Ink).Pinned(Anchor.Left).Sized(3, 40);
        var label = new Text { Color = Ink, Align = Anchor.Left }.Filling().Holding(caret);
        return new TextInput { Label = label, Caret = caret.Node }.Named("Entry").With(new Box(Paper, 20))
            .Holding(new Mask().Filling(12).Holding(label));
    }

    static Slider Volume(AudioSource radio)
    {
        // Both are handed to the slider by node and also placed in the track below, which is what
        // puts them on the screen.
        var (fill, handle) = (new Box(Leaf, Box.Round).Filling(), new Box(Coral, Box.Round).Sized(48));
        var slider = new Slider { Fill = fill.Node, Handle = handle.Node, Value = 0.7f }.Draggable().Named("Volume");
        slider.Changed += volume => radio.Volume = volume;
        return slider.Holding(new Box(Paper, Box.Round).Filling(new Edges(0, 24)).Holding(fill, handle));
    }

    static ScrollView Shelf()
    {
        var paint = new Texture(8, 8);
        // The whole is filled before the row, or the coral would be painted over.
        paint.Fill(Leaf);
        paint.Row(0).Fill(Pixel.From(Coral));
        paint.Apply();

        // Each of the first six tries another way to draw a picture: grey, a percentage, a glow, a
        // partial fill, a tint, and a texture painted in code. The shipped icons follow, as many
        // as the folder holds.
        Image[] icons =
        [
            new("Icons/gift") { Material = Material.Grey },
            new("Icons/gift") { Material = new Material(Percent: 0.6f) },
            new("Icons/gift") { Material = new Material(Glow: 0.3f) },
            new("Icons/gift") { Fill = 0.5f },
            new("Icons/Glyphs/camera") { Color = Coral },
            new(paint),
            .. Assets.List("art/Icons", ".svg").Select(name => new Image($"Icons/{name}")),
        ];
        // With the sliced coin in front, the six trials make up the first row of seven.
        var rows = new Grid { Columns = 7, CellHeight = 96, Spacing = 14, FitsHeight = true }.Pivoted(Anchor.Top).Spanning(Anchor.TopLeft, Anchor.TopRight)
            .Holding(new Image("Icons/coin") { Slices = 56 })
            .Holding(icons);
        // A step is one row: a cell of 96 and a spacing of 14 make 110, which is also the height
        // that Card gives the shelf. Change them together.
        return new ScrollView { Content = rows.Node, SnapStep = 110 }.Named("Shelf").Holding(rows);
    }

    static Grid Dock(Skeleton girl)
    {
        return new Grid { Columns = 3, CellHeight = 110, Spacing = 24 }.Pinned(Anchor.Bottom, 0, 80).Sized(900, 110)
            .Holding(Act("wave"), Act("sip"), Act("stretch"));

        // Makes a button that plays the named animation of the girl, so the name has to exist in
        // her rig.
        Button Act(string animation)
        {
            var label = new Text { Value = animation, Font = Font.Black, Size = 52, OutlineColor = Ink, OutlineWidth = 4 };
            var button = new Button().Named(animation).With(new Box(Coral, 32)).Holding(label.Filling());
            return button.OnClick(() =>
            {
                Log.Info($"Clicked {animation}.");
                // A punch still under way is finished first, so that quick clicks start from the
                // resting scale and do not add up.
                button.KillTweens(complete: true);
                button.PunchScale(0.1f, 0.3f, vibrato: 3);
                girl.Play(animation);
                // Queued after Play, so that she falls back to her idle loop when the animation
                // has ended.
                girl.Queue("idle1", loop: true);
            });
        }
    }

    static Skeleton Figure(string rig, string idle)
    {
        var figure = new Skeleton { Rig = Rig.Load(rig) }.Named(rig);
        figure.Play(idle, loop: true);
        return figure;
    }

    static Text Label(string text) => new() { Value = text, Color = Ink, Size = 40 };
}
