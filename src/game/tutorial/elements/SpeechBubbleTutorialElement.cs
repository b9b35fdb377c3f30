using Nooklane.Foundation;

namespace Nooklane.Tutorial;

/// <summary>Shows the bubble on its node when its step comes, and hands in its key once the bubble has been read.</summary>
public sealed class SpeechBubbleTutorialElement(TutorialStep step) : TutorialElement(step)
{
    ISpeechBubble? _speechBubble;
    bool _isComplete;

    public string CompleteKey { get; init; } = "";

    protected override void ActivateElement()
    {
        _speechBubble = Node.Get<ISpeechBubble>();
        _speechBubble?.Show();
    }

    protected override void UpdateElement()
    {
        if (_isComplete || _speechBubble?.IsComplete() != true) return;
        _isComplete = true;
        TutorialStateKeyCompletable.AddKey(CompleteKey);
    }

    // A bubble that has not had its turn only waits out of sight.
    protected override void DeactivateElement()
    {
        Node.IsActive = false;
        if (_speechBubble is not null) Node.Destroy();
    }

    protected override void TutorialStateEnded() => DeactivateElement();

    // A bubble may hide itself in the very frame that it is finished.
    protected override void OnDisable() => UpdateElement();
}
