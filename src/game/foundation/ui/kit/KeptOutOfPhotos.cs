namespace Nooklane.Foundation;

/// <summary>
/// Marks what floats over the scene as feedback, such as coins waiting over a pet, which a photo of the room leaves out.
/// </summary>
public sealed class KeptOutOfPhotos : Component
{
    /// <summary>Paints the screen into a picture with every marked thing put away for that moment, and back after.</summary>
    public static Texture Capture()
    {
        var hidden = Scenes.FindAll<KeptOutOfPhotos>().Select(mark => mark.Node).Where(node => node.IsActiveInTree).ToList();
        foreach (var node in hidden) node.IsActive = false;
        try
        {
            return Screen.Capture();
        }
        finally
        {
            foreach (var node in hidden) node.IsActive = true;
        }
    }
}
