using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// A place for a portrait. Whoever listens steps back into the shade. Mirla's portraits show her as she first comes, so once
/// she is dressed otherwise she is shown as the room shows her, from the waist up, wearing on her face the mood that her
/// portrait for the line would show.
/// </summary>
public sealed class DialogueCharacter : Component
{
    const float FADE_DURATION = 1, SHRINK_DURATION = 0.25f, SHRINK_SCALE = 0.9f, FillLightAlpha = 0.7f;

    // Her figure, seen from the waist up with her head where her painted portrait has it: her eyes as high over the slot, and
    // her face as wide, in every episode's scene, since all of them share the slots. The bust reaches high enough for a hat.
    const float FigureScale = 1.42f, FigureDrop = -133;
    static readonly Vector2 BustSize = new(620, 800);

    static readonly Color SHRINK_COLOR = Color.Hex(0x6f5d84);

    /// <summary>Her rig's skins for the faces of her portraits are named so, then the portrait's expression.</summary>
    public const string MoodSkin = "Mood/";

    public required Image Image { get; init; }

    /// <summary>A faint, untinted copy over the portrait, so that a face can still be read in the shade.</summary>
    public required Image FillLight { get; init; }

    /// <summary>Mirla, dressed as she is in the room, for a slot where she speaks once she wears something of her own.</summary>
    public Skeleton? Figure { get; init; }

    public Node? Bust { get; init; }

    /// <summary>What she wears, under the mood of the moment.</summary>
    public IReadOnlyList<string> Outfit { get; init; } = [];

    public bool IsHidden { get; private set; }

    /// <summary>The expression that her figure wears, while it shows.</summary>
    public string Mood { get; private set; } = "";

    /// <param name="outfit">Her skins, for a slot where she speaks dressed otherwise than her portraits.</param>
    public static DialogueCharacter Build(float x, IEnumerable<string>? outfit = null)
    {
        var portrait = new Image().Named("Portrait").Pivoted(Anchor.Bottom).With(Scenery.Bobbing(4, 3.6f + x / 1000));
        var light = new Image().Named("Fill Light").Filling();
        var figure = outfit is null ? null : new Skeleton { Rig = Rig.Load("Mirla") }.Named("Figure").Scaled(FigureScale);
        figure?.SetSkins(outfit!);
        figure?.Play("idle1", loop: true);
        var bust = figure is null ? null : new Node("Bust").Sized(BustSize).Pivoted(Anchor.Bottom).Hidden()
            .With(Scenery.Bobbing(4, 3.6f + x / 1000))
            .Holding(new Mask().Filling().Holding(figure.Pinned(Anchor.Bottom, 0, FigureDrop)));
        var slot = new DialogueCharacter { Image = portrait, FillLight = light, Figure = figure, Bust = bust, Outfit = [.. outfit ?? []] };
        return slot.At(x, 0).Holding(portrait.Holding(light)).Holding(bust is null ? [] : [bust]);
    }

    public void Reveal(Sprite? sprite, bool isMirla = false, string mood = "")
    {
        Talk(sprite, isMirla, mood);
        this.KillTweens(complete: true);
        IsHidden = false;
        if (Bust is not { IsActive: true }) return;
        Figure!.Play("wave");
        Figure.Queue("idle1", loop: true);
    }

    /// <param name="isMirla">Shows her dressed figure in place of the portrait, where the slot has one.</param>
    /// <param name="mood">The portrait's expression, such as "sad": her figure's face takes it on, and none is her smile.</param>
    public void Talk(Sprite? sprite, bool isMirla = false, string mood = "")
    {
        var isDressed = isMirla && Bust is not null;
        Bust?.IsActive = isDressed;
        Image.Node.IsActive = !isDressed;
        if (isDressed && mood != Mood) Figure!.SetSkins([.. Outfit, $"{MoodSkin}{mood}"]);
        if (isDressed) Mood = mood;
        ChangeSprite(sprite);
        Become(Color.White, FADE_DURATION, scale: 1);
    }

    public void Shrink() => Become(SHRINK_COLOR, SHRINK_DURATION, SHRINK_SCALE);

    public void Hide()
    {
        Become(Image.Color.WithAlpha(0), FADE_DURATION, SHRINK_SCALE);
        IsHidden = true;
    }

    public void HideInstant()
    {
        Image.Color = Color.White.WithAlpha(0);
        Figure?.Color = Color.White.WithAlpha(0);
        FillLight.Alpha = 0;
        IsHidden = true;
    }

    protected override void OnCreate() => HideInstant();

    void ChangeSprite(Sprite? sprite)
    {
        Image.Sprite = FillLight.Sprite = sprite;
        Image.Node.Size = sprite?.Size ?? Vector2.Zero;
    }

    void Become(Color color, float seconds, float scale)
    {
        Tween.KillAll(Image);
        Tween.KillAll(FillLight);
        this.KillTweens();
        Image.ColorTo(color, seconds);
        if (Figure is not null)
        {
            // No fill light of her own: a lighter shade leaves her face as readable as a portrait's.
            Tween.KillAll(Figure);
            Figure.ColorTo(color == SHRINK_COLOR ? Color.Lerp(Color.White, SHRINK_COLOR, FillLightAlpha - 0.2f) : color, seconds);
        }

        FillLight.FadeTo(color == SHRINK_COLOR ? FillLightAlpha : 0, seconds);
        this.ScaleTo(scale, SHRINK_DURATION);
    }
}
