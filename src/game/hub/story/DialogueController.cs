using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>Plays one episode, a line for each press. Closing it early completes it just as its last line does.</summary>
public sealed partial class DialogueController : BaseBehaviour
{
    const string Music = "DialogueLoop";
    const float Beat = 1;

    int _dialogueIndex;

    // Whether the press of the click under way came while the line was typing: if so the click only finishes the line,
    // even where the line has finished by itself before the release.
    bool _pressedWhileTyping;

    public required EpisodeData Episode { get; init; }

    /// <summary>What is seen until the background has faded in over it.</summary>
    public required Node TitlePage { get; init; }

    public required DialogueBackground Background { get; init; }

    /// <summary>The portrait slots, by a line's position.</summary>
    public required IReadOnlyList<DialogueCharacter> Positions { get; init; }

    public required DialogueBox DialogueBox { get; init; }
    public required Button NextButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Box FadeOverlay { get; init; }
    public required SoundPlayer SoundPlayer { get; init; }

    EpisodeData.DialogueData CurrentDialogue => Episode.Dialogues[_dialogueIndex];

    /// <summary>The line on screen; none once the last has been read.</summary>
    internal EpisodeData.DialogueData? LineShown => _dialogueIndex < Episode.Dialogues.Count ? CurrentDialogue : null;

    protected override void RegisterEvents()
    {
        NextButton.PressedDown += () => _pressedWhileTyping = DialogueBox.IsAnimating;
        NextButton.Clicked += NextCallback;
        CloseButton.Clicked += CloseCallback;
    }

    protected override void OnLoadingCompletedLate()
    {
        Selection.Current = NextButton;
        StartRoutine(StartDialogue());
    }

    static Sprite? GetCharacterImage(EpisodeData.DialogueData line) => Portraits.Load(line.CharacterId, line.CharacterExpression);

    static bool IsMirla(EpisodeData.DialogueData line) => line.CharacterId == Portraits.Mirla;

    static DialogueNameAlignment GetNameAlignment(int slot) =>
        slot == 0 ? DialogueNameAlignment.Left : DialogueNameAlignment.Right;

    void NextCallback()
    {
        var finishesTheLine = DialogueBox.IsAnimating || _pressedWhileTyping;
        _pressedWhileTyping = false;
        if (finishesTheLine) DialogueBox.Skip();
        else StartRoutine(NextDialogue());
    }

    void CloseCallback()
    {
        StopRoutines();
        StartRoutine(Finish());
    }

    // A player who closes at once may be faster than the music's loading.
    async Task PlayMusic()
    {
        if (await SoundPlayer.LoadAndSetClipAsync(Music) && CloseButton.Interactable) SoundPlayer.PlayFade();
    }

    IEnumerable<Wait> StartDialogue()
    {
        RadioEvents.PauseFade?.Invoke();
        PlayMusic().Forget();
        NextButton.Interactable = false;
        yield return FadeIn();

        Background.SetActive(true);
        yield return Wait.Seconds(Beat);
        TitlePage.IsActive = false;
        foreach (var wait in Speak()) yield return wait;
    }

    IEnumerable<Wait> NextDialogue() => ++_dialogueIndex < Episode.Dialogues.Count ? Speak() : Finish();

    IEnumerable<Wait> Speak()
    {
        NextButton.Interactable = false;
        var line = CurrentDialogue;
        var name = Loc.Get(line.CharacterName);
        var side = GetNameAlignment(line.CharacterPosition);
        var speaker = Positions.ElementAtOrDefault(line.CharacterPosition);
        if (speaker is null)
            Log.Error($"DialogueController::Speak There is no slot {line.CharacterPosition} in {Episode.EpisodeId}.");

        foreach (var listener in Positions.Where(slot => slot != speaker && !slot.IsHidden)) listener.Shrink();
        if (speaker is { IsHidden: true })
        {
            // The first speaker steps in before the box: it comes up with her line on it, never empty.
            if (DialogueBox.Node.IsActive) DialogueBox.Show(name, "", side);
            speaker.Reveal(GetCharacterImage(line), IsMirla(line), line.CharacterExpression);
            yield return Wait.Seconds(Beat);
        }
        else
        {
            speaker?.Talk(GetCharacterImage(line), IsMirla(line), line.CharacterExpression);
        }

        DialogueBox.Show(name, Loc.Get(line.Text), side);
        NextButton.Interactable = true;
    }

    IEnumerable<Wait> Finish()
    {
        NextButton.Interactable = CloseButton.Interactable = false;
        foreach (var slot in Positions.Where(slot => !slot.IsHidden)) slot.Hide();
        DialogueBox.Hide(animate: true);
        yield return Wait.Seconds(Beat);

        SoundPlayer.PauseFade();
        yield return FadeOut();
        StoryEvents.OnEpisodeComplete?.Invoke(Episode.EpisodeId);
        RadioEvents.Play?.Invoke();
    }

    Wait FadeIn() => FadeOverlayTo(0);

    Wait FadeOut() => FadeOverlayTo(1);

    Wait FadeOverlayTo(float alpha)
    {
        Tween.KillAll(FadeOverlay);
        FadeOverlay.FadeTo(alpha, Beat);
        return Wait.Seconds(Beat);
    }
}
