/*
 * Converts a gradient to and from a JSON list of timed hex colours. ReadJson loads the whole value
 * as a token tree and checks each stop with ToStop, while WriteJson formats the colours with
 * ToHex.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dolcetta.Engine.Animation;

/// <summary>A gradient in JSON is a list of stops, each <c>[time, "#RRGGBB"]</c> or <c>[time, "#RRGGBBAA"]</c>.</summary>
internal sealed class GradientConverter : JsonConverter<Gradient>
{
    /// <summary>
    /// JSON null gives a null gradient. An empty list is refused here, before the Gradient
    /// constructor could throw its own ArgumentException.
    /// </summary>
    public override Gradient? ReadJson(
        JsonReader reader,
        Type objectType,
        Gradient? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) =>
        JToken.Load(reader) switch
        {
            { Type: JTokenType.Null } => null,
            JArray { Count: > 0 } stops => new Gradient([.. stops.Select(stop => ToStop(stop) ?? throw Bad(reader))]),
            _ => throw Bad(reader),
        };

    public override void WriteJson(JsonWriter writer, Gradient? value, JsonSerializer serializer) =>
        serializer.Serialize(
            writer,
            value?.Stops.ToArray().Select(stop => new object[] { stop.Time, ToHex(stop.Color) }).ToArray()
        );

    /// <summary>
    /// Null marks a stop of the wrong shape, so that ReadJson can throw with the reader's path.
    /// </summary>
    private static (float, Color)? ToStop(JToken stop) =>
        stop is JArray and [{ Type: JTokenType.Float or JTokenType.Integer } time, { Type: JTokenType.String } text]
        && Color.TryParse((string?)text, out var color)
            ? ((float)time, color)
            : null;

    /// <summary>
    /// Alpha is written even when the colour is opaque, so full red becomes "#FF0000FF".
    /// </summary>
    private static string ToHex(Color32 color) => $"#{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}";

    private static JsonSerializationException Bad(JsonReader reader) =>
        new($"Bad gradient at '{reader.Path}': it is a list of [time, \"#RRGGBB\"].");
}
