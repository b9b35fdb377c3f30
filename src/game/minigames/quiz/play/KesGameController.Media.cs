/*
 * Puts the text, picture and sound of a cue into its view, and plays sounds and jingles. Show sets
 * what is at hand at once and starts a routine for a web address. Those routines are kept in
 * _fetches, and while one of them runs IsFetching holds the question clock. A refused address or a
 * failed reply just ends the routine, which lets the clock go on.
 */
using Kestrelo.Types;

namespace Kestrelo;

// Pictures and sounds. The clock waits for those that are fetched; one that fails, or that comes too late, is left out.
public sealed partial class KesGameController
{
    const float MediaTimeout = 8;

    /// <summary>
    /// Finished routines stay listed until DropFetches, so IsFetching asks whether they still run
    /// and not whether the list is empty.
    /// </summary>
    readonly List<Routine> _fetches = [];

    bool IsFetching => _fetches.Exists(fetch => fetch.IsRunning);

    /// <summary>
    /// Once the question is closed, the same call plays the sound of its followup.
    /// </summary>
    public void PlayQuestionSound() => Play(AskingQuestion ? CurrentQuestion : CurrentQuestion?.Followup);

    public void PlayAnswerSound(int answerIndex) => Play(CurrentQuestion?.Answers.ElementAtOrDefault(answerIndex));

    public void ShowLargerImage()
    {
        if (QuestionObject.Image?.Sprite is not { } picture) return;
        LargerImage?.Sprite = picture;
        LargerImageCanvas?.SetActive(true);
    }

    void Announce(Moment moment)
    {
        if (Sounds.TryGetValue(moment, out var jingle)) SoundSource?.PlayOneShot(jingle.Sound?.Clip, jingle.Volume);
        Happened?.Invoke(moment);
    }

    // A second press during the sound does nothing.
    void Play(Cue? cue)
    {
        if (SoundSource is not { IsPlaying: false } || cue?.Sound?.Clip is not { } clip) return;
        SoundSource.Clip = clip;
        SoundSource.Volume = Sounds.GetValueOrDefault(Moment.Question)?.Volume ?? 1;
        SoundSource.Play();
    }

    void Show(Cue cue, CueView view, Action? onSoundReady = null)
    {
        view.Text.Bind(cue.Translated);
        ShowImage(cue, view);
        ShowSound(cue, view, onSoundReady);
    }

    void ShowImage(Cue cue, CueView view)
    {
        // A picture with an address starts as null, so that the one from the last cue does not
        // stand in for it while it loads or if it fails.
        view.SetImage(cue.ImageURL == "" ? cue.Image : null);
        if (cue.ImageURL != "" && view.Image is not null) _fetches.Add(StartRoutine(LoadImageFromURL(cue.ImageURL, view)));
    }

    void ShowSound(Cue cue, CueView view, Action? onReady)
    {
        if (view.ButtonPlaySound is not { } button) return;
        // Only a sound without an address shows its button now. A fetched one shows it after
        // decoding, as a press before that would find no clip.
        button.SetActive(cue is { SoundURL: "", Sound: not null });

        if (cue.SoundURL != "") _fetches.Add(StartRoutine(LoadSoundFromURL(cue, button, onReady)));
        else onReady?.Invoke();
    }

    static IEnumerable<Wait> LoadImageFromURL(string address, CueView view)
    {
        if (Request(address) is not { } request) yield break;
        yield return Wait.Until(() => request.IsCompleted);
        if (request.Result.IsSuccess) view.SetImage(Texture.Decode(request.Result.Bytes));
    }

    static IEnumerable<Wait> LoadSoundFromURL(Cue cue, Button button, Action? onReady)
    {
        if (Request(cue.SoundURL) is not { } request) yield break;
        yield return Wait.Until(() => request.IsCompleted);
        if (!request.Result.IsSuccess) yield break;

        var decoding = AudioClip.DecodeAsync(cue.SoundURL, request.Result.Bytes);
        yield return Wait.Until(() => decoding.IsCompleted);
        if (decoding.Result is null) yield break;

        // Play looks for the clip on the cue, so the sound has to be stored there before onReady
        // runs.
        cue.Sound = new Sound(cue.SoundURL, decoding);
        button.SetActive(true);
        onReady?.Invoke();
    }

    // The address comes from a list, and a list must not reach the player's files.
    static Task<HttpReply>? Request(string address) =>
        Platform.IsWebAddress(address, out _) ? Http.Get(address, MediaTimeout) : null;

    void DropFetches()
    {
        _fetches.ForEach(fetch => fetch.Stop());
        _fetches.Clear();
    }
}
