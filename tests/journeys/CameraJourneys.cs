/*
 * Plays the hub's camera: taking a picture, being paid for it, sharing it, and getting back to the
 * room afterwards. The tests tap the three buttons named below and read the results from the
 * wallet, the screen and the host, which records what was shared. Further tests cover how the
 * camera is unlocked, how often Bruce asks for a share, and a picture that cannot be written.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tests.Journeys;

public sealed class CameraJourneys
{
    const string Take = "Take Screenshot Button", Share = "Share Screenshot Button", Exit = "Exit Screenshot Button";

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TakeAPictureOfTheRoomForBruceAndShareIt(string language)
    {
        using var game = TestGame.Journey(language, save => WithCamera(save).InRoom(1, pieces: 14));
        // Puts the play time one premium interval ahead, so that the picture taken below earns the
        // premium reward.
        game.Save.PlayTime += game.Definitions.GetVariable(Constants.VAR_SCREENSHOTS_PREMIUM_INTERVAL).Int;
        // The spots are noted while the controls can be seen. Those of the camera itself are added
        // once it is open.
        var controls = new[] { "Dock/Map", "Settings", "Fold" }.Select(SpotOn).ToList();

        game.Tap("Camera");
        game.Photo("camera-offer", settleSeconds: 2.5);
        controls.AddRange(new[] { Take, Exit }.Select(SpotOn));
        game.Tap(Exit);

        var coins = game.Has(Currency.Coin);
        game.Tap(Take);
        game.Photo("camera-reward", settleSeconds: 2.5);
        // Dividing the gain by the income per second turns coins into seconds. If the reward were
        // 600 seconds, a gain worth 602.5 would leave 2.5, which is income earned while waiting.
        var seconds = (game.Has(Currency.Coin) - coins) / Wallet.BaseIncome.ToDouble();
        Assert.InRange(seconds - game.Definitions.GetVariable(Constants.VAR_SCREENSHOTS_PREMIUM_REWARD).Float, 0, 4);

        game.Tap(Share);
        var (file, subject) = Assert.Single(game.Host.Shared);
        Assert.Equal("Nooklane!", subject);
        // A JPEG begins with these two bytes.
        Assert.Equal([0xff, 0xd8], file[..2]);
        Assert.False(game.IsOnScreen(Share));
        Assert.Contains(game.Host.Album, game.Read("Share Note"));
        game.Photo("camera-shared");

        // Where there were controls, the picture shows what the room alone shows.
        game.Find("Hub").IsActive = false;
        using var room = Screen.Capture();
        using var picture = Texture.Decode(file)!;
        Assert.Equal(Screen.Size, picture.Size);
        // JPEG loses some detail, so the red values may differ by up to 16 out of 255. A control
        // left in the picture would be expected to differ by more.
        Assert.All(controls, point => Assert.InRange(Red(picture, point) - Red(room, point), -16, 16));

        // A point near the left edge and a little below the middle of the control.
        Vector2 SpotOn(string control) => Screen.RectOf(game.Find(control)).PointAt(new(0.15f, 0.6f));

        // Screen points serve as pixel positions without scaling, which holds only because the two
        // sizes were found equal above.
        static int Red(Texture texture, Vector2 point) => texture.Row((int)point.Y)[(int)point.X].R;
    }

    [Fact]
    public void TheCameraComesWithItsLevelAndStays()
    {
        using var game = TestGame.Journey();
        Assert.False(game.IsOnScreen("Camera"));

        var levels = LevelManager.Instance;
        levels.AddBaseXp(levels.GetXp(levels.GetUnitLevel(ScreenshotButton.UNLOCKABLE_SCREENSHOT)));
        game.RunUntil(() => game.IsOnScreen("Camera"));
        // The unlocking has to come back from the save, as nothing grants it again after the
        // restart.
        game.Restart();
        game.Tap("Camera");
        game.Tap(Exit);
        game.Tap("Decorate");
    }

    [Fact]
    public void BruceAsksForSharesInDailyBatchesAndThenNoMore()
    {
        using var game = TestGame.Journey(prepare: save => WithCamera(save));
        var batch = game.Definitions.GetVariable(Constants.VAR_SCREENSHOTS_BRUCE_SHARE_DAILY_TIMES).Int;
        var total = game.Definitions.GetVariable(Constants.VAR_SCREENSHOTS_BRUCE_SHARE_TOTAL_TIMES).Int;

        // Takes one picture more than the batch allows. With a batch of 3 there are 4 pictures,
        // and 3 of them must bring the question.
        Assert.Equal(batch, Enumerable.Range(0, batch + 1).Count(_ => IsAsked()));
        var yesterday = DateTimeUtils.TimeStamp - Constants.TIMESTAMP_DAY;
        // Moving the stamp back by a day opens a new batch.
        game.Save.SetVariable(Constants.SAVE_VAR_SCREENSHOTS_BRUCE_APPEAR_TIMESTAMP, $"{yesterday}");
        Assert.True(IsAsked());
        game.Save.SetVariable(Constants.VAR_SCREENSHOTS_BRUCE_SHARE_TOTAL_TIMES, $"{total}");
        // Without the stamp no daily limit is left to refuse, so the refusal below must come from
        // the total.
        game.Save.RemoveVariable(Constants.SAVE_VAR_SCREENSHOTS_BRUCE_APPEAR_TIMESTAMP);
        Assert.False(IsAsked());

        // The bubble is looked for between taking the picture and leaving, and leaving puts the
        // hub back for the next call.
        bool IsAsked()
        {
            game.Tap("Camera");
            game.Tap(Take);
            game.Reach(Exit);
            var isAsked = game.IsOnScreen("Speech Bubble Screenshot");
            game.Tap(Exit);
            return isAsked;
        }
    }

    [Fact]
    public void APictureThatCannotBeWrittenIsNotSharedAndTrapsNobody()
    {
        var host = new HeadlessHost();
        // The failure is set on the host before the game starts with it, and strikes when the file
        // is being finished.
        new WatchedFiles(host).Fail($"Finish {ScreenshotManager.SCREENSHOT_NAME}");
        using var game = TestGame.Journey(prepare: save => WithCamera(save), host: host);

        game.Tap("Camera");
        game.Tap(Take);
        game.Tap(Share);
        Assert.Equal(Loc.Get("Screenshot.NotKept"), game.Read("Share Note"));
        game.Tap(Exit);
        game.Tap("Decorate");

        Assert.Empty(host.Shared);
        Assert.Contains(game.LogLines, line => line.Contains($"Cannot write {ScreenshotManager.SCREENSHOT_NAME}"));
    }

    static SaveData WithCamera(SaveData save) => save.Unlocking(ScreenshotButton.UNLOCKABLE_SCREENSHOT);
}
