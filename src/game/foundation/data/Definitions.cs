using Newtonsoft.Json;

namespace Nooklane.Foundation;

/// <summary>
/// Chooses the game's tables at start-up. These are the built-in ones, unless the download is switched on: then it is the
/// download, failing that the last good download, and failing that the built-in ones after all.
/// </summary>
public sealed class Definitions : BaseBehaviour
{
    public DefinitionData Data { get; init; } = new([]);

    /// <summary>Whether to download the development sheets in place of the released ones.</summary>
    public bool IsDevelopment { get; init; } = true;

    public bool LoadDefinitionsOnline { get; init; }
    public bool LoadDefinitionsOnlineForBuilds { get; init; }

    /// <summary>Whether a table without rows is damage. Tests of rules bring only the tables that they need.</summary>
    public bool RequiresEveryTable { get; init; } = true;

    /// <summary>Makes a fresh copy of the built-in tables.</summary>
    public Func<DefinitionsData> BuiltIn { get; init; } = ReadShipped;

    /// <summary>The active tables; empty until they have loaded.</summary>
    public DefinitionsData DefinitionsData { get; private set; } = new();

    // A read begun on another thread, for the next copy to take. The files never change, so it cannot go stale.
    static Task<DefinitionsData>? _shippedAhead;

    /// <summary>
    /// Starts reading the shipped tables on another thread, so that the next <see cref="ReadShipped"/> finds them read.
    /// Each read is taken by one copy alone: a copy that finds none reads the files itself.
    /// </summary>
    public static void ReadShippedAhead() => _shippedAhead ??= Task.Run(ReadTables);

    /// <summary>The tables of <c>content/definitions</c>, not yet parsed.</summary>
    public static DefinitionsData ReadShipped() =>
        Interlocked.Exchange(ref _shippedAhead, null) is { } ahead ? ahead.GetAwaiter().GetResult() : ReadTables();

    static DefinitionsData ReadTables()
    {
        var data = new DefinitionsData();
        foreach (var sheet in Sheet.All)
            DefinitionFactory.CreateDefinitionFromJson(data, sheet.Name, Assets.ReadText($"definitions/{sheet.Name}.json") ?? "");
        return data;
    }

    public DefinitionData.CurrencyData GetCurrencyData(Currency currency) =>
        Data.Currency.FirstOrDefault(entry => entry.Id == currency)
        ?? throw new KeyNotFoundException($"Missing CurrencyData in definition for Currency: {currency}");

    /// <summary>Completes at once for the built-in tables, and fails only if they are damaged.</summary>
    public async Task Load()
    {
        var hasCache = Platform.Files.Exists(Constants.DefinitionsFileName);
        Log.Info($"Definitions::SetInternalDefinitions -- Set from {(hasCache ? "file" : "default")}");

        if (LoadDefinitionsOnline && LoadDefinitionsOnlineForBuilds)
        {
            DefinitionsData = await Download() ?? FallBack(hasCache);
        }
        else
        {
            Log.Error("Using Local Definitions");
            DefinitionsData = Parsed(BuiltIn());
        }

        CheckForEmptyTables();
        AppEvents.DefinitionsLoaded?.Invoke();
    }

    async Task<DefinitionsData?> Download()
    {
        if (await new DefinitionsOnlineLoader(App.Config, IsDevelopment).LoadDefinitions() is not { } download) return null;

        // Parsing changes rows, so the cache's text is taken before it, and written only after it has succeeded.
        var cache = EncryptUtils.EncodeString(JsonSerializer.Serialize(download));
        if (!Attempt("parse the download", download.Parse)) return null;

        Log.Info("Definitions::OnlineLoaderSuccessCallback -- Load online definitions");
        Attempt("write the cache", () => Platform.Files.WriteText(Constants.DefinitionsFileName, cache));
        return download;
    }

    DefinitionsData FallBack(bool hasCache)
    {
        Log.Info("Definitions::OnlineLoaderErrorCallback -- Load internal definitions instead");
        DefinitionsData? cached = null;
        if (hasCache) Attempt("use the cache", () => cached = Parsed(ReadCache()));
        return cached ?? Parsed(BuiltIn());
    }

    static DefinitionsData ReadCache()
    {
        var json = EncryptUtils.DecodeString(Platform.Files.ReadText(Constants.DefinitionsFileName));
        var cached = JsonSerializer.Deserialize<DefinitionsData>(json);

        // No download has an empty table.
        return Sheet.All.All(sheet => sheet.RowsIn(cached).Count > 0)
            ? cached
            : throw new InvalidDataException("A table is missing.");
    }

    /// <summary>Plays on without a damaged table, and says so, unless there is no room to play in.</summary>
    /// <exception cref="InvalidDataException">The rooms are missing.</exception>
    void CheckForEmptyTables()
    {
        var empty = Sheet.All.Where(sheet => !sheet.MayBeEmpty && sheet.RowsIn(DefinitionsData).Count == 0).ToList();
        if (empty.Count == 0 || !RequiresEveryTable) return;

        var names = string.Join(", ", empty.Select(sheet => sheet.Name));
        if (DefinitionsData.Rooms.Count == 0) throw new InvalidDataException($"These tables are empty: {names}.");
        Log.Error($"Definitions::Load -- These tables are empty, so the game goes on without them: {names}");
        AppEvents.Notice?.Invoke("Startup.GameFilesIncomplete");
    }

    static DefinitionsData Parsed(DefinitionsData data)
    {
        data.Parse();
        return data;
    }

    static bool Attempt(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException || DataFiles.IsFailure(error))
        {
            Log.Error($"Definitions::Load -- Cannot {what}: {error.Message}");
            return false;
        }
    }
}
