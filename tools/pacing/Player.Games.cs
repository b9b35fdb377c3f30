using Nooklane.Economy;
using Nooklane.Foundation;
using Nooklane.Minigames;
using Nooklane.Minigames.Cards;
using Nooklane.Minigames.Music;

namespace Nooklane.Tools;

// The mini-games, each in its turn, played well but at a human pace and with a slip now and then.
sealed partial class Player
{
    const double SlipChance = 0.1, SecondsToThink = 5, SecondsToTrace = 25;

    readonly Dictionary<string, int> _timesPlayed = [];

    double _slipChance = SlipChance;

    bool Slips => dice.NextDouble() < _slipChance;

    /// <summary>The share of an hour that can be spent in games by somebody who starts it with no energy and buys none.</summary>
    public double PlayOnWithoutEnergy()
    {
        HubEvents.AddCurrencyTotal!(Currency.Energy, -Wallet.Total(Currency.Energy));
        var (start, playing) = (journal.Now, TimeSpan.Zero);
        while (journal.Now - start < TimeSpan.FromHours(1))
        {
            Play? play = null;
            // The request for feedback may come here too, in the way of the way in.
            if (!Attempt(() => (play = PlayOne()) is not null)) Potter();
            else if (play is not null) playing += play.Length;
        }

        return playing / (journal.Now - start);
    }

    bool PlayAGame()
    {
        if (PlayOne() is not { } play) return false;
        journal.Current.Plays.Add(play);
        return true;
    }

    Play? PlayOne()
    {
        if (BoostedPeriodManager.Instance.IsInBoostedState(SceneIndex.GAME_DRAWING))
            return Measure(MinigameIds.Drawing, energy: 0, "Boosted Drawing");

        // The least played comes next, so a game that has just opened catches up.
        var next = Tables.Minigames.Where(Levels.IsUnlocked).MinBy(row => _timesPlayed.GetValueOrDefault(row.Id));
        if (next is null || Wallet.Total(Currency.Energy) < next.Cost) return null;
        _timesPlayed[next.Id] = _timesPlayed.GetValueOrDefault(next.Id) + 1;
        return Measure(next.Id, new IdleNumber(next.Cost).ToDouble(), "Dock/Play", $"{next.Id}/Play Game");
    }

    Play Measure(string id, double energy, params ReadOnlySpan<string> wayIn)
    {
        IdleNumber? won = null;
        var (start, income) = (journal.Now, Wallet.BaseIncome);
        _slipChance = IsNewcomer ? NewcomersSlips[id] : SlipChance;
        HubEvents.AddRewardsFromMiniGame += Keep;
        Press(wayIn);
        WaitForScene();
        WayToPlay(id).Invoke();
        game.RunUntil(() => won is not null || id == MinigameIds.Quiz); // A lost quiz reports nothing.
        game.Run(SecondsToThink);
        Press("Go Home");
        WaitForScene();
        HubEvents.AddRewardsFromMiniGame -= Keep;
        return new Play(id, start, journal.Now - start, energy, ((won ?? 0) / income).ToDouble());

        void Keep(IEnumerable<MinigameReward> rewards) => won = rewards.Select(reward => reward.Amount).Sum();
    }

    Action WayToPlay(string id) => id switch
    {
        MinigameIds.Drawing => Draw,
        MinigameIds.Music => Dance,
        MinigameIds.Quiz => Answer,
        MinigameIds.TimeCard => LayCards,
        _ => throw new PilotException($"The player has not learnt {id}."),
    };

    void Draw()
    {
        Press("Start Drawing");
        game.Run(SecondsToTrace);
        // Done waits for a first stroke, so even a sketch of slips keeps one line.
        var lines = Moves.GuideLines().ToList();
        var traced = lines.Where(_ => !Slips).ToList();
        game.Trace(traced.Count > 0 ? traced : lines.Take(1));
        Press("Confirm");
    }

    void Dance()
    {
        var songs = MusicGameEvents.GetSongsList!().Where(song => !song.IsLocked).ToList();
        var song = songs[dice.Next(songs.Count)].Identifier;
        Press("Songs", song, "Start Song");
        foreach (var note in MusicGameEvents.GetSongTimings!().Where(_ => !Slips)) game.Swipe(note.shape, note.time);
    }

    void Answer()
    {
        Press("QuizMixed");
        while (game.NextAnswer(isCorrect: !Slips) is { } answer)
        {
            game.Run(SecondsToThink);
            game.Tap(answer);
        }
    }

    void LayCards()
    {
        for (var move = 0; move < GameController.MoveNumber; move++)
        {
            game.Run(SecondsToThink);
            game.Release(game.Carry(isRight: !Slips));
        }
    }
}
