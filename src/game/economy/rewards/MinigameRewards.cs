/*
 * Rewards that concern mini-games: boosted periods, quiz categories, songs and drawing categories.
 * RewardFactory picks the class by its Name, hands it the parameters through Process, and the
 * finished reward then offers GetText for display and Claim for granting. The two bonus rewards
 * act through HubEvents and do nothing when no handler is attached, while the three unlocks write
 * to SaveData directly.
 */
using System.Globalization;
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Raises what a mini-game's boosted periods pay in the current room.</summary>
public sealed class AddMinigameBonus : ThingReward
{
    public const string Name = "addMinigameBonus";

    float _amount;

    public override string Type => Name;
    public override string Picture => "Icons/boost";
    public override EffectType Effect => EffectType.Once;

    public override void Process(string[] parameters)
    {
        base.Process(parameters);
        // The second parameter, written with a decimal point: in "addMinigameBonus(x, 0.5)" it is
        // 0.5. A missing one becomes empty text, whose FormatException makes
        // RewardFactory.GetReward return null.
        _amount = (float)decimal.Parse(parameters.ElementAtOrDefault(1) ?? "", CultureInfo.InvariantCulture);
    }

    public override string GetText() =>
        Loc.Format("GetReward.AddBonus.Minigame", _amount, Called(Definitions.GetSafe<MinigameDefinition>(Id)?.Title));

    public override void Claim(bool manualClaim) => HubEvents.AddExtraMinigameBonus?.Invoke(Id, _amount);
}

/// <summary>Gives a mini-game its boosted periods.</summary>
public sealed class UnlockMinigameBonus : ThingReward
{
    public const string Name = "unlockMinigameBonus";

    public override string Type => Name;
    public override string Picture => "Icons/boost";

    public override string GetText() =>
        Loc.Format("GetReward.UnlockMinigameBonus", Called(Definitions.GetSafe<MinigameDefinition>(Id)?.Title));

    public override void Claim(bool manualClaim) => HubEvents.UnlockMinigameBonus?.Invoke(Id);
}

public sealed class UnlockQuiz : ThingReward
{
    public const string Name = "unlockQuiz";

    public override string Type => Name;
    public override string Picture => "Levels/Icons/quiz";

    public override string GetText() => Loc.Format("GetReward.UnlockQuiz", Called());

    /// <summary>
    /// Belongs to the room the player is in when claiming. Claiming the same category again adds no
    /// second entry.
    /// </summary>
    public override void Claim(bool manualClaim) => SaveData.GetCurrentRoomData().MinigameQuizUnlockedCategories.AddIfAbsent(Id);
}

public sealed class UnlockMusicSong : ThingReward
{
    public const string Name = "unlockMusicSong";

    public override string Type => Name;
    public override string Picture => "Levels/Icons/music";

    public override string GetText() =>
        Loc.Format("GetReward.UnlockMusicSong", Called(Definitions.GetSafe<MinigameMusicDefinition>(Id)?.Name));

    public override void Claim(bool manualClaim) => SaveData.UnlockMinigameMusicSong(Id);
}

public sealed class UnlockDrawingCategory : ThingReward
{
    /// <summary>
    /// Shorter than the class name. Reward strings must use exactly this spelling, or the factory
    /// finds no kind and returns null.
    /// </summary>
    public const string Name = "unlockDrawingCateg";

    public override string Type => Name;
    public override string Picture => "Levels/Icons/drawing";

    public override string GetText() =>
        Loc.Format("GetReward.UnlockDrawingCategory", Called(Definitions.GetSafe<MinigameDrawingCategoryDefinition>(Id)?.Name));

    public override void Claim(bool manualClaim) => SaveData.UnlockMinigameDrawingCategory(Id);
}
