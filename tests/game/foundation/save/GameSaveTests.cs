/*
 * Checks that a player's progress survives restarts, crashes, failing disks and damaged records.
 * The tests run a TestGame on a HeadlessHost, whose files can be prepared beforehand and stay
 * readable after a Restart. WatchedFiles calls its Before hook ahead of a file operation, which
 * lets a test count, delay or refuse it. Loading tries Save.dat and then the files left by earlier
 * saves, sets unreadable ones aside under a numbered name, and completes or repairs the record it
 * could read.
 */
using System.Globalization;
using Nooklane.Foundation;

namespace Nooklane.Tests.Foundation;

public sealed class GameSaveTests
{
    [Fact]
    public void TheFileIsScrambledAsciiAndANameSurvivesIt()
    {
        using var game = TestGame.Core();
        // Quotes, an accented letter and a character made of two UTF-16 units test the escaping in
        // one name.
        game.Save.GetRoomData(1).AnimalNames["cat"] = "Zoë \"🐈\"";
        game.Save.Level.BaseXp = "1.5A";

        game.Restart();

        var text = game.Host.Files.ReadText("Save.dat");
        // The first three characters are the ENC marker and not part of the scrambled text.
        var json = EncryptUtils.DecodeString(text[3..]);
        Assert.StartsWith("ENC!x\f?()354x`mv", text);
        Assert.True(System.Text.Ascii.IsValid(text));
        // A raw string can't begin or end with a quote on one line, so spaces pad it and Trim
        // removes them.
        Assert.Contains(""" "Level":{"BaseXp":{"_exp":3,"_value":1.5,"Exp":3,"Value":1.5}},"UnlockedSongs" """.Trim(), json);
        Assert.Equal("Zoë \"🐈\"", game.Save.GetRoomData(1).AnimalNames["cat"]);
    }

    // The screen writes "6,294A" for a Spanish player; the file keeps the same numbers as in any other language.
    [Fact]
    public void ASpanishPlayersSaveReadsBackTheSame()
    {
        const string stored = """ "BaseXp":{"_exp":3,"_value":6.294,"Exp":3,"Value":6.294} """;
        using var game = TestGame.With(save =>
        {
            save.SettingsData.Language = Loc.Languages.ToList().IndexOf("es");
            save.Level.BaseXp = "6.294A";
        });
        Assert.Equal(("es", "6,294A"), (Loc.Language, game.Save.Level.BaseXp.ToString()));

        // The first restart writes the number under Spanish and reads it back. The second writes
        // what was read, so a misread decimal mark would show up in the file.
        game.Restart();
        game.Restart();

        Assert.Equal("6.294A", game.Save.Level.BaseXp.ToString(null, CultureInfo.InvariantCulture));
        Assert.Contains(stored.Trim(), EncryptUtils.DecodeString(game.Host.Files.ReadText("Save.dat")[3..]));
    }

    [Fact]
    public void ACrashLosesNoMoreThanTheLastFifteenSeconds()
    {
        using var game = TestGame.Core();
        game.Run(40);

        game.Restart(crash: true);

        // After 40 seconds the last autosave is the one at 30, and the ten seconds since then are
        // lost.
        Assert.InRange(game.Save.PlayTime, 29, 30);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void WhicheverOperationGoesWrongAWholeSaveIsLeft(bool isAutosave, bool isCrash)
    {
        // Dooms the first operation, then the second and so on, until a save finishes without
        // reaching the doomed one. Ending at 4 proves that a save has four operations and that
        // each was tried.
        var doomed = 0;
        while (SaveGoesWrong(isAutosave, isCrash, doomed)) doomed++;

        Assert.Equal(4, doomed);
    }

    /// <summary>Fails one operation of a save, or for a crash all from it on. False if the save has no such operation.</summary>
    static bool SaveGoesWrong(bool isAutosave, bool isCrash, int doomed)
    {
        using var game = TestGame.Core();
        var files = new WatchedFiles(game.Host);
        // This save is made before the hook is set, so its operations are not counted and a whole
        // file exists to fall back on.
        SaveAs("before");

        var count = 0;
        files.Before = operation =>
        {
            // With doomed = 1 a crash refuses operations 1, 2 and 3, while a single fault refuses
            // 1 alone. The count rises in both cases, as the return value depends on it.
            if (isCrash ? count++ >= doomed : count++ == doomed) throw new IOException($"{operation} went wrong.");
        };
        var linesBefore = game.LogLines.Count;
        SaveAs("after");

        // An autosave says nothing when it goes well, but for the first of a run; a save on request always says so.
        var claimsSuccess = game.LogLines.Skip(linesBefore).LastOrDefault() is { } said
            ? said.EndsWith("Completed succesfully")
            : isAutosave;
        // The hook is removed between the crash and the new start, so that loading meets a working
        // disk.
        game.Restart(crash: true, meanwhile: () => files.Before = null);

        // A save that failed may still have left its text whole, and then that is played.
        Assert.Contains(game.Save.GetVariable("mark"), (string[])(claimsSuccess ? ["after"] : ["before", "after"]));

        // A failed save must leave nothing behind that stops the next one.
        SaveAs("later");
        game.Restart(crash: true);
        Assert.Equal("later", game.Save.GetVariable("mark"));
        // True when the doomed operation was reached, which tells the caller to try the next.
        return count > doomed;

        void SaveAs(string mark)
        {
            game.Save.SetVariable("mark", mark);
            if (isAutosave) game.App.GameSave.IntervalSave();
            else game.App.GameSave.Save();
            game.Step(2);
        }
    }

    [Fact]
    public void AQuitDuringAnAutosaveFinishesItAndSavesAgain()
    {
        using var game = TestGame.Core();
        using var quitting = new ManualResetEventSlim();
        var mainThread = Environment.CurrentManagedThreadId;
        var operations = new System.Collections.Concurrent.ConcurrentQueue<string>();
        AppEvents.StatusChanged += _ => quitting.Set();
        // Holds each file operation until the quit has begun, so the autosave is certain to be
        // unfinished at that moment. The ten second limit keeps a broken build from hanging.
        new WatchedFiles(game.Host).Before = _ =>
        {
            quitting.Wait(TimeSpan.FromSeconds(10));
            operations.Enqueue(Environment.CurrentManagedThreadId == mainThread ? "quit" : "autosave");
        };

        game.App.GameSave.IntervalSave();
        // Set after the first autosave was started, so the save made by the quit is the one to
        // bring it to disk.
        game.Save.SetVariable("mark", "last moment");
        game.App.GameSave.IntervalSave();
        game.Restart();

        // Four operations from each save, in order and not mixed, also show that the second
        // IntervalSave wrote nothing of its own. Take leaves out the operations that follow when
        // the game starts again.
        Assert.Equal([.. Enumerable.Repeat("autosave", 4), .. Enumerable.Repeat("quit", 4)], operations.Take(8));
        Assert.Equal("last moment", game.Save.GetVariable("mark"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("EN")]
    [InlineData("ENC")]
    [InlineData("null")]
    [InlineData("\0\0\0\0")]
    [InlineData("""{"Version":7,"PlayTime":12,"RoomData":[{"Id":1}""")]
    [InlineData("""{"Version":7,"Level":{"BaseXp":{"_exp":3""")]
    [InlineData("""{"Version":3,"SharedCurrency":[1],"SharedCurrencyAmount":[]}""")]
    [InlineData("{}")]
    [InlineData("""{"Version":7}""")]
    [InlineData("ENC!x\f?()354x`m'")]
    [InlineData("""{"Version":7,"PlayTime":5,"RoomData":[]}""")]
    public void AnUnreadableSaveIsSetAsideForTheOneBeforeIt(string damaged)
    {
        // A good save is made first and renamed to .old. The damaged text then becomes Save.dat on
        // the same host.
        var host = TestGame.HostWith(save => save.PlayTime = 99);
        host.Files.Move("Save.dat", "Save.dat.old");

        using var game = TestGame.Core(TestGame.HostWith(damaged, host));
        game.Restart();

        Assert.Equal(99, game.Save.PlayTime);
        // The damaged text must be kept unaltered under the new name.
        Assert.Equal(damaged, host.Files.ReadText("Save.dat.unreadable-1"));
    }

    [Fact]
    public void WithNoReadableSaveAllAreKeptAndThePlayerIsTold()
    {
        var host = new HeadlessHost();
        // Each file holds its own name, so the texts read at the end tell which file went where.
        // Save.dat has to skip the number 1, which is taken.
        foreach (var name in new[] { "Save.dat", "Save.dat.old", "Save.dat.unreadable-1" }) host.Files.WriteText(name, name);
        using var game = new TestGame(TestGame.CoreSetup(), host);
        var heard = new List<string>();
        // The handlers must be in place before Loaded, as the notice is raised while the save is
        // loading.
        AppEvents.Notice += heard.Add;
        AppEvents.SaveLoadedNewPlayer += () => heard.Add("new player");

        game.Loaded().Restart();

        Assert.Equal(["Startup.SaveSetAside", "new player"], heard);
        Assert.Equal(
            ["Save.dat.unreadable-1", "Save.dat", "Save.dat.old"],
            new[] { "Save.dat.unreadable-1", "Save.dat.unreadable-2", "Save.dat.old.unreadable-1" }.Select(host.Files.ReadText));
    }

    /// <summary>A save cut off between its writing and its renames, or in its writing, by the files that it left.</summary>
    [Theory]
    [InlineData("Save.dat.new", 99)]
    [InlineData("Save.dat.new Save.dat.old", 99)]
    [InlineData("Save.dat.new(half) Save.dat.old", 50)]
    [InlineData("Save.dat.new(half) Save.dat.old(half)", 0)]
    public void WithoutTheMainSaveTheNewestWholeOneIsPlayed(string left, int playTime)
    {
        var host = new HeadlessHost();
        foreach (var file in left.Split(' '))
        {
            var name = file.Replace("(half)", "");
            var save = NewPlayer.Record();
            save.PlayTime = name.EndsWith(".new") ? 99 : 50;
            var text = SaveFiles.Scramble(JsonSerializer.Serialize(save));
            // Half of a scrambled text stands for a write that was cut off. The play time tells
            // which file was chosen: 99 for .new and 50 for .old.
            host.Files.WriteText(name, file.EndsWith("(half)") ? text[..(text.Length / 2)] : text);
        }

        using var log = new LogCapture();
        using var game = new TestGame(TestGame.CoreSetup(), host);
        var heard = new List<string>();
        AppEvents.Notice += heard.Add;
        game.Loaded();
        // Crashing straight after loading checks that the recovered save is still found the next
        // time.
        game.Restart(crash: true);

        Assert.Equal(playTime, game.Save.PlayTime);
        // The player is told only when no whole save was left and play starts from zero.
        Assert.Equal(playTime == 0 ? ["Startup.SaveSetAside"] : [], heard);
        Assert.Contains(log.Messages, line => line.StartsWith("GameSave::LoadInternal Something went wrong"));
    }

    [Fact]
    public void TheFirstSessionOutlastsTheClockGoingBack()
    {
        using var game = TestGame.Core();
        var first = game.Save.UtcFirstSession;
        game.Run(20);

        game.Restart(away: TimeSpan.FromDays(-1));
        game.Restart(away: TimeSpan.FromDays(-1), crash: true);

        Assert.Equal(first, game.Save.UtcFirstSession);
        // The clock has gone back two days in all, so adding them leads back to the first session.
        // The tolerance of a minute covers the 20 seconds played and the loading.
        Assert.Equal(DateTimeUtils.GetTimeStamp(game.Host.UtcNow.AddDays(2)), first, tolerance: 60_000);
    }

    [Theory]
    [InlineData("\"NaN\"", "SharedCurrencyData[0].amount was NaN")]
    [InlineData("\"Infinity\"", "SharedCurrencyData[0].amount was Infinity")]
    [InlineData("-Infinity", "SharedCurrencyData[0].amount was -Infinity")]
    [InlineData("-5", "balance of the Gem record shared by the rooms was -5")]
    public void ARepairedBalanceIsNamedInTheLog(string value, string logged)
    {
        var save = JsonSerializer.Deserialize<Newtonsoft.Json.Linq.JObject>(JsonSerializer.Serialize(NewPlayer.Record()));
        // The value goes into the JSON as written, so both quoted and bare forms of a number that
        // is not finite are tried. The first shared record is the gems.
        save["SharedCurrencyData"]![0]!["amount"] = Newtonsoft.Json.Linq.JToken.Parse($$"""{"_exp":0,"_value":{{value}}}""");
        using var log = new LogCapture();

        using var game = TestGame.Core(TestGame.HostWith(save.ToString()));

        Assert.Equal(0, game.Save.GetCurrencyAmount(Currency.Gem, shared: true));
        Assert.Contains(log.Messages, line => line.Contains(logged));
    }

    [Theory]
    [InlineData("Read Save.dat")]
    [InlineData("Move Save.dat")]
    public void ASaveThatCannotBeOpenedOrSetAsideStopsTheStartUntouched(string refused)
    {
        // The text is not a readable save, so the game has to read it and then move it aside.
        // Either step can be the one refused.
        var host = TestGame.HostWith("precious");
        var files = new WatchedFiles(host);
        files.Fail(refused);
        using var game = new TestGame(TestGame.CoreSetup(), host);
        string? failure = null;
        AppEvents.StartupFailed += term => failure = term;

        // Long enough for an autosave to fall due, and the quit is another chance to save. Neither
        // may overwrite the file.
        game.Run(20);
        game.Runtime.Quit();

        // The hook would also refuse the read that this test makes below.
        files.Before = null;
        Assert.Equal("Startup.SaveCannotBeOpened", failure);
        Assert.Equal("precious", files.ReadText("Save.dat"));
    }

    [Fact]
    public void ANewPlayerCanPlayOnAFullDisk()
    {
        var host = new HeadlessHost();
        new WatchedFiles(host).Fail("Finish Save.dat.new");

        using var game = TestGame.Core(host);
        // Emptying the list in the save being played must not reach the new player's record, so
        // the two may not share it even when saving failed.
        game.Save.UnlockedSongs.Clear();

        Assert.NotEmpty(game.App.GameSave.NewPlayerSaveData.UnlockedSongs);
    }

    [Fact]
    public void APlayerWhoseGameIsNotBeingSavedIsToldOnce()
    {
        using var game = TestGame.Journey();
        new WatchedFiles(game.Host).Fail("Write Save.dat.new");

        // Waits for up to three save intervals, since the notice follows from failed autosaves.
        // Three more after it is dismissed must not bring it back.
        game.RunUntil(() => game.IsOnScreen("Notice Window"), 3 * GameSave.SAVE_INTERVAL_SECS);
        game.Photo("notice-cannot-save");
        game.Tap("Notice Window/OK");
        game.Run(3 * GameSave.SAVE_INTERVAL_SECS);

        Assert.False(game.IsOnScreen("Notice Window"));
    }

    [Fact]
    public void ARecordOfAbsurdValuesIsStillPlayed()
    {
        using var game = TestGame.Journey(prepare: save =>
        {
            var room = save.InRoom(1, coins: new IdleNumber(1, int.MaxValue)).GetCurrentRoomData();
            room.BoughtAnimals = [null!, "CatBeanbag", "DogCarpet"];
            // Levels belong to animals by position: the null animal has 1, CatBeanbag the largest
            // int and DogCarpet -4, which must come back as 1.
            room.AnimalLevels = [1, int.MaxValue, -4];
            save.GetCurrencyData(Currency.Gem, shared: true)!.extra = -50;
            // An exponent of 1 is not a multiple of three, yet the amount must still read as 2 *
            // 10 = 20.
            save.GetCurrencyData(Currency.Story, shared: true)!.amount = new IdleNumber(2, 1);
            save.RadioData.LoopingSongs = [null!];
            save.UtcFirstSession = long.MaxValue;
        });

        game.Run(2);
        game.Restart();

        Assert.Equal(1, game.Save.GetAnimalLevel("DogCarpet"));
        Assert.True(game.Has(Currency.Gem) > 0);
        Assert.Equal(20, game.Save.GetCurrencyAmount(Currency.Story, shared: true));
    }

    [Fact]
    public void ARecordWithGapsIsCompleted()
    {
        using var game = TestGame.Core(TestGame.HostWith("""
            {"Version":9,"Novelty":1,"UnlockedSongs":null,"SettingsData":null,"Timers":[null],"RoomData":[{"Id":0},
             {"Id":3,"Upgrades":null,"BoughtSkins":[null],
              "BoughtAnimals":["cat","dog"],"AnimalLevels":[4],"UnlockedAnimalRewards":[null],
              "EquippedSkinCategory":["Hat","Hair"],"EquippedSkins":["HatBeret"]}]}
            """));
        var room = game.Save.GetRoomData(3);

        // The version becomes 7 although the record says 9, the unknown Novelty field is ignored,
        // and the missing settings get defaults with the sound on.
        Assert.Equal((7, true), (game.Save.Version, game.Save.SettingsData.IsAudio));
        // Missing rooms are added behind those in the record, whose order is kept.
        Assert.Equal([0, 3, 1, 2, 4], game.Save.RoomData.Select(record => record.Id));
        // The lists that run beside the animals are filled up to their number, here two: a missing
        // level is 1 and a missing reward list is empty.
        Assert.Equal([4, 1], room.AnimalLevels);
        Assert.Equal([[], []], room.UnlockedAnimalRewards);
        // Hair has no skin at its position, so the longer list is cut to match the shorter.
        Assert.Equal(["Hat"], room.EquippedSkinCategory);
        Assert.Empty(room.Upgrades.Concat(room.BoughtSkins));
        Assert.Equal(NewPlayer.Record().UnlockedSongs, game.Save.UnlockedSongs);
        Assert.Empty(game.Save.Timers);
        Assert.True(game.Save.GetCurrencyData(Currency.Energy, shared: true)!.limit > 0);
    }
}
