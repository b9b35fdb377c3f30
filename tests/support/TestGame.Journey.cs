using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Tutorial;

namespace Nooklane.Tests;

// What journeys need: a game that is ready to be played by hand, and pictures of what they reach.
public sealed partial class TestGame
{
    const int PhotoWidth = 720;

    static readonly string Screens = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "screens"));

    bool _isJourney;

    public static TheoryData<string> Languages => [.. Loc.Languages];

    public int Level => LevelManager.Instance.CurrentLevel;

    /// <summary>The game with its room on screen, for a new player's save after <paramref name="prepare"/>.</summary>
    /// <param name="isGuided">Whether the tutorial is still to come.</param>
    public static TestGame Journey(
        string language = "en", Action<SaveData>? prepare = null, HeadlessHost? host = null, bool isGuided = false)
    {
        var game = With(save =>
        {
            save.SettingsData.Language = Loc.Languages.ToList().IndexOf(language);
            if (!isGuided) TutorialManager.SkipAll(save);
            prepare?.Invoke(save);
        }, host);

        game._isJourney = true;
        return game.OrDispose(game.WaitForRoom);
    }

    /// <summary>Runs until a room has loaded and the cover has gone.</summary>
    public void WaitForRoom() => RunUntil(() => RoomEvents.IsCurrentRoomLoadingComplete!() && !IsOnScreen("Cover"));

    /// <summary>Buys and builds the room's next piece, as a player does when Decorate wears its dot.</summary>
    public void BuyTheNextPieceWhenTheDockOffersIt()
    {
        if (!IsOnScreen("Dock/Decorate/Notification")) return;
        Tap("Dock/Decorate");
        Run(0.6);
        Tap("Buy");
        Tap("Auto Build");
        Run(1.5);
    }

    /// <summary>The balance and the extra pool together.</summary>
    public double Has(Currency currency) => Wallet.Total(currency).ToDouble();

    public void Give(Currency currency, IdleNumber amount) => HubEvents.AddCurrencyTotal!(currency, amount);

    /// <summary>
    /// Lets things settle, saves a picture to <c>artifacts/screens</c>, and fails if a label is cut off or lies on another.
    /// </summary>
    public void Photo(string name, double settleSeconds = 0.5)
    {
        Run(settleSeconds);
        using var picture = Screen.Capture(PhotoWidth);
        Directory.CreateDirectory(Screens);
        File.WriteAllBytes(Path.Combine(Screens, $"{name}.{Loc.Language}.jpg"), picture.EncodeJpeg());
        CheckLabels();
        CheckOverlaps(name);
    }

    /// <summary>
    /// Fails if two labels of a window on screen are drawn over each other, where both are seen: what a list scrolls out of
    /// view, or a cover such as a padlock lies on, is not.
    /// </summary>
    public void CheckOverlaps(string name = "")
    {
        foreach (var window in Scenes.FindAll<SimpleWindow>().Where(window => window.IsShowing))
        {
            var texts = window.Node.GetAll<Text>()
                .Where(text => text is { IsLive: true, IsEmpty: false } && Seen(text.Node) > 0.05f)
                .Select(text => (text, Rect: Clipped(text.Node, Screen.RectOf(text.Node, text.Bounds))))
                .Where(seen => seen.Rect is { Width: > 0, Height: > 0 } && IsUncovered(seen.text.Node, seen.Rect)).ToList();
            for (var i = 0; i < texts.Count; i++)
            {
                for (var j = i + 1; j < texts.Count; j++)
                {
                    var cut = texts[i].Rect.Intersect(texts[j].Rect);
                    Assert.False(cut is { Width: > 6, Height: > 6 },
                        $"\"{texts[i].text.PlainText}\" and \"{texts[j].text.PlainText}\" lie on each other in {name}.");
                }
            }
        }

        // A label under a cover, such as a padlock over a card, is not read, and may lie under another.
        static bool IsUncovered(Node text, Rect seen) => Input.HitTest(seen.Center) is not { } hit || text.IsWithin(hit);

        // What its masks let through.
        static Rect Clipped(Node node, Rect rect)
        {
            for (var at = node; at is not null; at = at.Parent)
            {
                if (at.Get<Mask>() is { IsLive: true } mask)
                    rect = rect.Intersect(Screen.RectOf(at, Rect.Around(at.Rect.Center, at.Rect.Size + 2 * mask.Margin)));
            }

            return rect;
        }
    }

    /// <summary>How much of it shows through the fades of its branch.</summary>
    public static float Seen(Node node)
    {
        var alpha = 1f;
        for (var at = node; at is not null; at = at.Parent) alpha *= at.Get<Group>()?.Alpha ?? 1;
        return alpha;
    }

    /// <summary>Fails unless a refused button says what it lacks on its own face, where it covers nothing else.</summary>
    public void SaysOnTheButton(string button, string line)
    {
        Layout.Flush();
        var whisper = Find($"{button}/Whisper");
        Assert.StartsWith(line, Read($"{button}/Whisper"));
        Assert.True(Screen.RectOf(Find(button)).Contains(Screen.RectOf(whisper)), $"The word on {button} spills off it.");
        Assert.False(whisper.Find("Whisper Text")!.Get<Text>()!.Overflows, $"The word on {button} is cut off.");
    }

    /// <summary>Fails if a label is cut off.</summary>
    public void CheckLabels()
    {
        Layout.Flush();
        var clipped = Scenes.FindAll<Text>().Where(text => text is { IsLive: true, Overflows: true });
        Assert.Empty(clipped.Select(text => $"{text.Node}: {text.PlainText}"));
    }

    /// <summary>For steps taken while nobody holds the game yet: a run left standing would spoil every later test.</summary>
    public TestGame OrDispose(Action start)
    {
        try
        {
            start();
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }
}

/// <summary>Ways to prepare a save. They read the shipped tables, so that retuning breaks no test.</summary>
public static class Saves
{
    static readonly DefinitionsData Shipped = Definitions.ReadShipped();

    extension(SaveData save)
    {
        /// <summary>Gives the XP of a level. What the save owns comes on top.</summary>
        public SaveData AtLevel(int level)
        {
            save.Level.BaseXp = Shipped.Levels.Single(row => row.Level == level).Xp;
            return save;
        }

        /// <summary>Gives the XP of the level that opens a unit.</summary>
        public SaveData Unlocking(string unitId) =>
            save.AtLevel(Shipped.LevelUnits.Single(unit => unit.UnitId == unitId).UnlockLevel);

        /// <summary>Puts the player in a room that they have been in before, with some coins and its first pieces.</summary>
        public SaveData InRoom(int room, IdleNumber coins = default, int pieces = 0)
        {
            save.CurrentRoom = room;
            save.VisitedRooms.AddIfAbsent(room);
            save.AddCurrency(Currency.Coin, coins, shared: false);
            save.GetCurrentRoomData().Upgrades =
                [.. Shipped.RoomUpgrades.Where(row => row.Room == room).Take(pieces).Select(row => row.Id)];
            return save;
        }
    }
}
