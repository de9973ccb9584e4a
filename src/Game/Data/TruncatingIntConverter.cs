using System.Globalization;
using Newtonsoft.Json;

namespace Hollowdeep;

/// <summary>
/// Reads an int field of the design data: a fraction is truncated toward zero (the reader's own
/// conversion would round it) and null reads as 0, like an absent key.
/// </summary>
public sealed class TruncatingIntConverter : JsonConverter<int>
{
    public override int ReadJson(JsonReader reader, Type objectType, int existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        switch (reader.TokenType)
        {
            case JsonToken.Null:
                return 0;
            case JsonToken.Integer:
            case JsonToken.Float:
                return Truncate(Convert.ToDouble(reader.Value, CultureInfo.InvariantCulture), reader);
            case JsonToken.String when double.TryParse((string?)reader.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed):
                return Truncate(parsed, reader);
            default:
                throw new JsonSerializationException($"Expected a number at {reader.Path}, found {reader.TokenType}.");
        }
    }

    public override void WriteJson(JsonWriter writer, int value, JsonSerializer serializer) => writer.WriteValue(value);

    static int Truncate(double value, JsonReader reader)
    {
        double whole = Math.Truncate(value);
        if (double.IsNaN(whole) || whole < int.MinValue || whole > int.MaxValue)
            throw new JsonSerializationException($"The number at {reader.Path} does not fit a 32-bit integer.");
        return (int)whole;
    }
}
