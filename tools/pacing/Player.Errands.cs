using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Hub;

namespace Nooklane.Tools;

// The welcome, the stores and the lane.
sealed partial class Player
{
    const double SecondsToReadALine = 3, SecondsToCountCoins = 3;

    bool _hasBeenToTheStores;

    /// <summary>A room that has opened in this sitting, which is spent there.</summary>
    int? _newRoom;

    /// <summary>The gems that are not put by for a pet that costs them.</summary>
    IdleNumber SpareGems => Wallet.Amount(Currency.Gem)
        - Wishes().Where(wish => wish.Price.Currency == Currency.Gem).Select(wish => wish.Price.Amount).Sum();

    /// <summary>The cheapest of the episodes that the neighbours at home would tell next.</summary>
    static EpisodeDefinition? NextEpisode => Tables.Episodes
        .Where(episode => !Save.StoryData.CompletedEpisodes.Contains(episode.Id)).DistinctBy(episode => episode.Character)
        .Where(episode => !Tables.Get<CharacterDefinition>(episode.Character).IsAway(out _))
        .MinBy(episode => new IdleNumber(episode.Cost));

    // Gems go on the bonus once a day, after the night, or whenever the stories no longer need them.
    bool ClaimWelcome()
    {
        var away = OfflineIncomeManager.Instance;
        if (away.PendingSeconds == 0 || !away.GetData(away.PendingSeconds, out var payout)) return false;

        var wasNight = TimeSpan.FromSeconds(away.PendingSeconds).TotalHours > 8;
        if ((wasNight || !AreTokensWanted) && SpareGems >= payout.GemBonusCost) Press("Gem Bonus");
        Press("Welcome Window/Claim");
        game.Run(SecondsToCountCoins);
        journal.Current.Energy = Wallet.Total(Currency.Energy);
        return true;
    }

    /// <summary>Once a sitting: takes what is free, and buys a story token if an episode or a pet wants one.</summary>
    bool VisitStores()
    {
        if (_hasBeenToTheStores) return false;
        _hasBeenToTheStores = true;

        Press("Gem Counter", "Gem Pack 0/Buy", "Gem Pack 1/Buy", "Gem Store/Close", "Coin Counter");
        game.Run(SecondsToLook);
        if (game.IsOnScreen("CoinSaucer")) Press("CoinSaucer/Buy", "Refuse");
        GoHome();

        if (IsShortOfTokens() && SpareGems >= Tables.GetVariable("StoryBook").Int)
        {
            Press("Story Counter");
            // A pet waits for its tokens all at once, an episode for one book a visit.
            do Press("StoryBook/Buy");
            while (NextEpisode is null && IsShortOfTokens() && SpareGems >= Tables.GetVariable("StoryBook").Int);
        }

        GoHome();
        return true;
    }

    /// <summary>Whether an episode is still to come, or a pet for tokens, so that the gems are kept for books.</summary>
    bool AreTokensWanted => NextEpisode is not null || Wishes().Any(wish => wish.Price.Currency == Currency.Story);

    bool IsShortOfTokens()
    {
        var tokens = Wallet.Total(Currency.Story);
        return (NextEpisode is { } episode && tokens < episode.Cost)
            || Wishes().Any(wish => wish.Price.Currency == Currency.Story && tokens < wish.Price.Amount);
    }

    bool VisitNeighbour()
    {
        if (Tables.CharacterRewards.Find(IsWaiting) is { } present)
        {
            CallAt(present.Character);
            ClaimFromTrack(present.Level);
            GoHome();
            return true;
        }

        if (NextEpisode is not { } episode || Wallet.Total(Currency.Story) < episode.Cost) return false;
        CallAt(episode.Character);
        Press("Unlock Episode", "Talk");
        do
        {
            game.Run(SecondsToReadALine);
            if (Scenes.IsLoaded(StoryManager.DialogueScene)) game.Tap(Screen.Rect.Center);
        }
        while (Scenes.IsLoaded(StoryManager.DialogueScene));

        GoHome();
        return true;

        static bool IsWaiting(CharacterRewardDefinition present) =>
            StoryEvents.GetStoryCharacterSave!(present.Character) is { } friend
            && friend.Level >= present.Level && !friend.ClaimedRewards.Contains(present.Level)
            && RewardManager.Instance.GetRewardTimestamp(present.Character, present.Level) <= DateTimeUtils.TimeStamp;
    }

    /// <summary>Goes to see a room as soon as it opens, and otherwise lives in the first one that is not finished.</summary>
    bool Travel()
    {
        var open = Tables.Rooms.Where(Levels.IsUnlocked).Select(room => room.IdInt).ToList();
        if (!Save.VisitedRooms.Contains(open[^1])) _newRoom = open[^1];
        var home = _newRoom ?? open.FirstOrDefault(room => RoomsUtils.GetRemainingRoomUpgrades(room, Save, Tables) > 0, open[^1]);
        if (home == Here.Id) return false;

        CallAt(RoomDefinition.IdOf(home));
        Press("Travel");
        WaitForScene();
        return true;
    }

    /// <summary>Opens the map, drags it until a house or a neighbour is in view, and presses them.</summary>
    void CallAt(string id)
    {
        Press("Dock/Map");
        WaitForScene();
        PressOnMap(id);
    }

    /// <summary>Drags the open map until a house or a neighbour is in view, and presses them.</summary>
    void PressOnMap(string id)
    {
        var (name, middle) = ($"{id} Marker", Screen.Rect.Center);
        var marker = Scenes.Roots.SelectMany(root => root.Tree()).First(node => node.Name == name);
        // A drag that starts on a pin or comes to the map's edge moves it less than was meant, and the map glides on after
        // one, so the marker is looked for again until it stays in sight.
        for (var tries = 0; tries < 5; tries++)
        {
            game.Run(SecondsToLook);
            if (Input.PointOn(marker) is { } point)
            {
                game.Tap(point);
                return;
            }

            var way = middle - Screen.RectOf(marker).Center;
            game.Drag(middle - way / 2, middle + way / 2);
        }

        throw new PilotException($"{name} cannot be brought into sight.");
    }
}
