using Newtonsoft.Json;

namespace Nooklane.Foundation;

/// <summary>The JSON of saves and tables: one line of pure ASCII, every public member under its own name.</summary>
public static class JsonSerializer
{
    // The scrambler carries seven bits, so anything beyond ASCII travels as an escape.
    static readonly JsonSerializerSettings Writing = new() { StringEscapeHandling = StringEscapeHandling.EscapeNonAscii };

    // A null leaves its member's default in place, and text stays text whatever a player has typed into it.
    static readonly JsonSerializerSettings Reading = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };

    public static string Serialize(object value) => JsonConvert.SerializeObject(value, Writing);

    /// <exception cref="JsonException">The text is empty, malformed or of another shape.</exception>
    public static T Deserialize<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json, Reading) ?? throw new JsonSerializationException("The text holds no value.");

    /// <summary>A copy that shares nothing with the original.</summary>
    public static T Copy<T>(T value) where T : notnull => Deserialize<T>(Serialize(value));
}
