/*
 * Adds a glowing component to a picture and takes it off again, with the component holding the
 * picture's earlier look in between.
 */
namespace Nooklane.Foundation;

/// <summary>Makes a picture pulse with added light.</summary>
public static class SpriteRendererHighlighter
{
    public static void SetAdditiveMaterialHighlight(Image renderer)
    {
        // A second highlighter would record the ghost look as the picture's own, so one still
        // running is left as it is.
        if (renderer.Node.Get<AdditiveMaterialHighlighter>() is not { IsEnabled: true })
            renderer.With(new AdditiveMaterialHighlighter(renderer));
    }

    public static void RemoveAdditiveMaterialHighlight(Image renderer)
    {
        foreach (var highlighter in renderer.Node.Components.OfType<AdditiveMaterialHighlighter>())
        {
            // Once disabled, it no longer stops the method above from adding a new one.
            highlighter.IsEnabled = false;
            highlighter.Destroy();
        }
    }

    /// <summary>The picture turns into a ghost of itself: pale, half there, and breathing.</summary>
    sealed class AdditiveMaterialHighlighter(Image renderer) : Component
    {
        const float GhostAlpha = 0.6f;

        readonly (Color, Material) _original = (renderer.Color, renderer.Material);

        protected override void OnEnable() => OnFrame();

        protected override void OnDisable() => (renderer.Color, renderer.Material) = _original;

        protected override void OnFrame()
        {
            renderer.Alpha = GhostAlpha;
            // The sine runs from -1 to 1, so the glow swings between 0 and 0.5, about once every
            // 0.8 seconds.
            renderer.Material = new Material(Glow: (float)(Math.Sin(8 * Time.Now) + 1) / 4);
        }
    }
}
