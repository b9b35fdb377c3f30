namespace Nooklane.Foundation;

/// <summary>
/// Says what went wrong with the save or the game's files, one notice after another. If the game cannot go on, its button
/// quits.
/// </summary>
public sealed class NoticeWindow : WindowController
{
    // Enough to explain itself when no language can be read.
    static readonly Dictionary<string, string> WithoutLanguages = new()
    {
        ["Notice.Title"] = "Oh dear",
        ["Common.Ok"] = "OK",
        ["Startup.LanguageMissing"] =
            "The game's texts are missing. Your saved game is safe; installing Nooklane again should put things right.",
    };

    readonly Queue<string> _waiting = [];
    string _said = "";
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
        Loc.LastResort = WithoutLanguages;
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
        var isOpen = Window.IsShowing && !Window.IsHiding;
        if (_isFatal || _waiting.Contains(term) || isOpen && _said == term) return;
        if (isOpen) _waiting.Enqueue(term);
        else Say(term);
    }

    // What ends the game is said at once, and nothing after it.
    void Fail(string term)
    {
        _waiting.Clear();
        _isFatal = true;
        Say(term);
    }

    void Say(string term)
    {
        Message.Term = _said = term;
        Window.Show();
    }

    void BlameFiles() => Fail("Startup.GameFilesDamaged");

    void Acknowledge()
    {
        if (_isFatal) Platform.Quit();
        else if (_waiting.TryDequeue(out var next)) Message.Term = _said = next;
        else Window.Hide();
    }
}
