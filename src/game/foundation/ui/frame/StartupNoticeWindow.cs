/*
 * Shows start-up notices in one label, with a button that hides the window or, once Fail has run,
 * quits the game.
 */
namespace Nooklane.Foundation;

/// <summary>Tells the player what went wrong with the save at start-up. If the game cannot go on, its button quits.</summary>
public sealed class StartupNoticeWindow : WindowController
{
    bool _isFatal;

    public required Text Message { get; init; }

    public static WindowView Build()
    {
        var notice = new StartupNoticeWindow { Message = Ui.Body() };
        var plan = new WindowPlan("Notice Window", "Notice.Title", WindowLayer.Notice)
        {
            Width = Metrics.PromptWidth,
            IsClosable = false,
        };
        return Ui.Window(plan, notice, Ui.Picture("Windows/notice"), notice.Message, Ui.OkButton().OnClick(notice.Acknowledge));
    }

    protected override void RegisterEvents()
    {
        AppEvents.StartupNotice += Tell;
        AppEvents.StartupFailed += Fail;
    }

    protected override void UnRegisterEvents()
    {
        AppEvents.StartupNotice -= Tell;
        AppEvents.StartupFailed -= Fail;
    }

    /// <summary>
    /// A new notice replaces the one showing; none wait in line.
    /// </summary>
    void Tell(string term)
    {
        Message.Term = term;
        Window.Show();
    }

    void Fail(string term)
    {
        // Nothing clears this, so the button quits even if a plain notice arrives later and
        // replaces the fatal text.
        _isFatal = true;
        Tell(term);
    }

    void Acknowledge()
    {
        if (_isFatal) Platform.Quit();
        else Window.Hide();
    }
}
