using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>A place for a portrait. Whoever listens steps back into the shade.</summary>
public sealed class DialogueCharacter : Component
{
    const float FADE_DURATION = 1, SHRINK_DURATION = 0.25f, SHRINK_SCALE = 0.9f, FillLightAlpha = 0.7f;

    static readonly Color SHRINK_COLOR = Color.Hex(0x6f5d84);

    public required Image Image { get; init; }

    /// <summary>A faint, untinted copy over the portrait, so that a face can still be read in the shade.</summary>
    public required Image FillLight { get; init; }

    public bool IsHidden { get; private set; }

    public static DialogueCharacter Build(float x)
    {
        var portrait = new Image().Named("Portrait").Pivoted(Anchor.Bottom).With(Scenery.Bobbing(4, 3.6f + x / 1000));
        var light = new Image().Named("Fill Light").Filling();
        return new DialogueCharacter { Image = portrait, FillLight = light }.At(x, 0).Holding(portrait.Holding(light));
    }

    public void Reveal(Sprite? sprite)
    {
        Talk(sprite);
        this.KillTweens(complete: true);
        IsHidden = false;
    }

    public void Talk(Sprite? sprite)
    {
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
        FillLight.FadeTo(color == SHRINK_COLOR ? FillLightAlpha : 0, seconds);
        this.ScaleTo(scale, SHRINK_DURATION);
    }
}
