using Newtonsoft.Json;

namespace Nooklane.Foundation;

/// <summary>The stored form of an <see cref="IdleNumber"/>. Saves hold both numbers twice; either pair will do.</summary>
sealed class IdleNumberJsonConverter : JsonConverter<IdleNumber>
{
    /// <summary>Beyond anything that play reaches. A damaged exponent would spell a suffix of millions of letters.</summary>
    const int LargestExp = 999;

    public override void WriteJson(JsonWriter writer, IdleNumber number, Newtonsoft.Json.JsonSerializer serializer)
    {
        writer.WriteStartObject();
        WritePair("_exp", "_value");
        WritePair("Exp", "Value");
        writer.WriteEndObject();

        void WritePair(string exp, string value)
        {
            writer.WritePropertyName(exp);
            writer.WriteValue(number.Exp);
            writer.WritePropertyName(value);
            writer.WriteValue(number.Value);
        }
    }

    public override IdleNumber ReadJson(
        JsonReader reader, Type type, IdleNumber existing, bool hasExisting, Newtonsoft.Json.JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null) return IdleNumber.Zero;
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"Expected a big number at {reader.Path}.");

        (double value, long exp) = (0, 0);
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            if (reader.Value is "_exp" or "Exp") exp = reader.ReadAsInt32() ?? 0;
            else if (reader.Value is "_value" or "Value") value = reader.ReadAsDouble() ?? 0;
            else reader.Skip();
        }

        if (!double.IsFinite(value))
        {
            Log.Warning(FormattableString.Invariant($"IdleNumberJsonConverter::ReadJson {reader.Path} was {value}, and is 0 now."));
            return IdleNumber.Zero;
        }

        // Numbers only compare rightly when their exponents are in steps of three.
        var surplus = exp % 3;
        return new IdleNumber(value * Math.Pow(10, surplus), Math.Min(exp - surplus, LargestExp));
    }
}
