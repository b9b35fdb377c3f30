using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Flies the hub's camera up to something in the room.</summary>
public sealed class CameraZoomer : BaseBehaviour
{
    Vector2 _initialPosition;
    float _initialSize;

    public static CameraZoomer Instance => Singleton<CameraZoomer>.Instance;

    public bool IsZooming { get; private set; }

    /// <summary>What shields the room and its controls from presses, from the start of a zoom until it is reset.</summary>
    public required Node Shield { get; init; }

    Camera Camera => Node.Get<Camera>()!;

    /// <summary>Answers false, and does nothing, while another zoom runs. The camera stays close until it is reset.</summary>
    /// <param name="zoomPercent">200 is twice as close.</param>
    public bool ZoomAt(Vector2 position, float zoomPercent, float time, Action onComplete)
    {
        if (IsZooming) return false;
        IsZooming = Shield.IsActive = true;

        // Aimed as near as it can be without the view leaving the room.
        var reach = Screen.Size / 2 * (1 - 100 / zoomPercent);
        this.MoveTo(Vector2.Clamp(position, _initialPosition - reach, _initialPosition + reach), time);
        Tween.Value(_initialSize, _initialSize / (zoomPercent / 100), time, size => Camera.Size = size).OwnedBy(this).Then(() =>
        {
            IsZooming = false;
            onComplete();
        });
        return true;
    }

    public void ResetZoom()
    {
        Camera.Size = _initialSize;
        Node.Position = _initialPosition;
        Shield.IsActive = false;
    }

    protected override void OnLoadingCompleted()
    {
        Singleton<CameraZoomer>.Instance = this;
        _initialPosition = Node.Position;
        _initialSize = Camera.Size;
    }
}
