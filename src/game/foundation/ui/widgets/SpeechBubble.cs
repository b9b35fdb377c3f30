namespace Nooklane.Foundation;

/// <summary>A bubble that pops in and says a text as it stands.</summary>
[Dormant("Every bubble on screen is a SpeechBubbleHub.")]
public sealed class SpeechBubble : Component
{
    public required Node Bubble { get; init; }
    public required Text Text { get; init; }

    public void Say(string text)
    {
        if (!Node.IsActive) SimpleAnimation.PopIn(Bubble, from: 0.01f);
        Node.IsActive = true;
        Text.Value = text;
    }

    public void Hide() => Node.IsActive = false;

    protected override void OnCreate() => Hide();
}
