using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// Lowers the view while the wardrobe is open, so that Mirla sits above it from hat to cushion. From down there the busy
/// middle of the wall would lie under the counters, so a pelmet comes down over it as the view goes, for them to stand on.
/// </summary>
public sealed class WardrobeCamera : Component
{
    const float Drop = 690, Seconds = 0.4f, PelmetHeight = 330;

    /// <summary>How much of the pelmet's top stays above the screen, so that its hem clears the tallest hat.</summary>
    const float PelmetRaise = 20;

    float _progress;

    public required SimpleWindow Window { get; init; }

    public required Image Pelmet { get; init; }

    /// <summary>How far the view has come down, from 0 to 1, eased as the camera moves.</summary>
    public float Lowered => Ease.InOutSine(_progress);

    /// <summary>It brings the panelling that the room rests on, which is seen only from down here.</summary>
    public static WardrobeCamera Build(SimpleWindow window)
    {
        // Under the level bar and the counters, and over the room.
        var pelmet = new Image("Skins/pelmet").Named("Pelmet").Sized(Screen.Width, PelmetHeight).Pivoted(Anchor.Top);
        return new WardrobeCamera { Window = window, Pelmet = pelmet }.OnLayer(Layer.World).Holding(
            new Image("Skins/panelling").Named("Beam").Pivoted(Anchor.Top).At(0, -Screen.Height / 2 - 1),
            Ui.Canvas("Wardrobe Top", UiOrder.Hub - 1, pelmet.Pinned(Anchor.Top, 0, PelmetHeight)));
    }

    protected override void OnFrame() => Glide(Window is { IsShowing: true, IsHiding: false } ? Time.Delta : -Time.Delta);

    protected override void OnDisable() => Glide(-Seconds);

    void Glide(float seconds)
    {
        var progress = Math.Clamp(_progress + seconds / Seconds, 0, 1);
        if (progress == _progress) return;

        _progress = progress;
        CameraMover.Instance.ResetMovement();
        CameraMover.Instance.Translate(new Vector2(0, -Drop * Lowered));
        Pelmet.Pinned(Anchor.Top, 0, PelmetRaise + (PelmetHeight - PelmetRaise) * (1 - Lowered));
        HubEvents.WardrobeLowered?.Invoke(Lowered);
    }
}
