/*
 * Serves both ContentJson and FieldJson, writing one text form and reading text, an object or, for
 * a nullable colour, null.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dolcetta.Engine.Json;

/// <summary>Colours as "#RRGGBB" or "#RRGGBBAA"; <c>{"r","g","b","a"}</c> is read too.</summary>
internal sealed class ColorConverter : JsonConverter
{
    public override bool CanConvert(Type type) => type == typeof(Color) || type == typeof(Color?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // Json.NET writes null without asking a converter, and a nullable colour is boxed as a
        // plain one, so the cast holds.
        Color32 color = (Color)value!;
        writer.WriteValue($"#{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}");
    }

    public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
    {
        // Taken before Load moves the reader on, so that the error names this value. Null for a
        // plain Color and unreadable text both fall through to that error.
        var path = reader.Path;
        return JToken.Load(reader) switch
        {
            { Type: JTokenType.Null } when type == typeof(Color?) => null,
            JValue { Value: string text } when Color.TryParse(text, out var color) => color,
            JObject rgba when VectorConverter.TryReadNamed(rgba, "rgba", out var values) => new Color(
                values[0],
                values[1],
                values[2],
                rgba.ContainsKey("a") ? values[3] : 1
            ),
            _ => throw new JsonSerializationException($"Expected a colour such as \"#FF6FA5\". Path '{path}'."),
        };
    }
}
