/*
 * Queues the texts that SpawnFloatingText brings and releases them from OnFrame, more than 0.7
 * seconds apart, each as a new FloatingText that removes itself.
 */
namespace Nooklane.Foundation;

/// <summary>Lets the texts of <see cref="HubEvents.SpawnFloatingText"/> rise one after another.</summary>
public sealed class FloatingTextPanel : BaseBehaviour
{
    const float SecondsBetweenTexts = 0.7f;

    readonly Queue<string> _pendingTexts = new();
    double _lastTextTime;

    public static Node Build() => Ui.Canvas("Floating Texts", UiOrder.FloatingText).With(new FloatingTextPanel(), new KeptOutOfPhotos());

    protected override void RegisterEvents() => HubEvents.SpawnFloatingText += Enqueue;

    protected override void UnRegisterEvents() => HubEvents.SpawnFloatingText -= Enqueue;

    protected override void OnFrame()
    {
        // The gap is tested first, so a text leaves the queue only when it can be shown.
        if (Time.Now - _lastTextTime <= SecondsBetweenTexts || !_pendingTexts.TryDequeue(out var text)) return;
        _lastTextTime = Time.Now;
        Node.Add(FloatingText.Build()).Animate(text);
    }

    void Enqueue(string text)
    {
        // Only waiting texts count as duplicates; one that is already rising can be queued again.
        if (!_pendingTexts.Contains(text)) _pendingTexts.Enqueue(text);
    }
}
