using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;
using Nooklane.Minigames;

namespace Nooklane.Tools;

// The newcomer follows the hand, and then only what the room shows: a glow, a dot, a bubble, a price that the coins cover.
// The games are played as most people play them at first.
sealed partial class Player
{
    /// <summary>How often a newcomer misses, by game: about 60% in the rhythm game, 6 of 10 in the quiz, 3 of 5 cards.</summary>
    static readonly Dictionary<string, double> NewcomersSlips = new()
    {
        [MinigameIds.Drawing] = 0.3,
        [MinigameIds.Music] = 0.4,
        [MinigameIds.Quiz] = 0.4,
        [MinigameIds.TimeCard] = 0.4,
    };

    Newcomer? _eyes;

    readonly Dictionary<string, IdleNumber> _ledNowhere = [];

    /// <summary>The energy and the level that the counters showed when the menu last had nothing to play for them.</summary>
    (IdleNumber Energy, IdleNumber Level)? _foundShort;

    /// <summary>Plays only through what the screen invites, and never reads the save to make up their mind.</summary>
    public bool IsNewcomer { get; init; }

    Newcomer Eyes => _eyes ??= new Newcomer(game);

    Func<bool>[] NewcomersDeeds => [FollowTutorial, TakeWelcome, CloseWhatPoppedUp, RaiseLitPet, BuyShownPiece, AnswerPetsDot, AnswerOutfitsDot, AnswerRadioDot, FollowMapDot, AnswerGemsDot, AnswerStoryDot, CallWhereAStoryWaits, PlayFirstOffered];

    bool TakeWelcome()
    {
        if (!game.IsOnScreen("Welcome Window/Claim")) return false;
        Press("Welcome Window/Claim");
        game.Run(SecondsToCountCoins);
        journal.Current.Energy = Wallet.Total(Currency.Energy);
        return true;
    }

    /// <summary>Closes a window that came by itself, such as a request for feedback. That is nothing to do, so it answers no.</summary>
    bool CloseWhatPoppedUp()
    {
        if (PointOn("Close") is not null) GoHome();
        return false;
    }

    bool RaiseLitPet()
    {
        if (!Eyes.SeesMark("Quick Upgrade", "Glow")) return false;
        Press("Quick Upgrade");
        return true;
    }

    bool BuyShownPiece()
    {
        var price = Eyes.Reads("Dock/Decorate/Price");
        if (!Eyes.SeesMark("Dock/Decorate") && (price == 0 || price > Eyes.Counter(Currency.Coin))) return false;

        Press("Dock/Decorate");
        game.Run(SecondsToLook);
        // The counter rounds, so a price that it seems to cover may be refused with a shake.
        if (game.IsOnScreen("Buy") && Eyes.Reads("Buy") <= Eyes.Counter(Currency.Coin)) Press("Buy");
        game.Run(SecondsToLook);
        var isBought = game.IsOnScreen("Auto Build");
        if (isBought) Press("Auto Build");
        GoHome();
        return isBought;
    }

    /// <summary>A dot on the pets' button: a new pet to adopt, or a present on a pet's track.</summary>
    bool AnswerPetsDot()
    {
        if (!Eyes.SeesMark("Dock/Pets")) return false;
        Press("Dock/Pets", "All Tab");
        var cells = game.FindAll("Pet Grid").SelectMany(grid => grid.Tree()).Where(node => node.Name.EndsWith(" Cell")).ToList();
        var marked = cells.Find(cell => cell.Tree().Any(node => node.Name is "Notification" or "Rewardable" && node.IsActiveInTree));
        if ((marked ?? cells.Find(cell => IsForSale(cell) && Eyes.Covers(cell.Path))) is { } cell)
        {
            ScrollTo(cell.Name);
            Press(cell.Name);
            game.Run(SecondsToLook);
            if (game.IsOnScreen("Pet Pane/Buy") && Eyes.Covers("Pet Pane/Buy")) Press("Pet Pane/Buy");
            if (game.IsOnScreen("Pet Pane/Equip")) Press("Pet Pane/Equip");
            ClaimFromTheTrack();
        }

        GoHome();
        return true;
    }

    /// <summary>A dot on the wardrobe's button: a new outfit at a price at hand, under one of the tabs.</summary>
    bool AnswerOutfitsDot()
    {
        if (!Eyes.SeesMark("Dock/Outfits") || LedNowhere("Dock/Outfits")) return false;
        var (coins, isBought) = (Eyes.Counter(Currency.Coin), false);
        Press("Dock/Outfits");
        var tabs = game.FindAll("Wardrobe Window").SelectMany(window => window.Tree())
            .Where(node => node.Name.EndsWith(" Tab")).Select(node => node.Name).Distinct().ToList();
        // A price further down the list is read once it has been scrolled into sight.
        foreach (var tab in tabs)
        {
            Press(tab);
            var row = Scenes.FindAll<SkinRow>()
                .Where(row => row.BuyButton.Node.IsActiveInTree && !row.LockedOverlay.IsActiveInTree)
                .FirstOrDefault(row =>
                {
                    game.ScrollTo(row);
                    return Eyes.Reads(row.UnderButtonText.Node.Path) is var price && price > 0 && price <= coins;
                });
            if (row is null) continue;
            game.Run(SecondsToLook);
            game.Tap(row.BuyButton);
            game.Run(SecondsToLook);
            isBought = !row.BuyButton.Node.IsActiveInTree;
            break;
        }

        GoHome();
        return HasBought("Dock/Outfits", isBought);
    }

    /// <summary>
    /// Whether a dot led to nothing bought when it was last answered, and the coin counter has not grown by half since. A person
    /// who found nothing to buy does not look again at once.
    /// </summary>
    bool LedNowhere(string dot) => _ledNowhere.TryGetValue(dot, out var coins) && Eyes.Counter(Currency.Coin) < coins * 1.5;

    /// <summary>
    /// Whether something was bought: the row that was tapped no longer offers itself. The counter is no guide, since it rounds
    /// away a small price. If nothing was, the dot is remembered as leading nowhere.
    /// </summary>
    bool HasBought(string dot, bool isBought)
    {
        if (isBought) _ledNowhere.Remove(dot);
        else _ledNowhere[dot] = Eyes.Counter(Currency.Coin);
        return isBought;
    }

    /// <summary>A dot on the radio's button: a song for sale at a price at hand.</summary>
    bool AnswerRadioDot()
    {
        if (!Eyes.SeesMark("Radio Button") || LedNowhere("Radio Button")) return false;
        var (coins, isBought) = (Eyes.Counter(Currency.Coin), false);
        Press("Radio Button");
        game.RunUntil(() => game.IsOnScreen("Keys"));
        var song = Scenes.FindAll<RadioSongItem>()
            .Where(item => item.PurchaseLock.IsActiveInTree && !item.LockedPanel.IsActiveInTree)
            .FirstOrDefault(item =>
            {
                game.ScrollTo(item);
                return Eyes.Reads(item.Price.Node.Path) is var price && price > 0 && price <= coins;
            });
        if (song is not null)
        {
            game.Run(SecondsToLook);
            game.Tap(song);
            game.Run(SecondsToLook);
            if (PointOn("Buy") is { } buy) game.Tap(buy);
            game.Run(SecondsToLook);
            isBought = !song.PurchaseLock.IsActiveInTree;
        }

        GoHome();
        return HasBought("Radio Button", isBought);
    }

    /// <summary>A dot on the gems' counter: a free pack to claim in the shop.</summary>
    bool AnswerGemsDot()
    {
        if (!Eyes.SeesMark("Gem Counter")) return false;
        Press("Gem Counter");
        game.Run(SecondsToLook);
        foreach (var pack in new[] { "Gem Pack 0/Buy", "Gem Pack 1/Buy" }.Where(game.IsOnScreen)) Press(pack);
        GoHome();
        return true;
    }

    /// <summary>A dot on the story tokens' counter: a book of them that the gems pay for, since an episode waits for more.</summary>
    bool AnswerStoryDot()
    {
        if (!Eyes.SeesMark("Story Counter")) return false;
        Press("Story Counter");
        game.Run(SecondsToLook);
        if (game.IsOnScreen("StoryBook/Buy") && Eyes.Reads("StoryBook/Buy") <= Eyes.Counter(Currency.Gem)) Press("StoryBook/Buy");
        GoHome();
        return true;
    }

    /// <summary>Presses each coral Claim on the reward track that is open, scrolling to it.</summary>
    void ClaimFromTheTrack()
    {
        foreach (var row in Scenes.Roots.SelectMany(root => root.Tree()).Where(node => node.Name.StartsWith("Reward ")
            && node.Tree().Any(part => part.Name == "Claim" && part.IsActiveInTree)).Select(node => node.Name).ToList())
        {
            ScrollTo(row);
            Press($"{row}/Claim");
            CloseThePetsWelcome();
        }
    }

    /// <summary>A cell that shows a price, not a level, and no lock.</summary>
    bool IsForSale(Node cell) => !cell.Tree().Any(node => node.Name == "Lock" && node.IsActiveInTree)
        && game.Read(cell.Path) is var label && label != "" && !label.StartsWith("Lv");

    /// <summary>A dot on the map's button: a room that has opened, or one left behind with furniture waiting.</summary>
    bool FollowMapDot()
    {
        if (!Eyes.SeesMark("Dock/Map")) return false;
        Press("Dock/Map");
        WaitForScene();
        if ((MarkedOnMap("Notification") ?? MarkedOnMap("Furniture Waiting")) is { } room)
        {
            PressOnMap(room);
            game.Run(SecondsToLook);
            if (game.IsOnScreen("Travel")) Press("Travel");
        }

        GoHome();
        return true;
    }

    /// <summary>
    /// A story token on the map's button: a neighbour with an episode that the tokens pay for, or with a present ready, which
    /// their pin shows as a gift.
    /// </summary>
    bool CallWhereAStoryWaits()
    {
        if (!Eyes.SeesMark("Dock/Map", "Story Ready")) return false;
        Press("Dock/Map");
        WaitForScene();
        if ((MarkedOnMap("Story Ready") ?? MarkedOnMap("Present Ready")) is { } neighbour)
        {
            PressOnMap(neighbour);
            game.Run(SecondsToLook);
            ClaimFromTheTrack();
            if (game.IsOnScreen("Unlock Episode")) Press("Unlock Episode");
            game.Run(SecondsToLook);
            if (Eyes.FirstInReach(["Talk"]) is not null)
            {
                Press("Talk");
                do
                {
                    game.Run(SecondsToReadALine);
                    if (Scenes.IsLoaded(StoryManager.DialogueScene)) game.Tap(Screen.Rect.Center);
                }
                while (Scenes.IsLoaded(StoryManager.DialogueScene));
            }
        }

        GoHome();
        return true;
    }

    /// <summary>The id of the first house or neighbour on the open map that wears the mark.</summary>
    static string? MarkedOnMap(string mark) => Scenes.Roots.SelectMany(root => root.Tree())
        .FirstOrDefault(node => node.Name.EndsWith(" Marker") && node.Tree().Any(part => part.Name == mark && part.IsActiveInTree))
        ?.Name[..^" Marker".Length];

    /// <summary>Plays the first game in the menu that the energy on the counter pays for, or a new one once it pays for that.</summary>
    bool PlayFirstOffered()
    {
        if (game.IsOnScreen("Boosted Drawing"))
        {
            journal.Current.Plays.Add(Measure(MinigameIds.Drawing, energy: 0, "Boosted Drawing"));
            return true;
        }

        var (energy, level) = (Eyes.Counter(Currency.Energy), Eyes.Reads("Levels"));
        if (energy == 0 || (energy, level) == _foundShort) return false;

        Press("Dock/Play");
        game.Run(SecondsToLook);
        // A game that wears a dot, or wore one and has not been tried, is new: it is tried first, and saved up for. Then the
        // one whose turn the menu says it is, if the energy covers it, and else the first that it covers.
        var open = Tables.Minigames.Where(row => game.IsOnScreen($"{row.Id}/Play Game")).ToList();
        var fresh = open.FindAll(row => Eyes.RemembersMark(row.Id));
        var turn = open.FindAll(row => Eyes.SeesMark(row.Id, "Your Turn"));
        bool IsCovered(MinigameDefinition row) => Eyes.Reads($"{row.Id}/Play Game") <= energy;
        var first = fresh.Count > 0 ? fresh.Find(IsCovered) : turn.Find(IsCovered) ?? open.Find(IsCovered);
        if (first is null)
        {
            _foundShort = (energy, level);
            GoHome();
            return false;
        }

        _foundShort = null;
        Eyes.Tried(first.Id);
        journal.Current.Plays.Add(Measure(first.Id, new IdleNumber(first.Cost).ToDouble(), $"{first.Id}/Play Game"));
        return true;
    }
}
