using Newtonsoft.Json;

namespace Nooklane.Foundation;

public static class DefinitionFactory
{
    /// <summary>Appends the rows of a sheet, a JSON array of flat objects. One without an id is named by position.</summary>
    /// <param name="sheetName">May carry the suffix under which the sheet was downloaded.</param>
    /// <exception cref="JsonException">The text or one of its rows is unreadable.</exception>
    public static void CreateDefinitionFromJson(DefinitionsData data, string sheetName, string json)
    {
        var name = sheetName.Replace(Constants.DEFINITION_DEV, "").Replace(Constants.DEFINITION_PROD, "");
        if (Sheet.All.FirstOrDefault(known => known.Name == name) is not { } sheet)
        {
            Log.Error($"Sheet {name} is not supported by DefinitionFactory yet!");
            return;
        }

        var rows = sheet.RowsIn(data);
        var prefix = name == CardDataDefinition.Sheet ? name : "";
        foreach (var row in sheet.Read(json))
        {
            if (row is null) throw new JsonSerializationException($"Sheet {name} has a row that is no object.");
            if (row.Id == "") row.Id = prefix + rows.Count;
            rows.Add(row);
        }
    }
}
