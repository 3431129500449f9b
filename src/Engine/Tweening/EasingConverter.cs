/*
 * Reads and writes an easing as either a string or a curve, telling them apart by the token the
 * reader stands on.
 */
using Newtonsoft.Json;

namespace Dolcetta.Engine.Tweening;

/// <summary>An easing in JSON is the name of an ease, or a curve.</summary>
internal sealed class EasingConverter : JsonConverter<Easing>
{
    public override Easing ReadJson(
        JsonReader reader,
        Type objectType,
        Easing existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        if (reader.Value is not string name)
            return serializer.Deserialize<AnimationCurve>(reader);

        // TryParse also takes numeric text: "99" parses and is turned down by IsDefined, while "1"
        // passes as InSine.
        return Enum.TryParse<Ease>(name, out var ease) && Enum.IsDefined(ease)
            ? ease
            : throw new JsonSerializationException($"Unknown ease \"{name}\" at '{reader.Path}'.");
    }

    public override void WriteJson(JsonWriter writer, Easing value, JsonSerializer serializer) =>
        serializer.Serialize(writer, value.Curve ?? (object)value.Named.ToString());
}
