/*
 * Fades a dimmed backdrop and a quit prompt in and out. Open and Close can interrupt each other,
 * so both first stop the fades that are running. The node stays active until a closing fade has
 * ended.
 */
namespace Nooklane.Foundation;

/// <summary>Asks whether to leave the game. It is no window of any layer: it fades in over everything.</summary>
public sealed class ExitConfirmationWindow : Component
{
    public required Box Bg { get; init; }
    public required Group Container { get; init; }

    public static ExitConfirmationWindow Build()
    {
        var prompt = new ExitConfirmationWindow { Bg = new Box(Palette.Night).Named("Dim").Filling(), Container = new Group() };
        var paper = Ui.Paper("Quit Prompt", Ui.Strong("Quit.Title", Metrics.TitleType), Metrics.PromptWidth, null,
            Ui.Picture("Windows/goodbye"),
            Ui.Body("Quit.Question"),
            Ui.Row(
                Ui.Button("Yes", Tone.Paper, "Quit.Yes").Growing().OnClick(Yes),
                Ui.Button("No", Tone.Buy, "Quit.No").Growing().OnClick(prompt.No)));

        return prompt.Filling().Hidden()
            .Holding(prompt.Bg.With(new Button().OnClick(prompt.Close)), paper.With(prompt.Container));
    }

    public static void Yes() => Platform.Quit();

    public void No() => Close();

    public void Open()
    {
        // A closing fade left running would switch the node off under the reopened prompt.
        StopFades();
        Container.Alpha = 0;
        Bg.Alpha = 0;
        Node.IsActive = true;
        Container.TakesPointer = false;
        // The paper follows the dim, so opening takes 0.2 + 0.2 = 0.4 seconds, and the paper takes
        // clicks from halfway.
        Bg.FadeTo(0.5f, 0.2f).Then(() =>
        {
            Container.TakesPointer = true;
            Container.FadeTo(1, 0.2f);
        });
    }

    public void Close()
    {
        StopFades();
        Container.TakesPointer = false;
        Container.FadeTo(0, 0.2f);
        // The dim outlasts the paper by 0.1 seconds, so the paper has gone before the node is
        // switched off.
        Bg.FadeTo(0, 0.3f).Then(() => Node.IsActive = false);
    }

    void StopFades()
    {
        Tween.KillAll(Bg);
        Tween.KillAll(Container);
    }
}
