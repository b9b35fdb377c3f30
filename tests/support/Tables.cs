using Nooklane.Foundation;

namespace Nooklane.Tests;

/// <summary>Small tables for tests of rules, which retuning the game must not break.</summary>
public static class Tables
{
    public static DefinitionsData Of(params (string Sheet, string Rows)[] sheets)
    {
        var data = new DefinitionsData();
        foreach (var (sheet, rows) in sheets)
            DefinitionFactory.CreateDefinitionFromJson(data, sheet, rows);
        data.Parse();
        return data;
    }
}
