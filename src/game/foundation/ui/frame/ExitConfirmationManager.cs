/*
 * Puts the quit prompt on a canvas of its own and watches for Escape in OnFrame.
 */
namespace Nooklane.Foundation;

/// <summary>Opens the quit prompt on Escape.</summary>
public sealed class ExitConfirmationManager : Component
{
    public required ExitConfirmationWindow ExitConfirmation { get; init; }

    public static Node Build()
    {
        var prompt = ExitConfirmationWindow.Build();
        return Ui.Canvas("Exit Confirmation", UiOrder.QuitPrompt, prompt)
            .With(new ExitConfirmationManager { ExitConfirmation = prompt });
    }

    protected override void OnFrame()
    {
        // Pressed while the prompt is open, Escape starts its fade again from nothing.
        if (Input.WasPressed(Key.Escape)) ExitConfirmation.Open();
    }
}
