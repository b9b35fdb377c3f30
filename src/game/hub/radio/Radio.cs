/*
 * Runs the radio's screen: the song list, the buy bar and the playback keys. Presses go out as
 * RadioEvents, which RadioPlayer answers; its state is read back each frame for the keys, and on
 * UpdateSongsList for the list. A refill reuses the items in the order of OrderSongs, so an item
 * stands for a song only until the owned songs change. SelectLockedSong is the one place that
 * moves the highlight and switches the status row.
 */
using Nooklane.Economy;
using Nooklane.Foundation;

namespace Nooklane.Hub;

/// <summary>
/// The radio's screen: every song, to pick or to buy, over a row of keys. The music is the <see cref="RadioPlayer"/>'s.
/// </summary>
public sealed partial class Radio : BaseBehaviour
{
    public const string SceneName = "Radio";
    const float FlashSeconds = 0.2f;

    readonly List<RadioSongItem> _listItems = [];
    RadioSongItem? _lastHighlightedItem;
    SongDefinition? _highlightedSongDefinition;
    /// <summary>
    /// The skip key that is lit for the moment; null, which matches no action, when neither is.
    /// </summary>
    PlaybackAction? _flashing;
    Routine? _untick;

    public required Func<RadioSongItem> SongItem { get; init; }
    public required Node SongList { get; init; }
    public required PlaybackButton[] PlaybackButtons { get; init; }
    public required Button BuyButton { get; init; }
    public required Text BuyCostText { get; init; }
    public required Text RoomLockText { get; init; }
    public required Text RepeatMultipleDescription { get; init; }
    public required Text Hint { get; init; }
    public required Particles BoughtEffect { get; init; }

    /// <summary>Gold that showers off a song as it becomes the player's, with the notes.</summary>
    public required Particles BoughtSparkles { get; init; }

    static RadioPlayer Player => RadioPlayer.Instance;

    protected override void RegisterEvents()
    {
        RadioEvents.PlaybackButtonClicked += OnPlaybackButton;
        RadioEvents.UpdateSongsList += UpdateSongsList;
        BuyButton.Clicked += OnBuyClicked;
    }

    protected override void UnRegisterEvents()
    {
        RadioEvents.PlaybackButtonClicked -= OnPlaybackButton;
        RadioEvents.UpdateSongsList -= UpdateSongsList;
    }

    protected override void OnLoadingCompleted() => UpdateSongsList();

    // Not only on a press: picking a song ends a pause too.
    protected override void OnLateFrame() => UpdateButtonsTickState();

    /// <summary>The owned songs in the order they were obtained, and then the rest.</summary>
    IEnumerable<SongDefinition> OrderSongs() =>
        SaveData.UnlockedSongs.Select(Definitions.GetSafe<SongDefinition>).OfType<SongDefinition>().Union(Definitions.Songs);

    // A song that ends, or a key, refills the list: a song picked to buy stays picked, with its buy bar, until it is bought.
    void UpdateSongsList()
    {
        // Remembered before the highlight is cleared, because items are reused by index and the
        // picked song may land on another one. With A, B and C defined and none owned the order is
        // A, B, C; once C is owned it is C, A, B, and A has moved from item 0 to item 1.
        var picked = _highlightedSongDefinition;
        ClearLastHighlight();
        foreach (var (index, song) in OrderSongs().Index())
            Fill(_listItems.ElementAtOrDefault(index) ?? _listItems.Added(SongList.Add(SongItem())), song);
        if (picked is not null && !SaveData.UnlockedSongs.Contains(picked.Id)) SelectLockedSong(ItemOf(picked), picked);
    }

    /// <summary>
    /// Holds only once UpdateSongsList has run for the current owned songs. A song outside the
    /// order gives index -1, which throws.
    /// </summary>
    RadioSongItem ItemOf(SongDefinition song) => _listItems[OrderSongs().ToList().IndexOf(song)];

    void Fill(RadioSongItem item, SongDefinition song)
    {
        var isOwned = SaveData.UnlockedSongs.Contains(song.Id);
        item.Show(song);
        item.SetPlaying(song.Id == Player.CurrentPlayingSong);
        item.SetRepeat(Player.IsInRepeatPlaylist(song.Id), isChoosing: isOwned && Player.IsRepeatMultiple);
        item.SetPurchasable(!isOwned);
        item.SetButtonListener(isOwned ? () => ChangePlayingSong(item, song) : () => SelectLockedSong(item, song));

        // An owned song counts as open whatever the level, so one obtained early shows no lock.
        var isOpen = isOwned || LevelManager.Instance.IsUnlocked(song);
        if (isOpen) item.UnlockForLevel();
        else item.LockForLevel(LevelManager.Instance.GetUnitLevel(song), Presents.GiverOf(UnlockRadioSong.Name, song.Id)?.Name);
        // The icon is for songs that could be bought now. The others hide it, since a reused item
        // may still show it for another song.
        if (isOpen && !isOwned) item.UpdateNotifyIcon(song.Id);
        else item.HideNotifyIcon();
    }

    void ChangePlayingSong(RadioSongItem item, SongDefinition song)
    {
        ClearLastHighlight();
        // This also keeps a press from taking the playing song out of the repeated ones.
        if (song.Id == Player.CurrentPlayingSong) return;
        RadioEvents.ChangePlayingSong?.Invoke(song.Id);
        // While several songs repeat, the event only adds or removes this one and no refill
        // follows, so its badge is set here.
        item.SetRepeat(Player.IsInRepeatPlaylist(song.Id), Player.IsRepeatMultiple);
    }

    void ClearLastHighlight() => SelectLockedSong(null, null);

    /// <summary>Marks a song that is not owned, or none, and says under the list what it takes to get it.</summary>
    void SelectLockedSong(RadioSongItem? item, SongDefinition? song)
    {
        _lastHighlightedItem?.SetHighlight(false);
        (_lastHighlightedItem, _highlightedSongDefinition) = (item, song);
        item?.SetHighlight(true);

        // One case shows at a time: buy button and cost, lock message, repeat text, or hint.
        var isForSale = song is not null && LevelManager.Instance.IsUnlocked(song);
        BuyButton.SetActive(isForSale);
        BuyCostText.SetActive(isForSale);
        RoomLockText.SetActive(song is not null && !isForSale);
        RepeatMultipleDescription.SetActive(song is null && Player.IsRepeatMultiple);
        Hint.SetActive(song is null && !Player.IsRepeatMultiple);
        if (song is null) return;
        BuyButton.Node.Get<Affordable>()!.Ask(isForSale ? Currency.Coin : null, song.Cost);
        BuyCostText.Bind(() => Loc.Get("Radio.Cost").Replace("%P", RadioSongItem.PriceOf(song)));
        RoomLockText.Bind(() => Presents.OrSooner(
            LevelManager.Instance.GetLockMessage(song, Loc.Get("Radio.Song")), UnlockRadioSong.Name, song.Id));
    }

    void OnBuyClicked()
    {
        if (_highlightedSongDefinition is not { } song) return;
        // TrySpend comes last because it takes the coins: a song still locked by level is refused
        // before anything is spent.
        if (!LevelManager.Instance.IsUnlocked(song) || !Wallet.TrySpend(Currency.Coin, song.Cost))
        {
            BuyButton.Node.Get<Affordable>()!.Refuse();
            return;
        }

        SimpleAnimation.Bump(BuyButton);
        // Added before the refill, so that UpdateSongsList moves the song up among the owned ones
        // and does not pick it again.
        SaveData.UnlockedSongs.Add(song.Id);
        LevelManager.Instance.AddTempXp(song);
        UpdateSongsList();
        // RadioPlayer rebuilds its Playlist on this, which Next and Previous step through unless
        // chosen songs repeat.
        RadioEvents.AvailableSongsUpdated?.Invoke();

        // A song just bought is heard at once, unless the player has chosen what plays: a pause or songs played again.
        if (Player.IsPlaying && !Player.IsRepeating && !Player.IsRepeatMultiple) RadioEvents.ChangePlayingSong?.Invoke(song.Id);

        // Looked up after the refill, as the song now has a place among the owned ones.
        var bought = ItemOf(song);
        SimpleAnimation.BumpSlow(bought);
        foreach (var effect in new[] { BoughtSparkles, BoughtEffect })
        {
            effect.Node.WorldPosition = bought.Node.WorldPosition;
            effect.Replay();
        }
    }

    void OnPlaybackButton(PlaybackAction action)
    {
        // Read before any event goes out, since the events change the state behind it.
        var isTicked = IsTicked(action);
        switch (action)
        {
            case PlaybackAction.Previous or PlaybackAction.Next when !isTicked:
                // A flash still running from the other key would clear _flashing early and cut
                // this one short.
                _untick?.Stop();
                _untick = StartRoutine(Flash(action));
                if (action == PlaybackAction.Next) RadioEvents.Next?.Invoke();
                else RadioEvents.Previous?.Invoke();
                break;
            case PlaybackAction.Pause or PlaybackAction.Play when !isTicked:
                RadioPlayer.Toggle();
                break;
            case PlaybackAction.RepeatCurrent or PlaybackAction.RepeatMultiple:
                // Both modes are told on each press, and the one not pressed gets false, so
                // turning one on turns the other off. Pressing RepeatMultiple while RepeatCurrent
                // is ticked sends false, then true; pressing it again sends false to both.
                RadioEvents.RepeatCurrent?.Invoke(!isTicked && action == PlaybackAction.RepeatCurrent);
                RadioEvents.RepeatMultiple?.Invoke(!isTicked && action == PlaybackAction.RepeatMultiple);
                // RadioPlayer raises no refill for a change of mode, yet the badges and the status
                // row depend on it.
                UpdateSongsList();
                break;
            case PlaybackAction.Shuffle:
                RadioEvents.Shuffle?.Invoke(!isTicked);
                break;
        }
    }

    bool IsTicked(PlaybackAction action) => action switch
    {
        PlaybackAction.Pause => !Player.IsPlaying,
        PlaybackAction.Play => Player.IsPlaying,
        PlaybackAction.RepeatCurrent => Player.IsRepeating,
        PlaybackAction.RepeatMultiple => Player.IsRepeatMultiple,
        PlaybackAction.Shuffle => Player.IsShuffling,
        _ => action == _flashing,
    };

    void UpdateButtonsTickState()
    {
        // Cheap enough for each frame, as the key's setter returns at once when the value is
        // unchanged.
        foreach (var button in PlaybackButtons) button.IsTicked = IsTicked(button.PlaybackType);
    }

    IEnumerable<Wait> Flash(PlaybackAction action)
    {
        _flashing = action;
        yield return Wait.Seconds(FlashSeconds);
        _flashing = null;
    }
}
