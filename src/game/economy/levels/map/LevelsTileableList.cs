using Nooklane.Foundation;

namespace Nooklane.Economy;

/// <summary>One tile of the level map: a handful of cards, above and below the line in turn.</summary>
public sealed class LevelsTileableList : BaseBehaviour, ITileable
{
    public const int CardsPerTile = 6;
    public const float Pitch = 220;

    public required IReadOnlyList<LevelModule> Modules { get; init; }

    /// <summary>Everything that a level opens, in the order of the map.</summary>
    public IReadOnlyList<LevelUnitDefinition> Levels { get; private set; } = [];

    /// <param name="face">Mirla's face for the cards of the player's level.</param>
    public static LevelsTileableList Build(Func<Node> face)
    {
        var cards = Enumerable.Range(0, CardsPerTile)
            .Select(k => LevelModule.Build(isAbove: k % 2 == 0, face).At((k - 1) * Pitch, 0));
        var tile = new LevelsTileableList { Modules = [.. cards] };
        return tile.Wide(CardsPerTile * Pitch).Holding(tile.Modules);
    }

    public void UpdateTile(int index)
    {
        Node.IsActive = index >= 0;
        if (index >= 0) UpdateModules(index);
    }

    protected override void OnLoadingCompleted() =>
        Levels = [.. Definitions.LevelUnits.Where(unit => unit.UnlockLevel > 0).OrderBy(unit => unit.UnlockLevel)];

    void UpdateModules(int index)
    {
        foreach (var (k, card) in Modules.Index())
        {
            var place = index * Modules.Count + k;
            var (unit, before) = (Levels.ElementAtOrDefault(place), Levels.ElementAtOrDefault(place - 1));
            card.UpdateModule(place, unit, continues: unit is not null && before?.UnlockLevel == unit.UnlockLevel);
        }
    }
}
