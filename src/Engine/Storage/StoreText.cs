using System.Text.Json;
using System.Text.Unicode;

namespace Hollowdeep.Engine;

/// <summary>
/// Reads the store file strictly: valid UTF-8 (an optional byte-order mark), one JSON object whose values are
/// strings (a null value means no entry), each key once. Anything else is a format error, so that a damaged file
/// is kept as it is instead of being read in part or silently altered.
/// </summary>
static class StoreText
{
    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public static void Read(ReadOnlySpan<byte> bytes, Dictionary<string, string> into)
    {
        if (bytes.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        if (!Utf8.IsValid(bytes)) throw new FormatException("it is not valid UTF-8 text");
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new FormatException("it does not hold a JSON object");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            if (!seen.Add(key)) throw new FormatException($"the key \"{key}\" is given twice");
            reader.Read();
            switch (reader.TokenType)
            {
                case JsonTokenType.String:
                    into[key] = reader.GetString()!;
                    break;
                case JsonTokenType.Null:
                    break;
                default:
                    throw new FormatException($"the value of \"{key}\" is not text");
            }
        }
        if (reader.TokenType != JsonTokenType.EndObject) throw new FormatException("the JSON object is not closed");
        if (reader.Read()) throw new FormatException("text follows the JSON object");
    }
}
