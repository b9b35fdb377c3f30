/*
 * Builds the credits as a tall popup whose picture and text scroll together, and gives the label
 * its term once loading has completed.
 */
namespace Nooklane.Foundation;

/// <summary>The credits.</summary>
public sealed class AttributionsWindow : WindowController
{
    public required Text Text { get; init; }

    /// <summary>The term of the whole text.</summary>
    public required string AttributionsText { get; init; }

    public static WindowView Build()
    {
        var credits = new AttributionsWindow { Text = Ui.Body(), AttributionsText = "Credits.Text" };
        return Ui.Window(new("Credits Window", "Settings.Credits", WindowLayer.Popup) { Height = 1620 }, credits,
            Ui.Scroll(Ui.Picture("Windows/credits"), Ui.Panel(credits.Text)).Growing());
    }

    /// <summary>
    /// Build only stores the term in the controller, so the label has none until now.
    /// </summary>
    protected override void OnLoadingCompleted() => Text.Term = AttributionsText;
}
