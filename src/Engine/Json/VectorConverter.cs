/*
 * Converts two-, three- and four-part vectors, and their nullable forms, to and from JSON. AxesOf
 * drives both directions: its letters give the names to write, the count to expect and the slot of
 * each number. Reading first reduces either accepted form to a float array, then builds the vector
 * from the array's length.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dolcetta.Engine.Json;

/// <summary>Vectors are written as <c>{"x","y","z"}</c>, and read from that or from <c>[x, y, z]</c>.</summary>
internal sealed class VectorConverter : JsonConverter
{
    public override bool CanConvert(Type type) => AxesOf(type) != null;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        // Widening to four parts lets one loop index any of the types; the padding zeros are not
        // written, as the loop stops at the type's own axes.
        var wide = value switch
        {
            Vector2 vector => new Vector4(vector, 0, 0),
            Vector3 vector => new Vector4(vector, 0),
            _ => (Vector4)value!,
        };
        writer.WriteStartObject();
        foreach (var (index, axis) in AxesOf(value.GetType())!.Index())
        {
            writer.WritePropertyName(axis.ToString());
            writer.WriteValue(wide[index]);
        }
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
    {
        // The path is taken before Load moves the reader on, so that the error names where the
        // vector began.
        var (path, axes) = (reader.Path, AxesOf(type)!);
        // Null passes just for a nullable type. A list must have the exact count, while an object
        // may leave axes out: {"y":2} read as a Vector3 gives (0, 2, 0).
        var values = JToken.Load(reader) switch
        {
            { Type: JTokenType.Null } when Nullable.GetUnderlyingType(type) != null => null,
            JArray list when list.Count == axes.Length && list.All(IsNumber) => list.Values<float>().ToArray(),
            JObject named when TryReadNamed(named, axes, out var read) => read,
            _ => throw new JsonSerializationException($"Expected {axes.Length} numbers. Path '{path}'."),
        };
        return values?.Length switch
        {
            null => null,
            2 => new Vector2(values),
            3 => new Vector3(values),
            _ => (object)new Vector4(values),
        };
    }

    /// <summary>Reads the numbers under one-letter keys; a missing one is 0.</summary>
    public static bool TryReadNamed(JObject named, string letters, out float[] values)
    {
        values = new float[letters.Length];
        foreach (var (key, value) in named)
        {
            // Case is ignored, so "Y" in "xyz" gives slot 1. A longer or unknown key, or a value
            // that is not a number, rejects the whole object; of "x" and "X" together, the later
            // wins.
            var index = key.Length == 1 ? letters.IndexOf(key[0], StringComparison.OrdinalIgnoreCase) : -1;
            if (index < 0 || !IsNumber(value!))
                return false;
            values[index] = (float)value!;
        }
        return true;
    }

    private static bool IsNumber(JToken token) => token.Type is JTokenType.Integer or JTokenType.Float;

    private static string? AxesOf(Type type) =>
        type == typeof(Vector2) || type == typeof(Vector2?) ? "xy"
        : type == typeof(Vector3) || type == typeof(Vector3?) ? "xyz"
        : type == typeof(Vector4) || type == typeof(Vector4?) ? "xyzw"
        : null;
}
