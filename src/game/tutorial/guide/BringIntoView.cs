using Nooklane.Hub;

namespace Nooklane.Tutorial;

/// <summary>Glides the map to its node if that is out of view: once, or for a new player whenever they have lost it.</summary>
public sealed class BringIntoView : Component
{
    const float Margin = 120, Seconds = 0.9f, Patience = 3;

    double _dueAt;

    protected override void OnFrame()
    {
        if (Input.IsPointerDown) _dueAt = Time.Now + Patience;
        if (Time.Now < _dueAt) return;

        _dueAt = Time.Now + Patience;
        IsEnabled = TutorialManager.Instance!.IsTutorialRunning(TutorialType.Startup);
        if (Screen.Rect.Grown(-Margin).Contains(Screen.RectOf(this).Center)) return;

        var camera = CameraMover.Instance.Node;
        Tween.To(() => camera.Position, place => camera.Position = place, Node.WorldPosition, Seconds, Vector2.Lerp)
            .Eased(Ease.InOutSine).OwnedBy(this);
    }
}
