using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>Turns the tables' reward strings, such as <c>currencyReward(gems, 5)</c>, into rewards.</summary>
public static partial class RewardFactory
{
    /// <summary>None for a string that is malformed or names no kind.</summary>
    /// <param name="associatedDefinitionId">The character or pet whose track holds the reward.</param>
    public static Reward? GetReward(string? rewardString, string associatedDefinitionId)
    {
        if (!GetRewardNameAndParameters(rewardString, out var name, out var parameters)) return null;
        if (Create(name) is not { } reward) return null;

        reward.DefinitionId = associatedDefinitionId;
        try
        {
            reward.Process(parameters);
            return reward;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>The parameters are what stands between the outermost parentheses, and the name is all the rest.</summary>
    public static bool GetRewardNameAndParameters(
        string? rewardString, [NotNullWhen(true)] out string? name, [NotNullWhen(true)] out string[]? parameters)
    {
        (name, parameters) = (null, null);
        if (rewardString is null || Parenthesised().Match(rewardString) is not { Success: true, Value: var list }) return false;

        name = rewardString.Replace(list, "").Trim();
        parameters = list.TrimStart('(').TrimEnd(')').Split(',', StringSplitOptions.TrimEntries);
        return true;
    }

    static Reward? Create(string name) => name switch
    {
        CurrencyReward.Name => new CurrencyReward(),
        ClickChance.Name => new ClickChance(),
        AddMinigameBonus.Name => new AddMinigameBonus(),
        UnlockMinigameBonus.Name => new UnlockMinigameBonus(),
        UnlockQuiz.Name => new UnlockQuiz(),
        UnlockRadioSong.Name => new UnlockRadioSong(),
        UnlockMusicSong.Name => new UnlockMusicSong(),
        UnlockDrawingCategory.Name => new UnlockDrawingCategory(),
        UnlockAnimal.Name => new UnlockAnimal(),
        UnlockAnimalWithSlot.Name => new UnlockAnimalWithSlot(),
        UnlockSkin.Name => new UnlockSkin(),
        _ => null,
    };

    [GeneratedRegex(@"\(.*\)")]
    private static partial Regex Parenthesised();
}

/// <summary>The pattern for a new kind of reward: copy it, and give the factory its name.</summary>
[Dormant("A pattern to copy: the factory knows no reward of this name.")]
public sealed class _TemplateReward : Reward
{
    public const string Name = "templateReward";

    public override string Type => Name;

    public override void Process(string[] parameters) { }

    public override string GetText() => "This is template reward";

    public override void Claim(bool manualClaim) { }
}
