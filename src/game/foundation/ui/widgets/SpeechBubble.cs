namespace Nooklane.Foundation;

/// <summary>A bubble that pops in and says a text as it stands.</summary>
public sealed class SpeechBubble : Component
{
    public required Node Bubble { get; init; }
    public required Text Text { get; init; }

    public void Say(string text)
    {
        if (!Node.IsActive) Bubble.Scaled(0.01f).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        Node.IsActive = true;
        Text.Value = text;
    }

    public void Hide() => Node.IsActive = false;

    protected override void OnCreate() => Hide();
}
