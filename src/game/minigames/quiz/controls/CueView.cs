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

public sealed class QuestionPanel : CueView
{
    /// <summary>How far the picture, which fills its frame, overhangs it on every side.</summary>
    public float Zoom
    {
        get;
        set
        {
            Image?.Node.Size += new Vector2(2 * (value - field));
            field = value;
        }
    }

    public void Clear()
    {
        Text.Value = "";
        Button.Interactable = false;
        SetImage(null);
        ButtonPlaySound?.SetActive(false);
    }

    public IEnumerable<Wait> RevealImage(float seconds)
    {
        for (; seconds > 0; seconds -= Time.Delta)
        {
            Zoom = Zoom.Towards(0);
            yield return Wait.NextFrame;
        }

        Zoom = 0;
    }
}
