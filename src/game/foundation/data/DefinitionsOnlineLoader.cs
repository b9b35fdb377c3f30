/*
 * Fetches the tables over HTTP into one DefinitionsData. The variables come first and alone,
 * because their version row decides whether the rest is fetched; then the other sheets are
 * requested together. A failed sheet makes the result null, on which Definitions falls back to its
 * cache or the built-in tables. An instance serves one call, since a second would append the same
 * rows again.
 */
using Newtonsoft.Json;

namespace Nooklane.Foundation;

/// <summary>One download of all the tables. The requests run side by side; their replies are read on the main thread.</summary>
sealed class DefinitionsOnlineLoader(ConfigSO config, bool isDevelopment)
{
    const string PathAndQuery = "/mirla/DefinitionExport.php?action=get&sheet=";
    const float TimeoutSeconds = 3;

    readonly DefinitionsData _definitionsData = new();
    readonly string _suffix = isDevelopment ? Constants.DEFINITION_DEV : Constants.DEFINITION_PROD;

    /// <summary>The tables, not yet parsed; or none, as soon as any of them has failed.</summary>
    public async Task<DefinitionsData?> LoadDefinitions()
    {
        if (!await LoadSheet(VariableDefinition.Sheet + _suffix)) return null;

        var version = _definitionsData.Variables.Find(row => row.Id == Constants.VAR_DEFINITIONS_VERSION);
        // A missing version row makes this comparison false, so the download goes on. With a
        // definitionsVersion of 5, a row of 5 passes and one of 6 is refused.
        if (version?.Int > config.definitionsVersion)
        {
            Log.Error("DefinitionsOnlineLoader::LoadSheets -- Outdated game version");
            return null;
        }

        var requests = new List<Task<bool>>();
        foreach (var sheet in Sheet.All.Where(sheet => sheet.Name != VariableDefinition.Sheet))
        {
            Log.Info($"DefinitionsOnlineLoader::LoadSheets -- Definition:{sheet.Name}{_suffix}");
            requests.Add(LoadSheet(sheet.Name + _suffix));
        }

        while (requests.Count > 0)
        {
            var finished = await Task.WhenAny(requests);
            if (!await finished) return null;
            // WhenAny would hand back the same finished task for ever if it stayed in the list.
            requests.Remove(finished);
        }

        return _definitionsData;
    }

    async Task<bool> LoadSheet(string sheet)
    {
        var reply = await Http.Get(config.definitionsHost + PathAndQuery + Uri.EscapeDataString(sheet), TimeoutSeconds);
        // The password reply also starts with a quote, so its arm must precede the one that takes
        // such text for rows. Null means success, and only Read can give it.
        var error = reply switch
        {
            { IsSuccess: false } => $"WebRequest.result: {reply.Outcome}, error: {reply.Error}",
            { Text: "\"Incorrect Password.\"" } => "Wrong password",
            { Text: ['[', '{', '"', ..] and var rows } => Read(sheet, rows),
            _ => $"Wrong content (not json): {reply.Text}",
        };

        if (error is not null) Log.Error($"[DefinitionsOnlineLoader] {error}, {sheet}");
        return error is null;
    }

    /// <summary>Answers what is wrong with the rows, if anything.</summary>
    string? Read(string sheet, string rows)
    {
        try
        {
            DefinitionFactory.CreateDefinitionFromJson(_definitionsData, sheet, rows);
            return null;
        }
        catch (JsonException error)
        {
            return $"Unreadable rows: {error.Message}";
        }
    }
}
