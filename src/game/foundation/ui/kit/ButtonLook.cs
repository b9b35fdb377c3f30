namespace Nooklane.Foundation;

/// <summary>A raised button's face: it sinks onto its lip under the pointer, and greys while it cannot be pressed.</summary>
public sealed class ButtonLook : Component, IPressHandler
{
    const float Travel = 7, SelectedGlow = 0.12f;

    Button? _button;
    Group? _group;
    float _restY;
    bool _wasInteractable = true;

    public required Box Face { get; init; }
    public required Box Lip { get; init; }

    /// <summary>Changes the face and the lip, and not what is on them.</summary>
    public void SetTone(Tone tone) => (Face.Color, Lip.Color) = (tone.Face, tone.Lip);

    protected override void OnCreate()
    {
        _button = Node.Get<Button>();
        _group = Node.Get<Group>();
        _restY = Face.Node.Position.Y;
    }

    protected override void OnDisable() => Sink(0);

    protected override void OnLateFrame()
    {
        if (_button is null) return;
        Face.Material = new Material(Glow: _button.IsSelected ? SelectedGlow : 0);
        if (_button.Interactable == _wasInteractable) return;
        _wasInteractable = _button.Interactable;
        _group?.Grayscale = _wasInteractable ? 0 : 1;
    }

    void IPressHandler.OnPointerDown(Pointer pointer) => Sink(_wasInteractable ? Travel : 0);

    void IPressHandler.OnPointerUp(Pointer pointer) => Sink(0);

    void IPressHandler.OnPointerExit(Pointer pointer) => Sink(0);

    void Sink(float depth) => Face.At(0, _restY - depth);
}
