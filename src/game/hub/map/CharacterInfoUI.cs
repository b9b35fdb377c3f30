/*
 * Fills the card for one neighbour and keeps it current while it is enabled. Show is the way in:
 * it stores the neighbour, opens the window, and fills in the texts, the episode and the
 * affection. A tick each second refreshes the away note. Talking and unlocking are only asked for,
 * through events; when word comes back that the episode on the card is unlocked, Show runs again
 * and the hearts burst.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>A neighbour's card: their affection, its rewards and their next episode, or when they will be home.</summary>
public sealed partial class CharacterInfoUI : WindowController
{
    /// <summary>
    /// Null once there is no episode left. The panel with the unlock button is hidden then, which
    /// is why UnlockCallback can take it as set.
    /// </summary>
    EpisodeDefinition? _episode;

    public Text Name { get; private set; } = null!;

    /// <summary>Whose card it is, once it has been shown.</summary>
    public CharacterDefinition? Character { get; private set; }

    public required Image Image { get; init; }
    public required Text About { get; init; }
    public required Text Affection { get; init; }
    public required IProgressBar ExpBar { get; init; }
    public required CharacterRewardsView RewardsView { get; init; }
    public required Node EpisodePanel { get; init; }
    public required Text Episode { get; init; }
    public required PriceButton UnlockButton { get; init; }
    public required Button TalkButton { get; init; }
    public required Particles UnlockVFX { get; init; }

    /// <summary>Takes the episode panel's place after the last episode.</summary>
    public required Node AllToldPanel { get; init; }

    public required Node UnlockTimerOverlay { get; init; }
    public required Text UnlockTimerText { get; init; }
    public required WindowView NotEnoughPanel { get; init; }
    public required EpisodeList EpisodeList { get; init; }

    public void Show(CharacterDefinition character)
    {
        Character = character;
        RewardsView.View(character, Definitions, SaveData);
        Window.Show();

        Name.Term = character.Name;
        About.Term = $"{character.Name}.About";
        Image.Sprite = Portraits.Load(character.Id);
        ShowEpisode(StoryEvents.GetAvailableEpisode!(character.Id));
        // A neighbour with no story record yet is shown with a fresh one. The story's delegates
        // are called without a null check, so they must be assigned before a card is shown.
        ShowAffection(character, StoryEvents.GetStoryCharacterSave!(character.Id) ?? new());
        UpdateUnlockTimerOverlay();
    }

    protected override void RegisterEvents()
    {
        StoryEvents.OnEpisodeUnlocked += EpisodeUnlockedCallback;
        TalkButton.Clicked += TalkCallback;
        UnlockButton.Button.Clicked += UnlockCallback;
    }

    protected override void UnRegisterEvents() => StoryEvents.OnEpisodeUnlocked -= EpisodeUnlockedCallback;

    protected override void OnEnable() => AppEvents.OneSecondTick += UpdateUnlockTimerOverlay;

    protected override void OnDisable() => AppEvents.OneSecondTick -= UpdateUnlockTimerOverlay;

    void ShowEpisode(EpisodeDefinition? episode)
    {
        _episode = episode;
        EpisodePanel.IsActive = episode is not null;
        AllToldPanel.IsActive = episode is null;
        if (episode is null) return;

        var isUnlocked = StoryEvents.IsEpisodeUnlocked!(episode.Id);
        (TalkButton.Node.IsActive, UnlockButton.Node.IsActive) = (isUnlocked, !isUnlocked);
        Episode.Bind(() => Loc.Get("Story.Episode").Replace("%n", Loc.Get(episode.Title)).Replace("%e", episode.Exp));
        UnlockButton.Show(episode.Cost);
    }

    void ShowAffection(CharacterDefinition character, SaveData.StoryCharacterData record)
    {
        Affection.Value = $"{record.Level}";
        // The top level has no next goal, so the bar is simply full and the curve isn't asked for
        // one.
        if (record.Level >= character.MaxLevel)
        {
            ExpBar.Set(1, 1, Loc.Get("Progress.Max"));
            return;
        }

        // TotalExp is never reset by level here, so what earlier levels took is subtracted from
        // both figures. If the curve gives 100 at 0 and 250 at 1, a neighbour at level 1 with 160
        // in all shows 60 / 150.
        var floor = record.Level == 0 ? 0 : character.ExpBalance.Evaluate(record.Level - 1);
        var earned = (record.TotalExp - floor).ToFloat();
        var needed = (character.ExpBalance.Evaluate(record.Level) - floor).ToFloat();
        ExpBar.Set(earned, needed, $"{earned:0.##} / {needed:0.##}");
    }

    void UpdateUnlockTimerOverlay()
    {
        // The tick can come before the card has been shown for anyone.
        if (Character is null) return;
        UnlockTimerOverlay.IsActive = Character.IsAway(out var remainingMs);
        // The time left is in milliseconds and the clock is given seconds: 90000 becomes 90.
        if (UnlockTimerOverlay.IsActive && Character.GetMeta<string>("lockMsg") is not (null or ""))
            UnlockTimerText.Value = Loc.Format("Map.Char.ComeBackHome", NumberUtils.FormatToClock(remainingMs / 1000f));
    }

    void ShowEpisodeList() => EpisodeList.Show(Character!.Id);

    void TalkCallback() => MapEvents.OnCharacterTalk?.Invoke(Character!.Id);

    void UnlockCallback()
    {
        // Only a check. Nothing is spent here; the unlocking is left to whatever handles the
        // event.
        if (Wallet.CanAffordTotal(Currency.Story, _episode!.Cost))
        {
            StoryEvents.OnUnlockEpisode?.Invoke(_episode.Id);
            return;
        }

        SimpleAnimation.Invalid(UnlockButton);
        NotEnoughPanel.Window.Show();
    }

    void EpisodeUnlockedCallback(string episodeId)
    {
        // Passes over news of any other episode, and any news while the card has none. Beyond this
        // line Character is set, since Show stores it before the episode.
        if (_episode?.Id != episodeId) return;
        Show(Character!);
        UnlockVFX.Replay();
    }
}
