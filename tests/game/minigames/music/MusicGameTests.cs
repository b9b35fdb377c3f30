/*
 * Checks the music minigame: reading swipes, judging them against the notes of a chart, showing
 * the notes, and loading and ending songs. Most tests pass a chart as JSON to Playing, which
 * writes it to the game's files and starts the song. They then swipe, tap or let time run, and
 * read the verdicts from MusicGameEvents or the stars at the end. The last test instead opens the
 * minigame from the hub with damaged tables.
 */
using Nooklane.Foundation;
using Nooklane.Minigames;
using Nooklane.Minigames.Music;

namespace Nooklane.Tests.Minigames.Music;

public sealed class MusicGameTests
{
    const string Song = "MusicAtticLights", OtherSong = "MusicKettleWaltz";

    /// <summary>
    /// The way is judged from the first point to the last, so the detour over (300, -70) has no
    /// effect. A movement of 24 is too short and 25 is enough. On an exact diagonal one side must
    /// win: (50, 50) is Up, while (50, -50) is Right.
    /// </summary>
    [Theory]
    [InlineData(24, 0, SwipeShape.None)]
    [InlineData(25, 0, SwipeShape.Right)]
    [InlineData(50, 50, SwipeShape.Up)]
    [InlineData(-50, 50, SwipeShape.Left)]
    [InlineData(-50, -50, SwipeShape.Down)]
    [InlineData(50, -50, SwipeShape.Right)]
    public void OnlyASwipesNetMovementCounts(float x, float y, SwipeShape shape) =>
        Assert.Equal(shape, SwipeShapeFactory.GetShape([Vector2.Zero, new(300, -70), new(x, y)]));

    /// <summary>
    /// The note is due at 4 s and asks for Up. A swipe 0.3 s late still hits with accuracy 0.4, but
    /// one 0.35 s late or 0.6 s early misses. The wrong way counts 1.5 s early, while 2.5 s early
    /// there is no note near enough to judge.
    /// </summary>
    [Theory]
    [InlineData(1, SwipeShape.Up, 0, "hit 1.0")]
    [InlineData(0.5f, SwipeShape.Up, 0.3f, "hit 0.4")]
    [InlineData(2, SwipeShape.Up, 0.35f, "missed")]
    [InlineData(1, SwipeShape.Up, -0.6f, "missed")]
    [InlineData(1, SwipeShape.Left, -1.5f, "wrong")]
    [InlineData(1, SwipeShape.Left, -2.5f, "")]
    public void ASwipeIsJudgedByItsWayAndItsTime(float speed, SwipeShape shape, float late, string verdict)
    {
        using var game = Playing($$"""{"speed": {{speed}}, "timings": [{"time": 4, "shape": 1}]}""");
        // The verdicts are joined into one text, so a swipe judged twice would fail as well.
        var verdicts = "";
        MusicGameEvents.OnCorrect += (_, accuracy) => verdicts += $"hit {accuracy:F1}";
        MusicGameEvents.OnMissed += _ => verdicts += "missed";
        MusicGameEvents.OnWrong += _ => verdicts += "wrong";

        game.Swipe(shape, 4 + late);

        Assert.Equal(verdict, verdicts);
        var note = Scenes.Find<SwipeShapeObject>()!.Node;
        var height = (note.WorldPosition - game.Find("Target").WorldPosition).Y;
        // The place of a note follows from the song's time: below zero before 4 s, level with the
        // target at 4 s, and above it afterwards. Speed scales the distance, and the judged swipe
        // must not stop the movement.
        Assert.Equal(speed * Scenes.Find<SwipeShapeInstantiator>()!.DistanceMultiplier * (TestGame.SongTime - 4), height, 0.1);
    }

    [Fact]
    public void OnlyTheNotesNearTheScreenAreSwitchedOn()
    {
        using var game = Playing("""{"speed": 1, "timings": [{"time": 4, "shape": 1}, {"time": 5, "shape": 2}, {"time": 30, "shape": 3}]}""");
        var screen = new Rect(Vector2.Zero, new Vector2(Screen.Width, Screen.Height));
        foreach (var moment in (float[])[1, 4.5f, 12, 29])
        {
            game.RunUntil(() => TestGame.SongTime >= moment, 40);
            var notes = Scenes.FindAll<SwipeShapeObject>().Select(note => note.Node).ToList();
            // Notes that are switched off must still be found, since the chart's three notes stay
            // in the scene throughout.
            Assert.Equal(3, notes.Count);
            // Being switched off is allowed only while a note lies wholly outside the screen, or
            // the player would see it vanish.
            Assert.All(notes, note => Assert.True(note.IsActive || !Screen.RectOf(note).Overlaps(screen), $"{note.Name} at {moment} s"));
            var shown = notes.Where(note => note.IsActive).Select(note => note.Name);
            Assert.Equal(moment switch { < 10 => ["Up Note", "Right Note"], < 20 => [], _ => ["Down Note"] }, shown);
        }
    }

    /// <summary>
    /// The last two charts are valid JSON, but a speed of 0 and a shape of 7 cannot be played.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not a chart")]
    [InlineData("""{"speed": 0, "timings": [{"time": 60, "shape": 1}]}""")]
    [InlineData("""{"speed": 1, "timings": [{"time": 60, "shape": 7}]}""")]
    public void AnUnreadableChartIsLoggedAndPlaysAsTheEmptyOne(string chart)
    {
        using var game = Playing(chart);
        // The notes of the last two charts are due at 60 s. Results within 2 seconds therefore
        // show that the whole chart was dropped, not just the bad value.
        game.RunUntil(() => game.IsOnScreen("Results Panel"), 2);
        Assert.Contains(game.LogLines, line => line.Contains($"Cannot read the chart of {Song}"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NotesThatTheSoundNeverReachesAreMissed(bool hasSound)
    {
        // The note at 900 s lies beyond the end of the sound, so the song must end without waiting
        // for it. The one at 0 leaves the hint arrows no time to lead in, and their alpha must
        // still be a finite number.
        using var game = Playing("""{"speed": 1, "timings": [{"time": 0, "shape": 1}, {"time": 900, "shape": 1}]}""");
        Assert.All(Scenes.Find<HintArrows>()!.Arrows, arrow => Assert.True(float.IsFinite(arrow.Alpha)));
        if (!hasSound) MusicGameEvents.OnAssignClip!(null);
        Assert.Equal(0, game.AwaitStars());
    }

    [Fact]
    public void TheQuitPromptHoldsASongAndMinimisingDoesNotReviveAnEndedOne()
    {
        using var game = Playing("""{"speed": 1, "timings": [{"time": 900, "shape": 1}]}""");
        game.Press(Key.Escape);
        game.Tap("Quit Prompt/No");
        // Declining to quit closes the prompt but leaves the song paused. It goes on only when the
        // start button is tapped.
        Assert.True(MusicGameEvents.IsSongPaused!());

        game.Tap("Start Song");
        game.AwaitStars();
        // The song is over by now, so coming back from the background must not bring up the pause
        // window.
        game.Minimise(TimeSpan.FromSeconds(5));
        game.Run(1);
        Assert.False(game.IsOnScreen("Pause Window"));
    }

    [Fact]
    public void OfOverlappingLoadsTheLaterWinsAndStartsFromNothing()
    {
        using var game = Playing("""{"speed": 1, "timings": [{"time": 1, "shape": 1}, {"time": 90, "shape": 1}]}""");
        game.Host.Files.WriteText($"{OtherSong}.txt", """{"speed": 1, "timings": [{"time": 1, "shape": 2}]}""");
        // This hit belongs to the song that is about to be replaced. If it were carried over, the
        // stars at the end would not be 0.
        game.Swipe(SwipeShape.Up, 1);
        List<string> loaded = [];
        MusicGameEvents.OnLoadSongComplete += song => loaded.Add(song.Identifier);

        foreach (var id in new[] { OtherSong, Song, OtherSong }) MusicGameEvents.OnLoadSong!(id);

        // A short clip may be ready before the next load is asked for, while its own request is still the latest: the first
        // load, or the last, may then finish at once. The one in between never does, and the last is what the game keeps.
        if (loaded.Count == 0) Assert.False(Scenes.Find<StartSongButton>()!.Button.Interactable);
        game.Tap("Start Song");

        Assert.DoesNotContain(Song, loaded);
        Assert.Equal(OtherSong, loaded[^1]);
        Assert.Equal(0, game.AwaitStars());
    }

    [Fact]
    public void DamagedTablesNeitherHideTheResultsNorReachOutsideTheDataFolder()
    {
        using var game = TestGame.Journey();
        game.Definitions.MinigamesRewards.Clear();
        // The id climbs out of the data folder. The song can be loaded and played, but saving its
        // chart must be refused and logged.
        game.Definitions.MinigameMusic.Add(new() { Id = "../escape", Name = "Song.AtticLights", Resource = "SongAtticLights" });
        HubEvents.LaunchMiniGameScene!(SceneIndex.GAME_MUSIC);
        game.Reach("Start Song");
        Assert.False(game.IsOnScreen("Chart Editor"));

        MusicGameEvents.OnLoadSong!("../escape");
        game.Tap("Start Song");
        MusicGameEvents.OnSaveTimings!();

        Assert.Equal(0, game.AwaitStars());
        // With no reward rows left the results still appear and show a reward of 0.
        Assert.StartsWith("0 ", game.Read("Results Panel/Reward"));
        Assert.Contains(game.LogLines, line => line.Contains("no reward row"));
        Assert.Contains(game.LogLines, line => line.Contains("Cannot save the chart of ../escape"));
    }

    // A player who has played a song through, for whom the first notes of an easy song are judged as all the others are.
    static TestGame Playing(string chart)
    {
        var game = TestGame.OnStage();
        Prefs.Set(SwipeLesson.SongFinishedKey, 1);
        // The chart and the switch to external charts must both be in place before StartSong,
        // which loads the song.
        game.Host.Files.WriteText($"{Song}.txt", chart);
        MusicGameEvents.OnForceExternal!(true);
        game.StartSong(Song);
        return game;
    }
}
