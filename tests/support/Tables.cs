using Nooklane.Foundation;

namespace Nooklane.Tests;

/// <summary>Small tables for tests of rules, which retuning the game must not break.</summary>
public static class Tables
{
    /// <summary>These sheets and no others, parsed.</summary>
    public static DefinitionsData Of(params (string Sheet, string Rows)[] sheets)
    {
        var data = Read(sheets);
        data.Parse();
        return data;
    }

    /// <summary>
    /// These sheets and the one variable that a boot needs, for <see cref="TestGame.Core"/>. XP is a tenth of a price.
    /// </summary>
    public static DefinitionsData Playable(params (string Sheet, string Rows)[] sheets) =>
        Read([("Variable", """[{"Id":"Levels_PriceToXpFactor","Float":10}]"""), .. sheets]);

    static DefinitionsData Read((string Sheet, string Rows)[] sheets)
    {
        var data = new DefinitionsData();
        foreach (var (sheet, rows) in sheets) DefinitionFactory.CreateDefinitionFromJson(data, sheet, rows);
        return data;
    }
}
