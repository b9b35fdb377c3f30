namespace Nooklane.Foundation;

/// <summary>One thing that a level of a character's or a pet's reward track gives.</summary>
public abstract class Reward
{
    public enum EffectType
    {
        /// <summary>Claimed again after every load.</summary>
        Passive = 0,

        /// <summary>Claimed only when the player presses its button.</summary>
        Once = 1,
    }

    /// <summary>The kind's name in a reward string.</summary>
    public abstract string Type { get; }

    public virtual EffectType Effect => EffectType.Once;

    /// <summary>The art that shows what there is to look forward to.</summary>
    public virtual string Picture => "Icons/gift";

    /// <summary>The character or pet whose track holds the reward.</summary>
    public string DefinitionId { get; set; } = "";

    /// <summary>Reads the parameters of the reward string.</summary>
    public abstract void Process(string[] parameters);

    /// <summary>The line that describes the reward to the player.</summary>
    public abstract string GetText();

    /// <param name="manualClaim">True for the player's press, false when a passive reward is applied again.</param>
    public abstract void Claim(bool manualClaim);

    /// <summary>Lets the player see a claimed reward arrive where it goes, as coins fly to their counter. Most show nothing.</summary>
    public virtual void ShowArrival(Component from) { }
}
