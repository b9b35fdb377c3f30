namespace Nooklane.Foundation;

/// <summary>What the tables cannot hold: the currencies' icons.</summary>
public sealed record DefinitionData(IReadOnlyList<DefinitionData.CurrencyData> Currency)
{
    public sealed record CurrencyData(Currency Id, string SpritePath)
    {
        public Sprite? Sprite => Engine.Sprite.Load(SpritePath);
    }
}
