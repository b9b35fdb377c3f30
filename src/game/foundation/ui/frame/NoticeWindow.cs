namespace Nooklane.Foundation;

/// <summary>Says what went wrong with the save or the game's files. If the game cannot go on, its button quits.</summary>
public sealed class NoticeWindow : WindowController
{
    bool _isFatal;

    public required Text Message { get; init; }

    public static WindowView Build()
    {
        var notice = new NoticeWindow { Message = Ui.Body() };
        var plan = new WindowPlan("Notice Window", "Notice.Title", WindowLayer.Notice)
        {
            Width = Metrics.PromptWidth,
            IsClosable = false,
        };
        return Ui.Window(plan, notice, Ui.Picture("Windows/notice"), notice.Message, Ui.OkButton().OnClick(notice.Acknowledge));
    }

    protected override void RegisterEvents()
    {
        AppEvents.Notice += Tell;
        AppEvents.StartupFailed += Fail;
        Scenes.SceneFailed += BlameFiles;
    }

    protected override void UnRegisterEvents()
    {
        AppEvents.Notice -= Tell;
        AppEvents.StartupFailed -= Fail;
        Scenes.SceneFailed -= BlameFiles;
    }

    void Tell(string term)
    {
        Message.Term = term;
        Window.Show();
    }

    void Fail(string term)
    {
        _isFatal = true;
        Tell(term);
    }

    void BlameFiles() => Fail("Startup.GameFilesDamaged");

    void Acknowledge()
    {
        if (_isFatal) Platform.Quit();
        else Window.Hide();
    }
}
