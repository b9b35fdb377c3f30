/*
 * Holds the shipped tables against each other, the assets, the rigs and the language files. A test
 * hands its names to Check, or its ids to Rows, which asks Check whether the table has a row for
 * them. Both only gather sentences in _problems, so a test that uses them has to assert afterwards
 * that the list is empty; in return one run names all the broken entries it gathered instead of
 * stopping at the first. xUnit makes a new instance for each test, so tables and list start
 * afresh.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Minigames;
using Nooklane.Minigames.Music;
using Nooklane.Minigames.Quiz;

namespace Nooklane.Tests.Content;

/// <summary>Checks the shipped content as a whole. A feature that brings a new kind of reference adds its check here.</summary>
public sealed class ShippedContentTests : IDisposable
{
    readonly DefinitionsData _tables = Definitions.ReadShipped();
    readonly List<string> _problems = [];

    // Parsing is what refuses an id that is used twice.
    public ShippedContentTests() => _tables.Parse();

    /// <summary>
    /// xUnit calls this after each test, passed or failed, so what StopFills ends does not reach
    /// into the next one.
    /// </summary>
    public void Dispose() => Balance.StopFills();

    [Fact]
    public void EveryColumnIsOneThatTheGameKnows()
    {
        // Compares both ways: a sheet without its file fails, and so does a file that no sheet
        // reads.
        Assert.Equal(Sheet.All.Select(sheet => sheet.Name).Order(), Assets.List("definitions", ".json").Order());
        foreach (var sheet in Sheet.All)
        {
            // The raw row is paired with its parsed one by position, so RowsIn has to give the
            // rows in the order of the file.
            var written = JArray.Parse(Assets.ReadText($"definitions/{sheet.Name}.json")!).Cast<JObject>();
            foreach (var (text, row) in written.Zip(sheet.RowsIn(_tables).Cast<Definition>()))
            {
                // The names come from the raw JSON, because a column with no property to go to
                // leaves no trace in the parsed row. GetProperty minds the case, so "cost" does
                // not pass for "Cost".
                var columns = text.Properties().Select(column => column.Name);
                Check($"a column of {row}", columns, name => row.GetType().GetProperty(name) is not null);
            }
        }

        Assert.Empty(_problems);
    }

    [Fact]
    public void EveryAmountAndFormulaReads()
    {
        // The results below are thrown away: what counts is that working them out logs nothing, so
        // the capture has to stand before the first of them.
        using var log = new LogCapture();

        // A pet is priced at its top level, any other priceable row at level 0.
        foreach (var row in Sheet.All.SelectMany(sheet => sheet.RowsIn(_tables).OfType<IPriceable>()))
            row.GetPrice((row as AnimalDefinition)?.MaxLevel ?? 0);
        foreach (var pet in _tables.Animals)
        {
            foreach (var currency in Enum.GetValues<Currency>())
                _ = pet.IncomeBalance.Evaluate(currency, pet.MaxLevel) + pet.GainBalance.Evaluate(currency, pet.MaxLevel);
        }

        _tables.Characters.ForEach(character => character.ExpBalance.Evaluate(character.MaxLevel));
        // These cells hold plain amounts. The query is lazy, so it is Sum that makes FromString
        // read them; without it nothing would be checked.
        _ = _tables.Rooms.SelectMany(room => new[] { room.Cost, room.Gen, room.ReqSpend })
            .Concat(_tables.Episodes.SelectMany(episode => new[] { episode.Cost, episode.Exp }))
            .Concat(_tables.Skins.Select(skin => skin.Gen))
            .Concat(_tables.Unlockables.Select(unlockable => unlockable.Price))
            .Concat(_tables.Minigames.Select(minigame => minigame.Cost))
            .Select(IdleNumber.FromString).Sum();

        Assert.Empty(log.Messages);
    }

    [Fact]
    public void LevelsRiseOneByOneFromNothingAndEachOpensSomething()
    {
        var thresholds = _tables.Levels.Select(row => row.GetXp()).ToList();

        Assert.Equal(Enumerable.Range(0, thresholds.Count), _tables.Levels.Select(row => row.Level));
        // Holds only for a list that starts at zero and rises without a repeat. 0, 10, 30 comes
        // back unchanged, while 10, 30 gains a zero in front and 0, 10, 10 loses its last entry,
        // and both fail.
        Assert.Equal(thresholds.Prepend(IdleNumber.Zero).Distinct().Order(), thresholds);
        Assert.Distinct(_tables.LevelUnits.Select(unit => unit.UnitId));
        // Each level has at least one unit, and no unit waits for a level that the table lacks.
        Assert.Equal(_tables.Levels.Select(row => row.Level),
            _tables.LevelUnits.Select(unit => unit.UnlockLevel).Distinct().Order());
    }

    [Fact]
    public void EveryReferenceResolves()
    {
        var t = _tables;
        Rows<RoomDefinition>(t.Rooms.SelectMany(room => room.ParsedPrerequisites).Select(RoomDefinition.IdOf));
        Rows<RoomDefinition>(t.RoomUpgrades.Select(upgrade => RoomDefinition.IdOf(upgrade.Room)));
        Rows<RoomUpgradeDefinition>(t.OfflineIncomes.Select(bonus => bonus.Upgrade));
        Rows<AnimalDefinition>(t.AnimalRewards.Select(reward => reward.AnimalId).Concat(t.Animals.Select(pet => pet.ParsedId)));
        Rows<SkinCategoryDefinition>(t.Skins.Select(skin => skin.Category));
        // These ids come from the record that a new player starts with and not from a table, so a
        // renamed song has to be changed there too.
        Rows<SongDefinition>(NewPlayer.Record().UnlockedSongs);
        Rows<MinigameDrawingCategoryDefinition>(t.MinigameDrawings.Select(drawing => drawing.Category));
        Rows<EpisodeDefinition>(t.Dialogues.Select(line => line.Episode));
        Rows<CharacterDefinition>(t.CharacterRewards.Select(reward => reward.Character));
        Check("a picture", t.Skins.Select(Nooklane.Hub.SkinRow.PictureOf), Sprite.Exists);
        Rows<CharacterDefinition>(t.Episodes.Select(episode => episode.Character));
        Rows<CharacterDefinition>(t.Dialogues.Select(line => line.Character));
        Check("a picture", t.Dialogues.Select(line => Portraits.PathOf(line.Character, line.Expression)), Sprite.Exists);
        Check("a picture", t.Rooms.Select(room => $"Rooms/Cards/{room.Id}"), Sprite.Exists);
        Check("a picture", t.Rooms.Select(room => $"{MapController.Art}#house-{room.Id}"), Sprite.Exists);
        Check("a picture", t.Episodes.Select(episode => $"{MapController.Art}#at-{episode.Character}"), Sprite.Exists);
        Rows<MinigameRewardsDefinition>(Enumerable.Range(1, 10).Select(row => $"rewards.drawing{row}"));
        Check("a song", t.Songs.Select(song => $"songs/{song.Id}.mp3"), Assets.Exists);
        Check("a picture", t.Songs.Select(song => $"Songs/{song.Id}"), Sprite.Exists);
        Check("a picture", t.MinigameDrawingCategories.Select(category => $"Drawings/Categories/{category.Id}"), Sprite.Exists);
        Check("a picture", t.MinigameTimeCards.Select(card => card.Image), Sprite.Exists);
        Check("a picture", t.Dialogues.Select(line => $"Story/Backgrounds/{line.Background}"), Sprite.Exists);
        Check("a picture", t.Animals.Select(pet => $"Animals/{pet.ParsedId}"), Sprite.Exists);

        Assert.Empty(_problems);
        Assert.Single(t.Skins, skin => skin.Cost == "1");

        // The wardrobe asks the level only about outfits for sale, so a level unit of a gift would never be read.
        var units = t.LevelUnits.Select(unit => unit.UnitId).ToHashSet();
        // The equality works both ways: an outfit for sale without a unit fails just as a gift
        // with one does.
        Assert.All(t.Skins.Where(skin => !skin.IsNoSkin), skin => Assert.Equal(skin.IsPurchasable, units.Contains(skin.Id)));
    }

    [Fact]
    public void EveryPetIsCompleteAndWorthEachOfItsLevels()
    {
        var pets = _tables.Animals.ToDictionary(pet => pet.Id);
        Rows<UnlockableDefinition>(pets.Values.Select(pet => AnimalUpgradesManager.UnlockableAnimalSlotId + pet.Category));
        Check("rigged", pets.Keys, id => new[] { "idle", "tap1", "tap2" }.All(Rig.Load(id)!.Animations.ContainsKey));
        Check("a picture", pets.Keys.Select(id => $"QuickUpgrades/Animal/{id}"), Sprite.Exists);
        Check("a term", pets.Values.SelectMany(pet => new[] { $"{pet.Name}.About", $"{pet.Name}.Settled" }), Loc.Has);
        Check("a reward", _tables.AnimalRewards.Select(row => row.Reward), text => RewardFactory.GetReward(text, "") is not null);
        Check("rising", pets.Keys, id => Rises(pets[id].IncomeBalance, id) && Rises(pets[id].UpgradeBalance, id));
        // The levels have to rise strictly in table order, so 5, 10, 10, 20 is refused. That is
        // also why it is enough to hold the last one against MaxLevel: those before it are lower.
        Check("given a track within its levels", pets.Keys, id =>
            _tables.AnimalRewards.FindAll(row => row.AnimalId == id) is { Count: >= 4 } track
            && track.Zip(track.Skip(1)).All(pair => pair.First.Level < pair.Second.Level)
            && track[^1].Level <= pets[id].MaxLevel);

        Assert.Empty(_problems);

        // Compares neighbours from level 1 up: with a MaxLevel of 3 these are 1 with 2 and 2 with
        // 3. A pet with a single level has no pair and passes.
        bool Rises(Balance curve, string id) =>
            Enumerable.Range(1, pets[id].MaxLevel - 1).All(level => curve.Evaluate(level) < curve.Evaluate(level + 1));
    }

    [Fact]
    public void EveryRewardReadsAndNamesSomethingReal()
    {
        using var game = TestGame.Core();
        var rewards = _tables.AnimalRewards.Select(row => row.Reward).Concat(_tables.CharacterRewards.Select(row => row.Reward));
        // The interpolation turns a missing animal, a null, into an empty string, which Check
        // passes over, so an offer need not hold a pet.
        var offers = _tables.SpecialOffers.Select(offer => $"{offer.ParsedRewards.GetValueOrDefault(SpecialOfferWindow.Animal)}");

        // A text that gives no reward makes the left side null, and null == false is false, so it
        // is reported along with a reward whose text contains the surprise wording.
        Check("a reward", rewards,
            text => RewardFactory.GetReward(text, "")?.GetText().Contains(Loc.Get("GetReward.Surprise")) == false);
        Check("a picture", SpecialOfferIcons.Load().Icons.Select(icon => icon.Picture), Sprite.Exists);
        Rows<AnimalDefinition>(offers);

        // A name that begins with an article, such as a game's, is never run into a sentence after a preposition.
        foreach (var language in Loc.Languages)
        {
            // Has to be set before Check, which walks the names at once, so that each reward is
            // put into words in this language.
            Loc.Language = language;
            Check($"a reward that reads well in \"{language}\"", rewards, text =>
                !Regex.IsMatch(RewardFactory.GetReward(text, "")?.GetText() ?? "", @"\b(de|a|en|con|in|of|to) (El|La|Los|Las|Al|The)\b"));
        }

        Assert.Empty(_problems);
        Assert.Distinct(_tables.RedeemCodes.Select(row => row.Code));
    }

    /// <summary>The menu shows a game only for a row of the Minigames table, and a row only for a game of the list.</summary>
    [Fact]
    public void EveryMinigameHasItsRowsItsPictureAndItsWords()
    {
        var ids = MinigameScenes.All.Select(minigame => minigame.Id).ToList();
        Assert.Equal(ids.Order(), _tables.Minigames.Select(row => row.Id).Order());
        Check("a level unit", ids, id => _tables.LevelUnits.Exists(unit => unit.UnitId == id));
        Check("paid for", ids, id => MinigameVisit.RewardRowsOf(_tables, id).Count > 0);
        Check("a picture", MinigameScenes.All.Select(minigame => $"Minigames/Menu/{minigame.Picture}"), Sprite.Exists);
        Check("a term", MinigameScenes.All.SelectMany(minigame => new[] { minigame.Title, $"{minigame.Title}.Blurb" }), Loc.Has);

        Assert.Empty(_problems);
    }

    [Fact]
    public void EveryRhythmSongHasItsSoundItsSleeveAndAChartThatAHandCanPlay()
    {
        Assert.All(_tables.MinigameMusic.Select(row => new Song(row)), song =>
        {
            Assert.True(Assets.Exists($"songs/{song.ClipResourceName}.mp3") && Sprite.Exists($"Songs/{song.ClipResourceName}"));
            var times = SongTimings.Parse(song.SongTimings!).timings.ConvertAll(note => note.time);
            // Both bounds are inclusive, here and below.
            Assert.InRange(times[0], 3, 10);
            var gaps = times.Zip(times.Skip(1), (time, next) => next - time).ToList();
            // Only the smallest gap is bounded. No two notes may come closer than 0.5, and notes
            // out of order give a negative gap and fail, but a longer rest elsewhere in the song
            // is allowed.
            Assert.InRange(gaps.Min(), 0.5, 2);

            // An easy song, sparse as it is, has its phrases: never more than a few swipes at one even pace before the rhythm
            // turns. The quicker ones keep the player busy enough.
            var (run, longest) = (1, 1);
            // Counts neighbouring gaps that differ by less than 0.05. Gaps of 1, 1, 1, 0.5 take
            // run to 2, then 3, then back to 1, so longest is 3, which means four notes at one
            // pace.
            foreach (var (gap, next) in gaps.Zip(gaps.Skip(1)))
                longest = Math.Max(longest, run = Math.Abs(next - gap) < 0.05 ? run + 1 : 1);
            if (song.Difficulty == 0) Assert.InRange(longest, 1, 6);
        });
    }

    [Fact]
    public void EveryTermOfTheTablesHasAText()
    {
        var cells =
            from sheet in Sheet.All
            from row in sheet.RowsIn(_tables).Cast<Definition>()
            from column in row.GetType().GetProperties().Where(column => column.Name != nameof(Definition.Id))
            select column.GetValue(row);

        // A cell counts as a term by its shape alone: a capital first, then words joined by dots,
        // as in "GetReward.Surprise". An id such as "rewards.drawing1" begins with a small letter
        // and is left out, as are null cells, which OfType drops.
        Check("a term", cells.OfType<string>().Where(cell => Regex.IsMatch(cell, @"^[A-Z]\w+(\.\w+)+$")), Loc.Has);
        Assert.Empty(_problems);
    }

    [Fact]
    public void EveryLanguageIsCompleteWithTheSamePlaceholders()
    {
        var english = Loc.Terms("en");
        foreach (var terms in Loc.Languages.Select(Loc.Terms))
        {
            // Comes first because the lookups below would throw on a term that this language
            // lacks.
            Assert.Equal(english.Keys.Order(), terms.Keys.Order());
            Check("translated", english.Keys, term => terms[term] != "");
            Check("true to its placeholders", english.Keys, term => Placeholders(terms[term]) == Placeholders(english[term]));
        }

        Assert.Empty(_problems);

        // Sorted, so a translation may change the order but not the number: "{0} of {1}" and "{1}
        // de {0}" both give "{0}{1}". A format inside the braces, as in "{0:F1}", is part of what
        // is compared.
        static string Placeholders(string text) =>
            string.Concat(Regex.Matches(text, @"\{\d[^}]*\}|%[a-z]|<[^>]+>").Select(m => m.Value).Order());
    }

    [Fact]
    public void EveryQuizSubjectFillsItsTiersWithSoundQuestions()
    {
        var categories = QuizCategories.Build();
        var questions = categories.SelectMany(category => category.Questions).ToList();
        var units = _tables.LevelUnits.Select(unit => unit.UnitId).Where(id => id.StartsWith("Quiz"));

        Check("a quiz category", units, id => categories.Exists(category => category.CategoryId == id));
        Check("a term", questions.Select(question => question.Text), Loc.Has);
        Assert.Empty(_problems);
        // Compared as translated texts, since two answers that differ in English may fall together
        // in another language.
        foreach (var terms in Loc.Languages.Select(Loc.Terms))
            Assert.All(questions, question => Assert.Equal(4, question.Answers.DistinctBy(answer => terms[answer.Text]).Count()));

        // In each of the first six categories exactly five values of Bonus have five questions or
        // more; a value with only four is not counted.
        Assert.All(categories.Take(6), subject =>
            Assert.Equal(5, subject.Questions.CountBy(question => question.Bonus).Count(tier => tier.Value >= 5)));
    }

    /// <summary>
    /// The type's name ends up in the message, as in "attic is not a RoomDefinition".
    /// </summary>
    void Rows<T>(IEnumerable<string> ids) where T : Definition =>
        Check($"a {typeof(T).Name}", ids, id => _tables.GetSafe<T>(id) is not null);

    /// <summary>
    /// A name is tried once however often it occurs, and an empty one is skipped, so a cell may be
    /// left blank. AddRange runs the query before returning, so holds sees the state of the moment
    /// of the call.
    /// </summary>
    void Check(string what, IEnumerable<string> names, Func<string, bool> holds) =>
        _problems.AddRange(names.Distinct().Where(name => name != "" && !holds(name)).Select(name => $"{name} is not {what}"));
}
