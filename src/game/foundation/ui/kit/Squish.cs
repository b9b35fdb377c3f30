/*
 * Scales its node to 0.95 on a press and puts back the remembered scale on release, pointer exit
 * or disable.
 */
namespace Nooklane.Foundation;

/// <summary>Shrinks its node a little while the pointer is down on it.</summary>
public sealed class Squish : Component, IPressHandler
{
    const float Pressed = 0.95f;

    Vector2? _restScale;

    protected override void OnDisable() => Release();

    void IPressHandler.OnPointerDown(Pointer pointer)
    {
        // Running tweens are finished first, so the scale remembered as rest is not one caught
        // midway.
        this.KillTweens(complete: true);
        _restScale = Node.Scale;
        Node.Scale *= Pressed;
    }

    void IPressHandler.OnPointerUp(Pointer pointer) => Release();

    void IPressHandler.OnPointerExit(Pointer pointer) => Release();

    void Release()
    {
        Node.Scale = _restScale ?? Node.Scale;
        _restScale = null;
    }
}
