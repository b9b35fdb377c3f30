namespace Kestrelo;

public sealed class AnswerButton : CueView
{
    public enum Look
    {
        Open,
        Correct,
        Wrong,
    }

    /// <summary>How the scene paints it.</summary>
    public Action<Look>? Dress { get; init; }

    public void Open(Clip? animation)
    {
        StopRoutines();
        Button.Interactable = true;
        Dress?.Invoke(Look.Open);
        Play(animation);
    }

    public void Judge(bool isCorrect, Clip? animation)
    {
        Button.Interactable = isCorrect;
        Dress?.Invoke(isCorrect ? Look.Correct : Look.Wrong);
        Play(animation);
    }

    /// <summary>Shows that this was a right answer, whether or not it was chosen.</summary>
    public void Reveal()
    {
        Selection.Current = Button;
        Dress?.Invoke(Look.Correct);
    }

    public void Close() => Button.Interactable = false;

    /// <summary>Plays a clip once the present one is through.</summary>
    public void Queue(Clip? clip) => StartRoutine(PlayNext(clip));

    IEnumerable<Wait> PlayNext(Clip? clip)
    {
        yield return Wait.Until(() => Animation.Clip is null);
        Play(clip);
    }
}
