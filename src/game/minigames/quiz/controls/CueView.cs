namespace Kestrelo;

/// <summary>A button that shows words, and perhaps a picture and a way to hear a sound.</summary>
public abstract class CueView : Component
{
    ClipPlayer? _animation;

    public required Button Button { get; init; }
    public required Text Text { get; init; }
    public Image? Image { get; init; }

    /// <summary>What comes and goes with the picture, if that is more than its own node.</summary>
    public Node? ImageFrame { get; init; }

    public Button? ButtonPlaySound { get; init; }

    protected ClipPlayer Animation => _animation ??= Node.Attach(new ClipPlayer());

    public void SetImage(Sprite? picture)
    {
        Image?.Sprite = picture;
        (ImageFrame ?? Image?.Node)?.SetActive(picture is not null);
    }

    public void Play(Clip? clip)
    {
        if (clip is not null) Animation.Play(clip);
    }

    // Its words may come from anywhere.
    protected override void OnCreate() => Text.AllowsMarkup = false;
}
