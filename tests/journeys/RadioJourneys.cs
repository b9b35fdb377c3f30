/*
 * Plays the radio as a player would, tapping nodes by name and letting time run, then checks the
 * screen, the RadioPlayer singleton and the save. The longer journey is one chain in which a step
 * starts from the state the last one left: the song bought midway is what the later playlist,
 * repeat and restart checks work with. The shorter one covers the radio before its level is
 * reached and after another camera zoom has got in first. Both go through Open, which waits for
 * the keys before anything presses them.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tests.Journeys;

public sealed class RadioJourneys
{
    /// <summary>
    /// First and Second are owned from the start, ForSale is made buyable by the prepared save, and
    /// Last stays locked with no mention of Granny.
    /// </summary>
    const string First = "SongAtticLights", Second = "SongKettleWaltz", ForSale = "SongRainOnGlass", Last = "SongFirstSnow";

    static RadioPlayer Player => RadioPlayer.Instance;

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void BuyASongAndPressEveryKey(string language)
    {
        using var game = TestGame.Journey(language, save => save.Unlocking(ForSale).InRoom(1, pieces: 8));
        game.Photo("radio-in-room", settleSeconds: 3);
        Open(game, "DevicesManager/Radio");
        game.Photo("radio", settleSeconds: 3);

        // The list says which songs a neighbour gives sooner, as the lock message does, and every line fits its cell.
        Assert.EndsWith(Loc.Get("Character.Granny"), game.Read("SongMarmalade/Level"));
        Assert.DoesNotContain(Loc.Get("Character.Granny"), game.Read($"{Last}/Level"));
        Assert.DoesNotContain(Scenes.FindAll<RadioSongItem>(), item => item.Text.Overflows || item.LevelRequired.Overflows);

        game.Tap(Last);
        Assert.False(game.IsOnScreen("Buy"));
        game.Photo("radio-locked");
        Assert.DoesNotContain(Loc.Get("Character.Granny.Giver"), game.Read("Lock Message"));
        game.Tap("SongMarmalade");
        Assert.EndsWith(Loc.Get("Character.Granny.Giver"), game.Read("Lock Message"));
        game.Photo("radio-locked-present");
        var heard = Player.CurrentPlayingSong;
        // Tapping a song that is not owned brings up its buy bar but must leave the current song
        // playing.
        game.Tap(ForSale);
        Assert.Equal(heard, Player.CurrentPlayingSong);

        // A song that ends as the player looks at one for sale leaves its buy bar up.
        RadioEvents.Next!();
        game.Step();
        var picked = game.Find(ForSale).Get<RadioSongItem>()!;
        Assert.True(game.IsOnScreen("Buy") && picked.Background.Color == picked.HighlightColor);
        game.Photo("radio-for-sale-as-a-song-ends");
        Assert.Equal(Tone.Resting.Face, game.Find("Buy/Face").Get<Box>()!.Color);
        game.Tap("Buy");
        // The message is compared up to %amount, so the check does not depend on how many coins
        // are missing.
        game.SaysOnTheButton("Buy", Loc.Get("Common.Short").Split("%amount")[0]);
        Assert.Equal([First, Second], Player.Playlist);
        game.Photo("radio-buy");
        var (price, xp) = (game.Definitions.Get<SongDefinition>(ForSale).GetPrice(0), LevelManager.Instance.TotalXp);
        game.Give(Currency.Coin, price);
        game.Tap("Buy");
        Assert.Equal([First, Second, ForSale], Player.Playlist);
        // The player could not afford the song before being given its exact price, so a balance
        // still at or above that price would mean nothing was spent.
        Assert.True(Wallet.Amount(Currency.Coin) < price && LevelManager.Instance.TotalXp > xp);

        // The song bought is heard at once, since the player had not chosen what plays.
        Assert.Equal(ForSale, Player.CurrentPlayingSong);
        Assert.True(Player.IsPlaying);
        game.Photo("radio-bought", settleSeconds: 0.3);

        game.Tap("Previous");
        Assert.Equal(Second, Player.CurrentPlayingSong);
        var next = game.Reach("Next");
        game.Tap(next);
        // The two quick taps together move one place in the playlist, from Second to ForSale.
        game.Tap(next);
        Assert.Equal(ForSale, Player.CurrentPlayingSong);
        game.Tap("Pause");
        game.Tap("Pause");
        // A second press of Pause leaves the radio paused instead of resuming it.
        Assert.Equal(["Pause"], Ticked());
        game.Tap("Keys/Play");
        game.Tap("Pause");
        game.Tap(Second);
        game.Tap("RepeatCurrent");
        // The radio was paused before Second was tapped, so a ticked Play shows that choosing an
        // owned song also starts it.
        Assert.Equal(["Play", "RepeatCurrent"], Ticked());
        game.Tap("RepeatMultiple");

        // While the songs to play again are picked, each owned song shows whether it is one of them, or could be.
        (bool, bool) Repeat(string song) => game.Find(song).Get<RadioSongItem>() is { } item
            ? (item.RepeatIcon.IsActiveInTree, item.RepeatChoice.IsActiveInTree)
            : throw new InvalidOperationException(song);
        // Each pair is (repeat icon, choice mark): Second is already in the set, ForSale could
        // join it, and a locked song shows neither.
        Assert.Equal([(true, false), (false, true), (false, false)], [Repeat(Second), Repeat(ForSale), Repeat("SongMarmalade")]);
        game.Photo("radio-repeat-picking", settleSeconds: 0.3);
        game.Tap("Shuffle");
        game.Tap(ForSale);
        // During picking, a tap on an owned song adds it to the set and does not switch to it,
        // which is why Second still plays below.
        Assert.Equal((true, false), Repeat(ForSale));
        game.Photo("radio-repeat", settleSeconds: 1);

        // The song that plays stands out among those played again and again, and shows that it is one of them.
        var (playing, waiting) = (game.Find(Second).Get<RadioSongItem>()!, game.Find(ForSale).Get<RadioSongItem>()!);
        Assert.True(game.IsOnScreen($"{Second}/Sleeve/play") && game.IsOnScreen($"{Second}/Sleeve/repeat"));
        Assert.False(game.IsOnScreen($"{ForSale}/Sleeve/play"));
        Assert.Equal((playing.SelectedColor, waiting.RepeatColor), (playing.Background.Color, waiting.Background.Color));

        game.Restart();
        Open(game, "Radio Button");
        // The keys, the set and the current song must all come back from the save.
        Assert.Equal(["Play", "RepeatMultiple", "Shuffle"], Ticked());
        Assert.Equal([Second, ForSale], game.Save.RadioData.LoopingSongs);
        Assert.Equal(Second, Player.CurrentPlayingSong);

        game.Tap("Pause");
        game.Tap("Close");
        game.WaitForRoom();
        // The room's music button mirrors the radio's pause, and pressing it resumes the same
        // player.
        Assert.True(game.IsOnScreen("Music/Off"));
        game.Tap("Music");
        Assert.True(Player.IsPlaying && game.IsOnScreen("Music/On"));
    }

    [Fact]
    public void TheRadioArrivesWithItsLevelAndOutlastsARefusedZoom()
    {
        using var game = TestGame.Journey();
        game.Tap("Radio Button");
        // Below the radio's level its button must neither show the device nor start a zoom towards
        // it.
        Assert.False(game.IsOnScreen("Radio") || CameraZoomer.Instance.IsZooming);

        var levels = LevelManager.Instance;
        levels.AddBaseXp(levels.GetXp(levels.GetUnitLevel(RadioDefinition.DeviceId)));
        game.RunUntil(() => game.IsOnScreen("Radio"), 5);
        Assert.True(game.IsOnScreen("Puff"));

        CameraZoomer.Instance.ZoomAt(Vector2.Zero, 200, 0.2f, CameraZoomer.Instance.ResetZoom);
        // The request to open arrives just after another zoom has begun; the radio must still open
        // normally once that has passed.
        HubEvents.OpenDevice!(RadioDefinition.DeviceId);
        game.Run(2);
        Open(game, "Radio");
    }

    static void Open(TestGame game, string by)
    {
        game.Tap(by);
        game.RunUntil(() => game.IsOnScreen("Keys"), 3);
        game.Step();
    }

    /// <summary>
    /// Names follow the order in which FindAll yields the keys, and the callers compare that order
    /// too.
    /// </summary>
    static IEnumerable<string> Ticked() =>
        Scenes.FindAll<PlaybackButton>().Where(key => key.IsTicked).Select(key => key.Node.Name);
}
