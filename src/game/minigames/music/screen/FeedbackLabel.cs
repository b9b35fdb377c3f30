/*
 * Shows a short word that flies off to one side, turning and fading as it goes. Build makes the
 * label, and Animate sets it moving and destroys its node once the fade is done.
 */
using Nooklane.Foundation;

namespace Nooklane.Minigames.Music;

public sealed class FeedbackLabel : Component
{
    const float Seconds = 1;

    /// <summary>In screen units: two steps of the game's world across and one up.</summary>
    static readonly Vector2 Flight = new(200, 100);

    public enum FeedbackDirection
    {
        Right = 0,
        Left = 1,
    }

    public required Text Text { get; init; }

    public static FeedbackLabel Build(string term, Color color)
    {
        var text = Ui.Strong(term, 60).OnPicture(color).Named("Feedback");
        text.IsPictured = true;
        return text.Node.Attach(new FeedbackLabel { Text = text });
    }

    public void Animate(FeedbackDirection dir)
    {
        var side = dir == FeedbackDirection.Right ? 1 : -1;
        // Only a copy of Flight is mirrored, so for Left the label ends at (-200, 100) from where
        // it stood.
        this.Turned(side * Rng.Range(15f, 25f)).MoveTo(Node.Position + Flight with { X = side * Flight.X }, Seconds);
        this.PunchScale(1.2f, 0.25f);
        Text.FadeTo(0, Seconds).Eased(Ease.InCubic).Then(Node.Destroy);
    }
}
