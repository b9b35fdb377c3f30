/*
 * Plays the music game from the opening of the stage to the payout, swiping the notes that
 * GetSongTimings lists at, before or after their times. A play runs in a fixed order: pick a song,
 * press Start Song, swipe, wait for the stars, then replay or go home. OnStage and GoOnStage hand
 * over a stage whose energy has already been taken, so a refund shows as the balance read there
 * plus one Cost. Rows, Cost and Pay work out the expected stars, price and coins from the
 * definitions.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Minigames;
using Nooklane.Minigames.Music;

namespace Nooklane.Tests.Journeys;

public sealed class MusicJourneys
{
    /// <summary>
    /// Open from the start, so a test can pick it without unlocking it in the save first.
    /// </summary>
    const string Song = "MusicKettleWaltz";

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void PlayOnTheBeatReplayAndGoHome(string language)
    {
        using var game = TestGame.OnStage(language);
        // The first play is already paid for at this point; the replay further down is what lowers
        // this figure by one cost.
        var (energy, cost) = (game.Has(Currency.Energy), Cost(game));
        game.Save.EquipSkin("Jacket", "JacketCardigan");
        game.Save.EquipSkin("Hair", "HairPlaits");
        game.Photo("music-stage");
        game.Tap("Help");
        game.Photo("music-hint");
        game.Tap("Hint Window/OK");

        // A song stands ready as the stage opens; the list beside the button picks another.
        game.RunUntil(() => game.Read("Song Name") == Loc.Get(game.Definitions.MinigameMusic[0].Name), 5);
        game.Tap("Songs");
        game.Photo("music-songs");

        // The rhythms open by level alone, which the list says, as the radio's songs are bought apart.
        Assert.True(game.IsOnScreen("Songs Window/Rule"));
        Assert.StartsWith(Loc.Get("Music.Song"), game.Read("MusicPaperBoats/Lock"));
        // A tap on a locked song must not pick it, so the list has to stay open.
        game.Tap(Screen.RectOf(game.Find("MusicFireflyLane")).Center);
        game.Run(0.5);
        Assert.True(game.IsOnScreen("Songs Window"));
        game.Tap(Song);
        game.Photo("music-ready");
        Assert.Equal(Loc.Get("Music.Ready"), game.Read("How To Play"));

        // A picked song waits on the stand, and the button that starts it nods until it is pressed.
        var start = game.Find("Start Song");
        Assert.InRange(Nodding(game, start), 0.02, 1);
        game.Tap("Start Song");
        Assert.Equal(0, Nodding(game, start), 3);

        // Each note is swiped exactly on its time. The two interruptions fall between notes, and
        // any drift of the song after them would cost stars at the end.
        foreach (var (index, note) in MusicGameEvents.GetSongTimings!().Index())
        {
            game.Swipe(note.shape, note.time);
            if (index == 0) Assert.Equal(Loc.Get("Music.HowToPlay"), game.Read("How To Play"));
            if (index == 8) game.Photo("music-perfect", settleSeconds: 0.2);
            if (index == 16)
            {
                // A pause from the footer holds the song under the same window as one from the system.
                game.Tap("Start Song");
                // While a song plays, the button that started it pauses it. Two seconds pass
                // below, and the song's clock must read exactly the same.
                var heldAt = TestGame.SongTime;
                game.Run(2);
                Assert.Equal(heldAt, TestGame.SongTime);
                game.Photo("music-held");
                game.Tap("Continue");
            }

            if (index != 12) continue;
            // Coming back to the game does not resume the song by itself; it stays held until
            // Continue is tapped.
            game.Minimise(TimeSpan.FromSeconds(5));
            var pausedAt = TestGame.SongTime;
            game.Photo("music-paused", settleSeconds: 2);
            Assert.Equal(pausedAt, TestGame.SongTime);
            game.Tap("Continue");
        }

        Assert.Equal(5, game.AwaitStars());
        Assert.Equal(Loc.Get("Music.Play"), game.Read("Start Song"));
        game.Photo("music-results");
        var won = Pay(game, stars: 5);

        game.Tap("Play Again");
        game.Tap("Start Song");
        // A replay is charged like a first play, and its score starts again from zero.
        Assert.Equal((energy - cost, "0"), (game.Has(Currency.Energy), game.Read("Score")));
        game.Run(1);
        Assert.Equal(1, Scenes.Find<MusicPlayer>()!.Source.Volume);
        // No note is swiped this time, so the play ends with no stars, though it is still paid by
        // the first reward row.
        Assert.Equal(0, game.AwaitStars());
        game.Photo("music-results-none");
        won += Pay(game, stars: 0);

        // Empties the energy, so that Play Again has to be refused and explain how to get more.
        game.Give(Currency.Energy, -Wallet.Total(Currency.Energy));
        game.Tap("Play Again");
        game.Photo("not-enough-energy");
        Assert.Contains(Counters.EnergyWays(), game.Read("Not Enough Energy Window"));
        game.Tap("Not Enough Energy Window/OK");

        List<double> flown = [];
        // Listens only from here because the coins of both plays are claimed on going home: two
        // claims, whose sum must equal what was won.
        HubEvents.CurrencyClaimed += (_, _, amount, _, _) => flown.Add(amount.ToDouble());
        game.Tap("Results/Go Home");
        game.Run(3);
        Assert.Equal((2, won), (flown.Count, flown.Sum()));
        Assert.Equal(Wallet.BaseIncome, Wallet.Income);
        Assert.True(RadioPlayer.Instance.IsPlaying);
    }

    // Before a first song, a hand shows a few times how a note is played, with words that say where a swipe starts, which way
    // it goes and when it ends; the first notes of an easy song let a newcomer's late or hasty swipes land; once a song has
    // been played through, the hand has done its work.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void AFirstSongIsShownHowToPlayAndItsFirstNotesForgiveANewcomer(string language)
    {
        using var game = TestGame.OnStage(language);
        game.Tap("Songs");
        game.Tap(Song);
        game.RunUntil(() => game.IsOnScreen("Swipe Lesson/Lesson Words"), 3);
        game.Run(1.7);
        game.Photo("music-lesson", settleSeconds: 0);
        var words = game.Find("Swipe Lesson/Lesson Words");
        foreach (var line in words.GetAll<Text>()) Assert.False(line.Overflows, $"\"{line.PlainText}\" runs out of its card.");
        // The words must leave the parts of the stage that the player needs to see uncovered.
        foreach (var clear in (string[])["Marquee", "Footer", "Target", "Girl"])
            Assert.False(Screen.RectOf(words).Overlaps(Screen.RectOf(game.Find(clear))), $"The lesson's words lie on {clear}.");
        Assert.True(game.FindAll("Lesson Hand").Any(hand => hand.Get<Image>()!.Alpha > 0.5f), "No hand shows the swipe.");
        game.Run(2.3);
        game.Photo("music-lesson-right", settleSeconds: 0);

        // Having shown it a few times, the hand rests, and the stage settles with it; the words stay.
        game.Run(12);
        Assert.False(game.IsOnScreen("Swipe Lesson/Demonstration"), "The hand goes on showing the swipe for ever.");
        Assert.True(game.IsOnScreen("Swipe Lesson/Lesson Words"));

        var (hit, missed) = (new List<int>(), new List<int>());
        // Listeners are added before the song starts, so the first note cannot slip by uncounted.
        MusicGameEvents.OnCorrect += (index, _) => hit.Add(index);
        MusicGameEvents.OnMissed += missed.Add;
        game.Tap("Start Song");
        Assert.False(game.IsOnScreen("Swipe Lesson"));
        var notes = MusicGameEvents.GetSongTimings!();
        // With the first two notes at 5 and 9 seconds, the swipes fall at 5.7, 7.6 and 8.4. The
        // first and last land; the middle one is too hasty and must count neither as a hit nor as
        // a miss.
        game.Swipe(notes[0].shape, notes[0].time + 0.7f);
        game.Swipe(notes[1].shape, notes[1].time - 1.4f);
        game.Swipe(notes[1].shape, notes[1].time - 0.6f);
        Assert.Equal([0, 1], hit);
        Assert.Empty(missed);

        // The first two notes are already played. The song has to run to its end, since only that
        // retires the lesson.
        foreach (var note in notes.Skip(2)) game.Swipe(note.shape, note.time);
        game.AwaitStars();
        game.Tap("Play Again");
        Assert.False(game.IsOnScreen("Swipe Lesson"));
    }

    /// <summary>
    /// The columns are the song, how many seconds late each swipe comes (negative is early), which
    /// swipes are wrong (4 means one in four, 0 none), and the accuracy that should result.
    /// </summary>
    [Theory]
    [InlineData("MusicAtticLights", 0, 0, 100)]
    [InlineData("MusicFireflyLane", 0, 0, 100)]
    [InlineData("MusicMarmalade", 0, 0, 100)]
    [InlineData(Song, 0.2f, 0, 60)]
    [InlineData(Song, -0.3f, 0, 40)]
    [InlineData(Song, 0, 4, 75)]
    [InlineData(Song, 0, 1, 0)]
    public void APlayEarnsWhatItsAccuracySaysEvenIfTheWindowIsClosed(string song, float late, int wrongEvery, int percent)
    {
        using var game = TestGame.OnStage(prepare: save => save.UnlockMinigameMusicSong(song));
        foreach (var (index, note) in game.StartSong(song).Index())
        {
            var isWrong = wrongEvery > 0 && index % wrongEvery == 0;
            // Steps to the next of the four shapes, 1 to 2 and so on, with 4 going back to 1, so
            // the swipe never matches the note.
            game.Swipe(isWrong ? (SwipeShape)((int)note.shape % 4 + 1) : note.shape, note.time + late);
            if (index == 24) game.Photo($"music-{song}-{percent}", settleSeconds: song == Song ? 0.3 : 0.1);
        }

        // The star count is the index of the first row whose score reaches the percentage, so the
        // rows must rise by score. With rows at 0, 50 and 100, 75 percent gives index 2.
        var stars = Rows(game).FindIndex(row => percent <= row.Score);
        Assert.Equal(stars, game.AwaitStars());

        // The results are up but the coins are not yet in the wallet, so the expected pay is added
        // by hand. The reboot then closes the game without Go Home, and the pay must still arrive,
        // with no energy refunded.
        var (coins, energy) = (game.Has(Currency.Coin) + Pay(game, stars), game.Has(Currency.Energy));
        game.Reboot();
        game.Loaded();
        Assert.Equal((coins, energy), (game.Has(Currency.Coin), game.Has(Currency.Energy)));
    }

    // The stage opens with the first open song on its stand, and again with the one last picked: one click on Play plays it.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void OneClickOnPlayPlaysTheSongOnTheStand(string language)
    {
        using var game = TestGame.OnStage(language);
        var (first, paid) = (game.Definitions.MinigameMusic[0], game.Has(Currency.Energy));
        game.RunUntil(() => game.Read("Song Name") == Loc.Get(first.Name), 5);
        game.Photo("music-stage-ready");
        game.Tap("Start Song");
        game.Run(1);
        Assert.True(MusicGameEvents.IsSongPlaying!(), "The first click on Play did not play the song on the stand.");
        Assert.False(game.IsOnScreen("Songs Window"));

        // The energy was taken at the door, and the interval says that going home before the end gives it back, as it does.
        game.Tap("Start Song");
        game.Photo("music-paused");
        game.Tap("Pause Window/Go Home");
        game.WaitForRoom();
        Assert.Equal(paid + Cost(game), game.Has(Currency.Energy));
        game.GoOnStage();
        // The song is picked and left after a second, which shows that the choice is remembered
        // without being played through.
        game.StartSong(Song);
        game.Run(1);
        game.Tap("Leave");
        game.WaitForRoom();
        game.GoOnStage();
        var picked = game.Definitions.Get<MinigameMusicDefinition>(Song);
        game.RunUntil(() => game.Read("Song Name") == Loc.Get(picked.Name), 5);
    }

    [Fact]
    public void AStageLeftOrClosedBeforeASongEndedGivesItsEnergyBackAndAFinishedSongKeepsIt()
    {
        using var game = TestGame.OnStage();
        // Read after the door has taken its energy. Each unfinished visit must end at this plus
        // one cost, and each new visit brings it back down.
        var paid = game.Has(Currency.Energy);
        game.Tap("Songs");
        game.Tap("Songs Window/Close");
        game.Tap("Leave");
        game.WaitForRoom();
        Assert.Equal(paid + Cost(game), game.Has(Currency.Energy));

        game.GoOnStage();
        game.Reboot();
        game.Loaded();
        Assert.Equal(paid + Cost(game), game.Has(Currency.Energy));

        game.GoOnStage();
        game.StartSong(Song);
        game.Run(2);
        game.Tap("Leave");
        game.WaitForRoom();
        Assert.Equal(paid + Cost(game), game.Has(Currency.Energy));

        game.GoOnStage();
        game.StartSong(Song);
        // Waiting for the stars lets the song finish without a single swipe; even so it counts as
        // played, and its energy is kept.
        game.AwaitStars();
        game.Tap("Results/Go Home");
        game.WaitForRoom();
        Assert.Equal(paid, game.Has(Currency.Energy));
    }

    [Fact]
    public void AnAuthorRecordsAChartAndPlaysItFromItsFile()
    {
        // The chart editor is used under a host that reports itself as an editor.
        using var game = TestGame.OnStage(host: new HeadlessHost { IsEditor = true });
        game.StartSong(Song);
        game.Tap("Chart Editor");
        game.Tap("Editing");
        game.Tap("Editor Window/Close");
        game.Tap("Chart Editor");
        game.Tap("Clear");
        game.Photo("music-editor");
        game.Tap("Editor Window/Close");
        game.Tap("Start Song");
        game.Swipe(SwipeShape.Left, at: 2);
        // Submitted after the swipe at 2 seconds but timed at 1, so the saved chart must come back
        // sorted by time and not by order of entry.
        MusicGameEvents.OnSubmitTiming!(1, SwipeShape.Down);
        game.Photo("music-recording", settleSeconds: 0.1);

        game.Tap("Chart Editor");
        game.Tap("Editor Window/Save");
        // Recording is switched off and the external chart switched on before the song starts
        // again, so the notes returned are the ones just saved.
        game.Tap("Editing");
        game.Tap("External");
        game.Tap("Editor Window/Close");
        var notes = game.StartSong(Song);

        // A swipe lands on a step of the game and may miss the exact second slightly, so times are
        // compared to a tenth.
        Assert.Equal([(1, SwipeShape.Down), (2, SwipeShape.Left)], notes.Select(note => (Math.Round(note.time, 1), note.shape)));
        foreach (var note in notes) game.Swipe(note.shape, note.time);
        Assert.Equal(5, game.AwaitStars());
    }

    /// <summary>
    /// A row's index is its number of stars, and row 0 is the pay for none.
    /// </summary>
    static List<MinigameRewardsDefinition> Rows(TestGame game) => MinigameVisit.RewardRowsOf(game.Definitions, MinigameIds.Music);

    static double Cost(TestGame game) => new MinigameVisit(game.Definitions, MinigameIds.Music).Cost.ToDouble();

    /// <summary>
    /// Base income times the row's reward times the shared multiplier: 2 × 30 × 3 would pay 180.
    /// </summary>
    static double Pay(TestGame game, int stars) => Wallet.BaseIncome.ToDouble() * Rows(game)[stars].Reward
        * game.Definitions.GetVariable(MiniGamesManager.MiniGameCurrencyMultiplierDefinition).Int;

    /// <summary>How far the thing swells beyond its size over the next two seconds.</summary>
    static double Nodding(TestGame game, Node thing)
    {
        var most = 0.0;
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step(1);
            // Keeps the largest distance from normal size seen on any step, since a nod returns to
            // 1 and a single look could miss it. Scales of 1.05 and 0.97 give 0.05.
            most = Math.Max(most, Math.Abs(thing.Scale.X - 1));
        }

        return most;
    }
}
