using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tests.Journeys;

public sealed class WorldJourneys
{
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void OpenRoomsByLevelAndByGemsAndTravelThereAndBack(string language)
    {
        using var game = TestGame.Journey(language, save => save.Unlocking("Room2").InRoom(1, coins: "700A", pieces: 9));
        Assert.True(game.IsOnScreen("Map/Notification"));
        Assert.False(game.IsOnScreen("Fresh Start"));
        OpenMap(game);
        game.Photo("map");
        Assert.Equal([false, false, true, true], Scenes.FindAll<MapRoomButton>().Select(house => house.Padlock.IsActive));

        game.Tap("Room1 Marker");
        game.Photo("map-room-here");
        game.Tap("Already Here");
        game.WaitForRoom();
        Assert.False(game.IsOnScreen("Map/Notification"));

        Travel(game, 2);
        Assert.InRange(game.Has(Currency.Coin) - RoomScene.All[1].StartingCoins.ToDouble(), 0, 5 * Income(game));

        // A second room is said to keep its own outfits and pets, once, and in nobody's way.
        Assert.Equal(Loc.Get("Room.FreshStart.1"), game.Read("Fresh Start/Line"));
        game.Run(4);
        game.Photo("room-fresh-start");
        game.Run(4.5);
        Assert.Equal(Loc.Get("Room.FreshStart.Pets"), game.Read("Fresh Start/Line"));
        game.Photo("room-fresh-start-pets", settleSeconds: 3);
        game.Tap("Dock/Pets");
        Assert.Equal(Loc.Get("Room.FreshStart.2"), game.Read("Fresh Start/Line"));
        game.Tap("Pets Window/Close");
        game.Run(0.5);

        OpenMap(game);
        game.Tap("Room3 Marker");
        game.Photo("map-room-locked");
        game.Tap("Unlock Room");
        Assert.DoesNotContain(3, game.Save.UnlockedRooms);
        Assert.Equal(Tone.Resting.Face, game.Find("Unlock Room/Face").Get<Box>()!.Color);
        game.SaysOnTheButton("Unlock Room", Loc.Get("Common.Short").Split("%amount")[0]);
        game.Photo("map-room-locked-short-of-gems", settleSeconds: 0.2);

        // With gems for two, a double click buys one.
        IdleNumber price = RoomsUtils.GetRoom(3, game.Definitions).Cost;
        game.Give(Currency.Gem, price * 2 - game.Has(Currency.Gem));
        var button = game.Reach("Unlock Room");
        game.Tap(button);
        game.Tap(button);
        game.Photo("map-room-bought", settleSeconds: 0.3);
        Assert.Equal(price.ToDouble(), game.Has(Currency.Gem));

        game.Tap("Room3 Marker");
        game.Photo("map-room-open");
        game.Tap("Travel");
        game.WaitForRoom();
        Assert.Equal(3, game.Save.CurrentRoom);
        game.Photo("room-arrived");
        Assert.False(game.IsOnScreen("Fresh Start"));
        Assert.True(game.Save.IsAnimalUnlocked("CatBeanbag"));

        Travel(game, 1);
        Assert.InRange(game.Has(Currency.Coin), 700_000, 700_000 + 30 * Income(game));
        Assert.Equal(Vector2.Zero, Camera.Main!.Node.Position);

        static double Income(TestGame game) => Wallet.Income.ToDouble();
    }

    [Fact]
    public void TheMapOpensOnceGlidesWithinItsEdgesAndTakesNoDragForAClick()
    {
        using var game = TestGame.Journey();
        HubEvents.TravelButtonClicked!();
        HubEvents.TravelButtonClicked!();
        WaitForMap(game);
        Assert.Single(Scenes.FindAll<MapController>());

        var house = game.Reach("Room1 Marker");
        game.Drag(house, house + new Vector2(180, 0));
        var letGoAt = Camera.Main!.View.Left;
        game.Run(1);
        Assert.True(Camera.Main.View.Left < letGoAt);
        Assert.False(game.IsOnScreen("Room Card"));

        for (var i = 0; i < 2; i++) game.Drag(new Vector2(1000, 1600), new Vector2(100, 300));
        game.Photo("map-corner");
        Assert.Equal(Drawing.Load(MapController.Art)!.Size / 2, Camera.Main.View.Max);

        game.Tap("Room4 Marker");
        game.Drag(new Vector2(200, 1000), new Vector2(800, 1000));
        Assert.Equal(Drawing.Load(MapController.Art)!.Size / 2, Camera.Main.View.Max);
    }

    // A name that scrolls under the counters passes beneath a dusk along the top edge, which the pointer goes through.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void TheCountersLieOverTheLane(string language)
    {
        using var game = TestGame.Journey(language);
        OpenMap(game);
        var (counters, cabin, plate) = (CountersOnScreen(), game.Find("Room4 Marker/House"), game.Find("Room4 Marker/Name Plate"));
        SlideUnderCounters(game, cabin, plate, counters);
        game.Photo("map-under-counters");

        // Nothing of the name shows through the counter that it passes beneath: there the pill reads as it does over the sky.
        var gem = Screen.RectOf(
            Scenes.FindAll<CurrencyUI>().First(counter => counter is { IsLive: true, Currency: Currency.Gem }));
        var (over, clear) = (new Vector2(counters.Right - 50, counters.Top - 3), new Vector2(gem.Right - 50, counters.Top - 3));
        Assert.True(Screen.RectOf(plate).Contains(over));
        Assert.Equal(SeenAt(clear), SeenAt(over));

        var shade = Screen.RectOf(game.Find("Top Shade"));
        Assert.True(shade.Contains(counters) && shade.Bottom < counters.Bottom - 100, "No dusk lies under the counters.");
        var name = Screen.RectOf(plate).Intersect(Screen.Rect);
        Assert.True(shade.Contains(name) && name.Left < counters.Right && name.Right > counters.Right + 40);
        game.Tap(new Vector2((counters.Right + name.Right) / 2, name.Center.Y));
        Assert.True(game.IsOnScreen("Room Card"));
    }

    // A name half under the counters has faded, so that what sticks out never reads as a word of its own ("abin"); brought
    // down again, it reads whole. The tutorial brings the postman into view so, in the first minutes.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void ANameSlidingUnderTheCountersFadesRatherThanShowingItsEnd(string language)
    {
        using var game = TestGame.Journey(language);
        OpenMap(game);
        var (counters, cabin, plate) = (CountersOnScreen(), game.Find("Room4 Marker/House"), game.Find("Room4 Marker/Name Plate"));
        SlideUnderCounters(game, cabin, plate, counters);
        game.Photo("map-name-under-counters");
        Assert.True(Screen.RectOf(plate).Overlaps(counters) && Screen.RectOf(plate).Right > counters.Right + 40);
        Assert.True(plate.Get<Group>()!.Alpha < 0.05f, "The end of a name shows beside the counter it passes under.");

        var back = Screen.RectOf(cabin).Center;
        Slide(game, back, back - new Vector2(0, 2 * Screen.RectOf(plate).Height + counters.Height));
        Assert.False(Screen.RectOf(plate).Overlaps(counters));
        Assert.Equal(1, plate.Get<Group>()!.Alpha);
    }

    static Rect CountersOnScreen() => Scenes.FindAll<CurrencyUI>().Where(counter => counter.IsLive)
        .Select(counter => Screen.RectOf(counter)).Aggregate((a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    /// <summary>Drags the house until its name lies half under the counters.</summary>
    static void SlideUnderCounters(TestGame game, Node house, Node plate, Rect counters)
    {
        var from = Screen.RectOf(house).Center;
        Slide(game, from, from + new Vector2(counters.Right - 40, counters.Center.Y) - Screen.RectOf(plate).Center);
    }

    // Slowly, so that the lane does not glide on.
    static void Slide(TestGame game, Vector2 from, Vector2 to)
    {
        game.Press(from);
        for (var step = 1; step <= 30; step++, game.Step()) game.MoveTo(Vector2.Lerp(from, to, step / 30f));
        game.Run(0.5);
        game.Release(to);
        game.Run(1);
    }

    // Every neighbour at once has something to say after an episode: wherever a pin is brought on the screen, its note lies on
    // no other pin, name or padlock, drawing in a little where every side of it is taken.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void NotesOverThePinsLeaveTheOtherPinsInView(string language)
    {
        using var game = TestGame.Journey(language, save =>
        {
            foreach (var character in Definitions.ReadShipped().Characters)
                save.SetVariable(StoryManager.ThanksKey(character.Id), "120");
        });
        OpenMap(game);
        var markers = Scenes.FindAll<MapCharacterButton>().Where(marker => marker.Node.IsActiveInTree).ToList();
        Assert.True(markers.Count >= 2);

        // Where a note stands depends on where it stood before, so the pins go round along a row and then over a grid.
        (float X, float Y)[] places =
        [
            .. Enumerable.Range(0, 12).Select(i => (100f + 80 * i, 1100f)),
            .. Enumerable.Range(0, 36).Select(i => (100f + 80 * (i / 3), new[] { 500f, 1100, 1600 }[i % 3])),
        ];
        var (seen, drawnIn) = (0, 0);
        foreach (var placed in markers)
        {
            foreach (var (x, y) in places)
            {
                var from = new Vector2(Screen.Width / 2, 300);
                game.Drag(from, from + new Vector2(x, y) - Screen.RectOf(placed.Node).Center);
                game.Run(1);
                if (!placed.ThanksCard.IsActiveInTree) continue;
                seen++;
                AssertNoteLeavesPinsInView(placed);
                if (placed.ThanksCard.Scale.X < 1 && drawnIn++ == 0) game.Photo($"map-thanks-drawn-in-{placed.Character.Id}");
                if (x == 500 && y == 1100) game.Photo($"map-thanks-{placed.Character.Id}");
            }
        }

        Assert.True(seen > 20, $"A note was in view at only {seen} places.");
    }

    static void AssertNoteLeavesPinsInView(MapCharacterButton marker)
    {
        var note = Screen.RectOf(marker.ThanksCard);
        var others = Scenes.FindAll<MapCharacterButton>().Where(other => other != marker).SelectMany(other => other.Node.Tree())
            .Concat(Scenes.FindAll<MapRoomButton>().SelectMany(house => house.Node.Tree()))
            .Where(part => part.IsActiveInTree && (part.Name is "Name Plate" or "Lock" || part.Parent?.Name == "Drop"));
        foreach (var other in others)
        {
            Assert.False(note.Intersect(Screen.RectOf(other)) is { Width: > 4, Height: > 4 },
                $"{marker.Node.Name}'s note lies on {other.Path} at {Screen.RectOf(marker.Node).Center}.");
        }
    }

    /// <summary>The colour on the screen at a point.</summary>
    static uint SeenAt(Vector2 point)
    {
        using var picture = Screen.Capture();
        var pixel = picture.Row((int)point.Y)[(int)point.X];
        return (uint)(pixel.R << 16 | pixel.G << 8 | pixel.B);
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void VisitGrannyHearHerOutAndTakeThePuppyHome(string language)
    {
        using var game = TestGame.Journey(language);
        OpenMap(game);
        game.Tap("char_granny Marker");
        game.Photo("character-card");

        // The card's own cross is the only one on screen while it is up; the map's comes back as it goes.
        Assert.False(game.IsOnScreen("Map Controls/Close"));
        Assert.True(game.IsOnScreen("Character Card/Close"));
        game.Tap("Character Card/Close");
        game.Run(1);
        Assert.True(game.IsOnScreen("Map Controls/Close"));
        game.Tap("char_granny Marker");
        game.Tap("Episodes");
        game.Photo("episodes-none");
        game.Tap("Episode List/Close");
        game.Tap("Unlock Episode");
        game.Photo("character-unlocked", settleSeconds: 0.3);
        game.Tap("Talk");
        game.Photo("dialogue-title", settleSeconds: 1);

        // The box comes up with the first line on it, and never stands empty while the first speaker steps in.
        game.RunUntil(() =>
        {
            var isUp = game.IsOnScreen("Dialogue Box");
            Assert.False(isUp && game.Read("Dialogue Box/Line") == "", "The box stands empty.");
            return isUp;
        }, 6);

        foreach (var (index, line) in game.Definitions.Dialogues.Where(line => line.Episode == "ep_s1e1").Index())
        {
            game.RunUntil(() => game.IsOnScreen("Line") && game.Read("Line") == Loc.Get(line.Text), 4);
            game.Tap("Next");
            Assert.True(game.IsOnScreen("Prompt"));
            game.Photo(index < 3 ? $"dialogue-{index}" : "dialogue-last");
            game.Tap("Next");
        }

        // What the episode brought is said over the pin of the neighbour whose card holds it.
        WaitForMap(game);
        game.Photo("map-after-episode", settleSeconds: 0.5);
        var affection = new IdleNumber(game.Definitions.Get<EpisodeDefinition>("ep_s1e1").Exp);
        Assert.Contains($"+{affection}", game.Read("char_granny Marker/Thanks Text"));

        // The note stands clear of her pin's head, and slides or turns to stay whole when she is dragged to the edge of the
        // screen.
        var (granny, thanks) = (game.Find("char_granny Marker"), game.Find("char_granny Marker/Thanks"));
        Assert.True(Screen.RectOf(thanks).Bottom >= Screen.RectOf(granny).Top, "The note lies on the pin.");
        var lane = Screen.RectOf(granny).Center + new Vector2(0, -400);
        game.Drag(lane, lane with { X = lane.X + 300 });
        game.Run(1);
        Assert.InRange(Screen.RectOf(granny).Center.X, 900, 1000);
        Assert.True(Screen.Rect.Contains(Screen.RectOf(thanks)), "The edge of the screen cuts the note.");
        AssertTailOverPin();
        AssertNoteLeavesPinsInView(granny.Get<MapCharacterButton>()!);
        game.Photo("map-thanks-at-edge");

        // Dragged half out of view, she takes her note with her, and it comes back whole and over her as she returns.
        game.Drag(lane, lane with { X = lane.X + 150 });
        game.Run(1);
        Assert.True(Screen.RectOf(granny).Center.X > Screen.Rect.Right - 24, "She should stand at the edge now.");
        Assert.False(game.IsOnScreen("char_granny Marker/Card"));
        game.Photo("map-thanks-out-of-view");
        game.Drag(lane with { X = lane.X + 150 }, lane with { X = lane.X - 450 });
        game.Run(1);
        Assert.True(game.IsOnScreen("char_granny Marker/Card"));
        Assert.True(Screen.Rect.Contains(Screen.RectOf(thanks)), "The edge of the screen cuts the note.");
        AssertTailOverPin();

        // Over or under the pin, the tail stands on its middle; beside it, level with it.
        void AssertTailOverPin()
        {
            var (pin, tail) = (Screen.RectOf(granny), Screen.RectOf(game.Find("char_granny Marker/Tail")));
            if (tail.Center.X >= pin.Left && tail.Center.X <= pin.Right)
                Assert.InRange(tail.Center.X, pin.Center.X - 2, pin.Center.X + 2);
            else Assert.InRange(tail.Center.Y, pin.Bottom, pin.Top);
        }

        // The note is news of the episode: the map that comes after it says it, and the next one does not.
        Assert.Null(game.Save.GetVariable(StoryManager.ThanksKey("char_granny")));
        game.Tap("Map Controls/Close");
        game.WaitForRoom();
        OpenMap(game);
        Assert.False(game.IsOnScreen("char_granny Marker/Thanks"));
        game.Tap("char_granny Marker");
        Assert.True(game.IsOnScreen("Character Card"));
        game.Tap("Claim");
        game.Photo("character-waiting");
        Assert.StartsWith(Loc.Get("GetReward.ReadyIn"), game.Read("Reward 1/Claim"));
        Assert.False(game.Find("Reward 1/Claim/Timer").Get<Text>()!.Overflows, "The wait spills off its button.");
        Assert.False(game.Save.IsAnimalUnlocked("DogCarpet"));
        game.Tap("Character Card/Close");
        Assert.False(game.IsOnScreen("char_granny Marker/Present Ready"), "A present that is not ready yet wears a gift.");

        game.Restart(away: TimeSpan.FromSeconds(game.Definitions.Get<CharacterRewardDefinition>("creward_granny10").Timer));
        game.Tap("Welcome Window/Claim");
        OpenMap(game);
        game.Run(1.5);
        Assert.True(game.IsOnScreen("char_granny Marker/Present Ready"), "Her ready present wears no gift on her pin.");
        game.Photo("map-present-ready");
        game.Tap("char_granny Marker");
        game.Tap("Claim");
        game.Photo("pet-arrival", settleSeconds: 1);
        Assert.Equal(Loc.Format("Animal.Arrived", Loc.Get("Pet.DogCarpet")), game.Read("Pet Arrival/Pet Name"));
        game.Tap("Pet Arrival/OK");
        game.Photo("character-claimed");
        Assert.Equal([1], game.Save.StoryData.Characters.Single().ClaimedRewards);
        Assert.True(game.Save.IsAnimalUnlocked("DogCarpet"));

        Assert.False(game.IsOnScreen("char_granny Marker/Thanks"));
        game.Tap("Character Card/Close");
        game.Run(1.5);
        Assert.False(game.IsOnScreen("char_granny Marker/Present Ready"));
        game.Tap("Map Controls/Close");
        game.Photo("room-with-puppy", settleSeconds: 1);

        // The diary shows the carpet that Marlo brought as had already, not as a wish of a level to come.
        game.Tap("Diary");
        game.RunUntil(() => game.IsOnScreen("Levels Controls") && !game.IsOnScreen("Cover"), 2);
        var carpet = Scenes.FindAll<LevelModule>().Single(card => card.Definition is { } unit
            && unit.GetMeta<string>("category") == "slot" && unit.GetMeta<string>("sub_category") == "Carpet");
        Assert.True(carpet.Definition!.UnlockLevel > game.Level);
        Assert.NotEqual(Material.Grey, carpet.PaperRenderer.Material);
        game.Photo("level-map-present-had");
        game.Tap("Levels Controls/Close");
        game.WaitForRoom();

        // Marlo brought his carpet, so the level that opens carpets for sale does not announce one.
        var levels = LevelManager.Instance;
        levels.AddBaseXp(levels.GetXp(3) - levels.TotalXp);
        var cards = new HashSet<string>();
        for (var frame = 0; frame < 600; frame++, game.Step())
            if (game.IsOnScreen("Unlock Card")) cards.Add(game.Read("Unlock Card"));
        Assert.Contains(cards, card => card.StartsWith("3 ") && card.EndsWith(Loc.Get("Skin.HairPlaits")));
        Assert.DoesNotContain(cards, card => card.Contains(Loc.Get("Unit.Slot")));
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void EachLevelUpAnnouncesWhatTheDiaryPutsAtThatLevelAndAGameFirst(string language)
    {
        using var game = TestGame.Journey(language);
        var levels = LevelManager.Instance;
        for (var level = levels.CurrentLevel + 1; level <= 8; level++)
        {
            var diary = game.Definitions.LevelUnits.Where(unit => unit.UnlockLevel == level)
                .Select(unit => (Title: Loc.Get(unit.Title), Description: Loc.Get(unit.Description))).ToList();
            levels.AddBaseXp(levels.GetXp(level) - levels.TotalXp);
            var cards = new List<string>();
            for (var frame = 0; frame < 900; frame++, game.Step())
                if (game.IsOnScreen("Unlock Card") && game.Read("Unlock Card") is var card && cards.LastOrDefault() != card)
                    cards.Add(card);

            Assert.True(diary.Count == cards.Count, $"{level}: {string.Join(" | ", cards)}");
            foreach (var (card, unit) in cards.Zip(diary))
                Assert.True(card.StartsWith($"{level} {unit.Title}") && card.EndsWith(unit.Description), $"{card} / {unit}");
            if (diary.FindIndex(unit => unit.Title == Loc.Get("Unit.Game")) is var opensGame and >= 0) Assert.Equal(0, opensGame);
        }

        Assert.Equal(8, levels.CurrentLevel);
    }

    // A click on a line that is typing finishes it and never passes over it, whether quick or held until the line is done;
    // the click after goes on to the next line.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void AClickWhileALineTypesFinishesItAndTheNextGoesOn(string language)
    {
        using var game = TestGame.Journey(language);
        OpenMap(game);
        game.Tap("char_granny Marker");
        game.Tap("Unlock Episode");
        game.Tap("Talk");
        var lines = game.Definitions.Dialogues.Where(line => line.Episode == "ep_s1e1").Select(line => Loc.Get(line.Text)).ToList();
        game.RunUntil(() => game.IsOnScreen("Dialogue Box"), 6);
        var box = Scenes.FindAll<DialogueBox>().Single();
        var next = Screen.RectOf(game.Find("Next")).Center;
        foreach (var (index, isHeld) in new[] { (0, false), (1, true), (2, false) })
        {
            game.RunUntil(() => game.IsOnScreen("Line") && box.Text.Value == lines[index] && box.Text.VisibleCharacters > 3, 6);
            Assert.True(box.IsAnimating, $"Line {index} typed too quickly to be caught.");
            game.Press(next);
            if (isHeld) game.Run(lines[index].Length * box.CharacterRevealDuration + 0.3);
            game.Release(next);
            game.Run(0.2);
            Assert.Equal((lines[index], true), (box.Text.Value, box.Text.VisibleCharacters >= lines[index].Length));
            if (index == 1) game.Photo("dialogue-click-finishes-line");
            game.Tap(next);
        }
    }

    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void WaitForZoeCloseHerEpisodeEarlyAndReplayIt(string language)
    {
        using var game = TestGame.Journey(language);
        game.Give(Currency.Story, -game.Has(Currency.Story));
        OpenMap(game);
        game.Drag(new Vector2(200, 400), new Vector2(700, 400));
        game.Tap("char_zoe Marker");
        game.Photo("character-away");
        Assert.Null(Input.PointOn(game.Find("Unlock Episode")));

        game.Minimise(TimeSpan.FromSeconds(game.Definitions.Get<CharacterDefinition>("char_zoe").UnlockTimerSecs));
        game.Tap("Unlock Episode");
        game.Tap("Talk");
        game.Photo("dialogue-zoe", settleSeconds: 7);
        game.Tap("Dialogue Stage/Close");
        WaitForMap(game);
        var zoe = game.Save.StoryData.Characters.Single();
        var affection = zoe.TotalExp;
        Assert.Equal(1, zoe.Level);

        game.Drag(new Vector2(200, 400), new Vector2(700, 400));
        game.Tap("char_zoe Marker");
        game.Give(Currency.Story, -game.Has(Currency.Story));
        game.Tap("Unlock Episode");
        game.Photo("tokens-short");
        game.Tap("Not Enough Tokens/OK");
        game.Tap("Episodes");
        game.Photo("episodes");

        // Closed while it is still opening.
        game.Tap("ep_s1e1c2");
        game.Tap("Dialogue Stage/Close");
        WaitForMap(game);
        Assert.Equal(affection, zoe.TotalExp);
        game.Tap("Map Controls/Close");
        game.Tap("Welcome Window/Claim");
        game.Tap("Decorate");
    }

    // Dressed otherwise than her portraits, she is shown as she is wherever her face stands for her: on her pin, over hints and in her diary.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void MirlasPinAndHerHintsShowHerAsSheIsDressed(string language)
    {
        using var game = TestGame.Journey(language, save =>
        {
            save.InRoom(1).AtLevel(2);
            save.EquipSkin("Jacket", "JacketCardigan");
            save.EquipSkin("Hair", "HairPlaits");
        });
        OpenMap(game);
        Assert.True(game.IsOnScreen("Room1 Marker/Pin/Likeness"), "Her pin shows her as she first came.");
        game.Photo("map-pin-dressed");

        game.Tap("Map Controls/Close");
        game.Tap("Diary");
        game.RunUntil(() => game.IsOnScreen("Levels Controls") && !game.IsOnScreen("Cover"), 2);
        game.Photo("level-map-dressed");
        Assert.True(game.IsOnScreen("Girl/Likeness"), "The diary marks her level with her face as she first came.");
    }

    // Her portraits show her in her jumper and buns: dressed otherwise in her room, she comes to the episode as she is there.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void MirlaComesToAnEpisodeDressedAsInHerRoom(string language)
    {
        using var game = TestGame.Journey(language, InCardiganAndPlaits);
        OpenMap(game);
        game.Tap("char_granny Marker");
        game.Tap("Unlock Episode");
        game.Run(0.5);
        game.Tap("Talk");

        var mirla = Loc.Get("Character.Mirla");
        for (var line = 0; !IsSpeaking(); line++)
        {
            Assert.InRange(line, 0, 20);
            game.Tap("Next");
            game.Tap("Next");
        }

        bool IsSpeaking()
        {
            game.Run(1.2);
            return game.IsOnScreen("Dialogue Box") && game.Read("Dialogue Box/Speaker") == mirla;
        }

        var figure = Assert.Single(game.FindAll("Figure"));
        Assert.DoesNotContain(game.FindAll("Portrait"), portrait => Screen.RectOf(portrait).Overlaps(Screen.RectOf(figure)));
        game.Photo("dialogue-mirla-dressed");

        // While another speaks, she steps back into the shade as a portrait does.
        for (var line = 0; game.Read("Dialogue Box/Speaker") == mirla; line++)
        {
            Assert.InRange(line, 0, 20);
            game.Tap("Next");
            game.Tap("Next");
            game.Run(1.2);
        }

        Assert.NotEqual(Color.White, figure.Get<Skeleton>()!.Color);
        game.Photo("dialogue-mirla-dressed-listening");
    }

    // A memory is the episode played again, and she comes to it as she is dressed now.
    [Fact]
    public void MirlaComesToAMemoryDressedAsInHerRoom()
    {
        using var game = TestGame.Journey(prepare: InCardiganAndPlaits);
        StoryEvents.OnEpisodeComplete!("ep_s1e1");
        WaitForMap(game);
        game.Tap("char_granny Marker");
        game.Tap("Episodes");
        game.Tap("ep_s1e1");

        var mirla = Loc.Get("Character.Mirla");
        for (var line = 0; !(game.IsOnScreen("Dialogue Box") && game.Read("Dialogue Box/Speaker") == mirla); line++)
        {
            Assert.InRange(line, 0, 20);
            game.Tap("Next");
            game.Tap("Next");
            game.Run(1.2);
        }

        Assert.True(Assert.Single(game.FindAll("Figure")).IsActiveInTree);
        game.Photo("memory-mirla-dressed");
    }

    // Dressed, she keeps her feelings: at each of her lines, in every episode, her figure wears the mood that her portrait would,
    // and stands in her place as her portrait would.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void ADressedMirlaShowsHerFeelingsInEveryEpisode(string language)
    {
        using var game = TestGame.Journey(language, InCardiganAndPlaits);
        foreach (var episode in game.Definitions.Episodes) StoryEvents.OnEpisodeComplete!(episode.Id);
        var (moods, rig) = (new HashSet<string>(), Rig.Load("Mirla")!);
        foreach (var episode in game.Definitions.Episodes)
        {
            WaitForMap(game);
            var (from, marker) = (new Vector2(Screen.Width / 2, 300), Scenes.FindAll<MapCharacterButton>().Single(pin => pin.Character.Id == episode.Character));
            game.Drag(from, from + new Vector2(540, 1000) - Screen.RectOf(marker.Node).Center);
            game.Run(1);
            game.Tap(marker);
            game.Tap("Episodes");
            game.Tap(episode.Id);
            game.RunUntil(() => game.IsOnScreen("Dialogue Box"), 10);
            var photographed = false;
            for (var line = 0; Scenes.IsLoaded(StoryManager.DialogueScene) && game.IsOnScreen("Next"); line++)
            {
                Assert.InRange(line, 0, 60);
                game.Run(1.2);
                if (Scenes.Find<DialogueController>() is { } dialogue && dialogue.LineShown is { CharacterId: Portraits.Mirla } said)
                {
                    var slot = dialogue.Positions[said.CharacterPosition];
                    Assert.True(slot.Bust!.IsActiveInTree, $"In {episode.Id} she speaks as her portrait.");
                    Assert.Equal(said.CharacterExpression, slot.Mood);
                    Assert.True(said.CharacterExpression is "" or "default"
                        || rig.Skins.ContainsKey(DialogueCharacter.MoodSkin + said.CharacterExpression),
                        $"Her figure has no face for \"{said.CharacterExpression}\".");
                    if (moods.Add(said.CharacterExpression)) game.Photo($"dressed-mood-{said.CharacterExpression}", settleSeconds: 1.2);
                    else if (!photographed) game.Photo($"dressed-{episode.Id}", settleSeconds: 1.2);
                    photographed = true;
                }

                if (game.IsOnScreen("Next")) game.Tap("Next");
                if (game.IsOnScreen("Next")) game.Tap("Next");
            }
        }

        Assert.Superset(new HashSet<string> { "happy", "sad", "surprised", "thinking" }, moods);
    }

    // Otto stands at the far end of the lane, out of the first view: once he can be visited, the map brings him into it.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void ANeighbourWithAVisitWaitingIsBroughtIntoView(string language)
    {
        using var game = TestGame.Journey(language);
        var granny = game.Definitions.Episodes.Where(episode => episode.Character == "char_granny").ToList();
        game.Save.StoryData.CompletedEpisodes.AddRange(granny.Select(episode => episode.Id));
        game.Give(Currency.Story, -game.Has(Currency.Story));
        OpenMap(game);
        Assert.False(Screen.Rect.Contains(Screen.RectOf(game.Find("char_otto Marker")).Center));
        game.Tap("Map Controls/Close");
        game.WaitForRoom();

        game.Give(Currency.Story, game.Definitions.Get<EpisodeDefinition>("ep_s1e1c3").Cost);
        OpenMap(game);
        game.Run(1.5);
        game.Photo("map-otto-waiting");
        Assert.True(game.IsOnScreen("char_otto Marker/Story Mark/Story Ready"));
        game.Tap("char_otto Marker");
        Assert.True(game.IsOnScreen("Unlock Episode"));
    }

    [Fact]
    public void TheEpisodesThatExistReachEveryReward()
    {
        using var game = TestGame.Journey();
        foreach (var episode in game.Definitions.Episodes) StoryEvents.OnEpisodeComplete!(episode.Id);
        Assert.All(game.Definitions.CharacterRewards,
            row => Assert.True(StoryEvents.GetStoryCharacterSave!(row.Character)!.Level >= row.Level));

        WaitForMap(game);
        game.Drag(new Vector2(700, 400), new Vector2(200, 400));
        game.Photo("map-east");
        game.Tap("char_otto Marker");
        game.Photo("character-all-told");
        game.Tap("Episodes");
        game.Photo("episodes-all");
        game.Tap("ep_s1e1c3");
        game.Photo("dialogue-otto", settleSeconds: 7);
    }

    // The attic was left with its bookshelf to buy, which its cat earns in half an hour, for a greenhouse that has nine hours of
    // saving ahead of it.
    [Theory, MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void ARoomLeftHalfDoneCallsThePlayerBackUntilItIsTheDearerOne(string language)
    {
        using var game = TestGame.Journey(language, save =>
        {
            save.Unlocking("Room2").InRoom(1, pieces: 9);
            var attic = save.GetCurrentRoomData();
            (attic.BoughtAnimals, attic.AnimalLevels, attic.UnlockedAnimalRewards) = (["CatBeanbag"], [40], [[]]);
            save.InRoom(2, pieces: 8);
            save.SetVariable(Constants.SAVE_VAR_SEEN_NOTIFY_ICON + "Room2", "1");
        });
        Assert.True(game.IsOnScreen("Map/Notification"));

        OpenMap(game);
        Assert.Equal([true, false], new[] { 1, 2 }.Select(room => game.IsOnScreen($"Room{room} Marker/Furniture Waiting")));
        game.Photo("map-furniture-waiting");
        game.Tap("Room1 Marker");
        Assert.Equal(Loc.Get("Map.FurnitureWaiting"), game.Read("Waiting"));
        game.Photo("map-room-waiting");

        game.Tap("Travel");
        game.WaitForRoom();
        Assert.False(game.IsOnScreen("Map/Notification"));

        // Once its last piece is bought, the room left behind calls instead, unless the wardrobe here has an outfit that is new.
        var (attic, pieces) = (game.Save.GetCurrentRoomData(), game.Definitions.RoomUpgrades.Where(row => row.Room == 1).ToList());
        attic.Upgrades = [.. pieces.SkipLast(1).Select(row => row.Id)];
        attic.BoughtSkins = [.. game.Definitions.Skins.Where(skin => skin is { IsPurchasable: true, IsNoSkin: false }).Select(skin => skin.Id)];
        game.Restart();
        game.Give(Currency.Coin, pieces[^1].GetPrice(0));
        game.Tap("Dock/Decorate");
        game.Tap("Buy");
        game.Tap("Auto Build");
        game.Run(3);
        Assert.True(game.IsOnScreen("Map/Notification"));
        OpenMap(game);
        Assert.True(game.IsOnScreen("Room2 Marker/Furniture Waiting"));
    }

    /// <summary>Dressed in the room otherwise than her portraits show her.</summary>
    static void InCardiganAndPlaits(SaveData save)
    {
        save.InRoom(1);
        save.EquipSkin("Jacket", "JacketCardigan");
        save.EquipSkin("Hair", "HairPlaits");
    }

    static void OpenMap(TestGame game)
    {
        game.Tap("Dock/Map");
        WaitForMap(game);
    }

    static void WaitForMap(TestGame game) => game.RunUntil(() => game.IsOnScreen("Map Controls") && !game.IsOnScreen("Cover"), 5);

    static void Travel(TestGame game, int room)
    {
        OpenMap(game);
        game.Tap($"Room{room} Marker");
        game.Tap("Travel");
        game.WaitForRoom();
        Assert.Equal(room, game.Save.CurrentRoom);
    }
}
