/*
 * Adds to CueView what a question needs: emptying and locking the panel, and easing a zoomed
 * picture back into its frame.
 */
namespace Kestrelo;

public sealed class QuestionPanel : CueView
{
    /// <summary>How far the picture, which fills its frame, overhangs it on every side.</summary>
    public float Zoom
    {
        get;
        set
        {
            // Must run while field still holds the old zoom; going from 0 to 30 adds 60 to width
            // and height.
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
