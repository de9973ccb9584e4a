using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hollowdeep;

/// <summary>
/// Reads the saved player model: members it lacks keep their initial values, members it does not know are
/// ignored, but a text that holds none of the model's fields is not a save of this game, and a number that is not
/// finite would stop the experience rule for good, so both are refused.
/// </summary>
static class SaveStateReader
{
    public static PlayerModel Read(string text)
    {
        var serializer = JsonSerializer.CreateDefault();
        var tree = StrictJson.Read(text, typeof(PlayerModel), serializer);
        if (tree is not JObject fields) throw new JsonSerializationException("the save holds no model");
        if (!fields.HasValues) throw new JsonSerializationException("the save holds none of the player's fields");
        return fields.ToObject<PlayerModel>(serializer) ?? throw new JsonSerializationException("the save holds no model");
    }
}
