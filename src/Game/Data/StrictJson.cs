using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Hollowdeep;

/// <summary>
/// The JSON reading shared by the design data and the save: a key counts only as spelled (the reader alone would
/// also take "Gold" for "gold"), a key given twice is an error, text that looks like a date stays text, and a
/// number that is not finite (NaN, Infinity) is an error, since no rule of the game can recover from one.
/// </summary>
static class StrictJson
{
    static readonly JsonLoadSettings Loading = new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error };

    /// <summary>The document as a tree, with the keys the type does not have (as spelled) left out.</summary>
    public static JToken Read(string text, Type type, JsonSerializer serializer)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var token = JToken.ReadFrom(reader, Loading);
        while (reader.Read())
            if (reader.TokenType != JsonToken.Comment) throw new JsonReaderException($"Text follows the document at {reader.Path}.");
        Prune(token, type, serializer.ContractResolver);
        return token;
    }

    static void Prune(JToken token, Type type, IContractResolver resolver)
    {
        if (token.Type == JTokenType.Null) return;
        switch (resolver.ResolveContract(type))
        {
            case JsonObjectContract record when token is JObject obj:
                foreach (var member in obj.Properties().ToList())
                {
                    var field = Member(record, member.Name);
                    if (field?.PropertyType is null) member.Remove();
                    else Prune(member.Value, field.PropertyType, resolver);
                }
                break;
            case JsonArrayContract list when token is JArray array && list.CollectionItemType is not null:
                foreach (var entry in array) Prune(entry, list.CollectionItemType, resolver);
                break;
            case JsonDictionaryContract map when token is JObject obj && map.DictionaryValueType is not null:
                foreach (var member in obj.Properties()) Prune(member.Value, map.DictionaryValueType, resolver);
                break;
            case JsonPrimitiveContract when IsFloat(type) && !IsFinite(token):
                throw new InvalidDataException($"The number at {token.Path} is not finite.");
        }
    }

    static JsonProperty? Member(JsonObjectContract record, string name)
    {
        foreach (var property in record.Properties)
            if (!property.Ignored && property.Writable && string.Equals(property.PropertyName, name, StringComparison.Ordinal)) return property;
        return null;
    }

    static bool IsFloat(Type type)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        return plain == typeof(float) || plain == typeof(double);
    }

    static bool IsFinite(JToken token) => token.Type switch
    {
        JTokenType.Float => double.IsFinite(token.Value<double>()),
        JTokenType.String => !double.TryParse(token.Value<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed)
            || double.IsFinite(parsed),
        _ => true,
    };
}
