/*
 * Covers what surrounds the rooms: settings, links, the quit prompt, the loading cover, requests
 * for feedback and ratings, and the notices shown when a save, table, language or room cannot be
 * used. The tests run the game against a host whose opened addresses, clipboard and browser they
 * can read or change. Those about damaged data pass in a bad save or a GameSetup of their own, and
 * often start without Journey, because the notice comes before a room is ready or in place of one.
 */
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Tutorial;

namespace Nooklane.Tests.Journeys;

public sealed class FrameJourneys
{
    [Fact]
    public void SettingsApplyAtOnceAndSurviveARestart()
    {
        using var game = TestGame.Journey();
        game.Tap("Settings");
        game.Photo("settings");
        Assert.False(game.IsOnScreen("Restore") || game.IsOnScreen("Redeem"));

        game.Tap("Volume");
        Assert.Equal(0.5, Mixer.MasterVolume, 2);
        // Muting must not forget the chosen volume: after the restart, switching the sound on
        // again brings back 0.5.
        game.Tap("Sound");
        Assert.Equal(0, Mixer.MasterVolume);

        game.Tap("Language");
        // The open window and the map button behind it must both change their words, without
        // either being opened again.
        Assert.Equal(("Ajustes", "Mapa"), (game.Read("Settings Window/Title"), game.Read("Map")));
        game.Photo("settings");

        game.Restart();
        Assert.Equal(("es", "es", 0), (Loc.Language, Prefs.GetString(Loc.PreferenceKey), Mixer.MasterVolume));
        game.Tap("Settings");
        game.Tap("Sound");
        Assert.Equal(0.5, Mixer.MasterVolume, 2);
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void LinksCreditsAndTheQuitPrompt(string language)
    {
        using var game = TestGame.Journey(language);
        game.Tap("Settings");
        game.Tap("Community");
        game.Tap("Feedback");
        Assert.Equal(["/community", "/feedback"], game.Host.OpenedUrls.Select(url => url.AbsolutePath));
        // Following the link from Settings also leaves the feedback mark in the save, though no
        // prompt has come up.
        Assert.NotNull(game.Save.GetVariable(FeedbackWindow.FeedbackWindowShown));

        // Without a browser, the player is given the address, on the screen and on the clipboard.
        game.Host.HasBrowser = false;
        game.Tap("Community");
        var address = game.Definitions.GetVariable("DiscordURL").String;
        Assert.Equal((address, address), (game.Read("Web Address Window/Address"), game.Host.Clipboard));
        game.Photo("web-address");
        // Settings is still open beneath, but its cross must hide until the address window has
        // gone.
        Assert.Equal(["Web Address Window/Close"], CloseButtons(game));
        game.Tap("Web Address Window/OK");
        game.Run(0.3);
        Assert.False(game.IsOnScreen("Web Address Window"));
        Assert.Equal(["Settings Window/Close"], CloseButtons(game));

        game.Tap("Credits");
        game.Photo("credits");
        game.Tap("Credits Window/Close");
        game.Run(0.3);
        // A tap near the corner, beside the window, must close Settings just as its cross would.
        game.Tap(new Vector2(20, 60));
        game.RunUntil(() => !game.IsOnScreen("Settings Window"), 1);

        game.Press(Key.Escape);
        game.Photo("quit");
        game.Tap("No");
        // Waits for the prompt to leave, so that the next Escape opens it afresh instead of
        // meeting one that is still closing.
        game.RunUntil(() => !game.IsOnScreen("Quit Prompt"), 1);
        game.Press(Key.Escape);
        game.Tap("Yes");
        Assert.True(game.Runtime.HasQuit);
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheCoverStaysUntilTheRoomIsThere(string language)
    {
        // The save keeps a language as its position in Loc.Languages. With is used here so that
        // the test can look while the cover is still up.
        using var game = TestGame.With(save => save.SettingsData.Language = Loc.Languages.ToList().IndexOf(language));
        game.Photo("cover", settleSeconds: 1.6);
        Assert.StartsWith(Loc.Get("Splash.Loading"), game.Read("Loading Text"));

        game.Run(1);
        Assert.False(game.IsOnScreen("Cover"));
    }

    [Fact]
    public void WhatShowsThroughTheFadingCoverCanBeClicked()
    {
        using var game = TestGame.With(TutorialManager.SkipAll);
        game.RunUntil(() => RoomEvents.IsRoomLoaded);
        // The room counts as loaded before the cover has gone, and the test needs that short
        // overlap.
        Assert.True(game.IsOnScreen("Cover"));

        game.Tap(Screen.RectOf(game.Find("Pets")).Center);
        var pets = Scenes.Find<AnimalsWindow>()!.Window;
        // The limit of 0.2 seconds shows that the tap went through the cover and was not held back
        // until it had faded.
        game.RunUntil(() => pets.IsShowing, 0.2);
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void FeedbackIsAskedForOnceAndARatingNever(string language)
    {
        using var game = TestGame.Journey(language, save => save.PlayTime = 10_000_000);
        game.RunUntil(() => game.IsOnScreen("Feedback Window"), 2);
        game.Photo("feedback");
        game.Tap("Write");
        Assert.Single(game.Host.OpenedUrls);

        game.Restart();
        game.Run(3);
        // The play time is still far along after the restart, so a missing window cannot be put
        // down to too little play.
        Assert.False(WindowEvents.IsWindowShowing!());
        Assert.Equal("3", game.Save.GetVariable("RatePopup_ShowTimes"));
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void WhenSwitchedOnAHighRatingPaysOnce(string language)
    {
        using var game = TestGame.Journey(language);
        var rate = Scenes.Find<RateWindow>()!.Window;
        // The added answer lets the test open a window that does not come up by itself.
        rate.CanShow += () => true;
        rate.Show();
        // Confirm without a star must leave the window open, since a star is chosen in it next.
        game.Tap("Confirm");
        game.Tap("Star 4");
        game.Photo("rate");
        game.Tap("Confirm");
        game.Photo("rate-thanks");
        game.Tap("Rate Complete Window/Close");
        game.Photo("rate-reward");

        var reward = game.Definitions.GetVariable("RatePopup_Reward").Int * Wallet.BaseIncome.ToDouble();
        // The button's place is taken once, so that the second tap lands on the same spot even if
        // the first has sent the button away.
        var (before, claim) = (game.Has(Currency.Coin), game.Reach("Claim"));
        game.Tap(claim);
        game.Tap(claim);
        game.Run(2);
        // The extra tenth allows for income during the wait. With a reward of 200, anything from
        // 200 to 220 passes, and a second payment, making 400, fails.
        Assert.InRange(game.Has(Currency.Coin) - before, reward, reward * 1.1);
    }

    [Fact]
    public void AnUnreadableSaveIsExplainedOverTheCover()
    {
        using var game = TestGame.NewPlayer(TestGame.HostWith("garbage"));
        game.Photo("notice");
        Assert.Contains(Loc.Get("Startup.SaveSetAside"), game.Read("Notice Window"));

        game.Tap("OK");
        game.WaitForRoom();
        game.Tap("Decorate");
    }

    [Fact]
    public void AnEmptiedTableIsExplainedAndThePlayerKeepsWhatItHeld()
    {
        var setup = Without(tables => tables.Animals);
        using var game = new TestGame(setup, TestGame.HostWith(SaveSwitchCheatButton.CompletedSaveData)).Loaded();
        // The lists are copied now, so that later changes to the save cannot alter what it is
        // compared with.
        var owned = game.Save.RoomData.Select(room => room.BoughtAnimals.ToList()).ToList();
        game.WaitForRoom();
        game.Photo("notice-tables");
        Assert.Contains(Loc.Get("Startup.GameFilesIncomplete"), game.Read("Notice Window"));

        game.Tap("OK");
        game.Tap("Decorate");
        // Two save intervals give the game time to write its save while the table is empty.
        // Without that, the restart could read the untouched save and prove nothing.
        game.Run(2 * GameSave.SAVE_INTERVAL_SECS);
        game.Restart();
        Assert.Equal(owned, game.Save.RoomData.Select(room => room.BoughtAnimals));
    }

    [Fact]
    public void WithoutRoomsTheGameSaysItCannotGoOn()
    {
        using var game = new TestGame(Without(tables => tables.Rooms));
        game.RunUntil(() => game.IsOnScreen("Notice Window"));
        game.Tap("OK");
        Assert.True(game.Runtime.HasQuit);
    }

    [Fact]
    public void NoticesThatComeTogetherAreReadOneAfterTheOther()
    {
        using var game = new TestGame(Without(tables => tables.Skins), TestGame.HostWith("garbage"));
        game.RunUntil(() => game.IsOnScreen("Notice Window"));
        // Leaves the second notice time to push in, so the check shows that the first one holds
        // its place until it is read.
        game.Run(0.5);
        Assert.Contains(Loc.Get("Startup.GameFilesIncomplete"), game.Read("Notice Window"));
        game.Tap("OK");
        game.Step();
        Assert.Contains(Loc.Get("Startup.SaveSetAside"), game.Read("Notice Window"));
        game.Tap("OK");
        game.RunUntil(() => !game.IsOnScreen("Notice Window"), 1);
    }

    [Fact]
    public void ALanguageWithoutItsFileIsExplainedAndKeptForWhenItIsBack()
    {
        // Positions count from zero, so the count itself is one past the last language: with two
        // languages, 0 and 1 exist and 2 is missing.
        var missing = Loc.Languages.Count;
        using var game = TestGame.Journey(prepare: save => save.SettingsData.Language = missing);
        Assert.Equal(Loc.FirstLanguage, Loc.Language);
        Assert.Contains(Loc.Get("Startup.LanguageMissing"), game.Read("Notice Window"));
        game.Tap("OK");

        game.Restart();
        // The game speaks the first language meanwhile, but that fallback must not be written over
        // the player's choice.
        Assert.Equal(missing, game.Save.SettingsData.Language);
    }

    [Fact]
    public void ARoomThatCannotBeBuiltIsExplainedInPlaceOfAnEndlessCover()
    {
        // Copies the game's scenes and swaps only the builder of room 1, which throws when the
        // room is built and not when the setup is made.
        var scenes = new Dictionary<string, Func<Node>>(NooklaneGame.Setup.Scenes)
        {
            ["Room 1"] = () => throw new InvalidDataException("Its drawing is damaged."),
        };
        using var game = new TestGame(new GameSetup(MainScene.Name, scenes)) { AllowsFaults = true };

        game.RunUntil(() => game.IsOnScreen("Notice Window"));
        game.Tap("OK");

        Assert.True(game.Runtime.HasQuit);
    }

    [Fact]
    public void TheFeedbackPromptIsNotSpentUnderAnotherScene()
    {
        using var game = TestGame.Journey();
        RoomEvents.ShowHubs!(false);
        // Puts the play time right at the reminder, so the prompt is due while the hubs are
        // hidden. It must hold back now and still come after the restart.
        game.Save.PlayTime = game.Definitions.GetVariable(FeedbackWindow.FeedbackRemindTime).Int;
        game.Run(3);
        Assert.False(WindowEvents.IsWindowShowing!());

        game.Restart();
        game.RunUntil(() => game.IsOnScreen("Feedback Window"), 3);
    }

    // The game with one table emptied.
    static GameSetup Without(Func<DefinitionsData, System.Collections.IList> table)
    {
        // The tables are read and emptied each time the main scene is built, so a restarted game
        // lacks the same table.
        return TestGame.SetupOf(() => MainScene.Build(Tables));

        DefinitionsData Tables()
        {
            var tables = Definitions.ReadShipped();
            // The plain IList lets one helper clear tables whose rows are of different types.
            table(tables).Clear();
            return tables;
        }
    }

    /// <summary>The crosses in view: one window's over another's would leave the player to guess which closes what.</summary>
    static List<string> CloseButtons(TestGame game) =>
        [.. game.FindAll("Close").Where(close => close.IsActiveInTree).Select(close => $"{close.Parent!.Name}/{close.Name}")];
}
