/*
 * Reads and writes a curve as plain lists of numbers through Newtonsoft.Json. ReadJson turns each
 * inner list into a key with ToKey, and WriteJson does the reverse with ToNumbers.
 */
using Newtonsoft.Json;

namespace Dolcetta.Engine.Animation;

/// <summary>
/// A curve in JSON is a list of keys, each <c>[time, value]</c>, <c>[time, value, slope]</c> or
/// <c>[time, value, slope in, slope out]</c>.
/// </summary>
internal sealed class CurveConverter : JsonConverter<AnimationCurve>
{
    public override AnimationCurve? ReadJson(
        JsonReader reader,
        Type objectType,
        AnimationCurve? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        try
        {
            // JSON null gives a null curve. The numbers are nullable so that a slope may be null,
            // as in [1, 2, null, 3], where only the slope in is left to be chosen.
            return serializer.Deserialize<float?[][]>(reader) is { } keys ? new(Array.ConvertAll(keys, ToKey)) : null;
        }
        catch (ArgumentException problem)
        {
            throw new JsonSerializationException($"Bad curve at '{reader.Path}': {problem.Message}", problem);
        }
    }

    public override void WriteJson(JsonWriter writer, AnimationCurve? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, value?.Keys.ToArray().Select(ToNumbers).ToArray());

    private static Keyframe ToKey(float?[] numbers) =>
        numbers switch
        {
            [{ } time, { } value] => new(time, value),
            [{ } time, { } value, var slope] => new(time, value, slope, slope),
            [{ } time, { } value, var inSlope, var outSlope] => new(time, value, inSlope, outSlope),
            _ => throw new ArgumentException("A key is a time, a value and up to two slopes."),
        };

    /// <summary>
    /// Slopes are left out only when both are missing, so a key read from [1, 2, 3] is written as
    /// [1, 2, 3, 3].
    /// </summary>
    private static float?[] ToNumbers(Keyframe key) =>
        key is { InSlope: null, OutSlope: null }
            ? [key.Time, key.Value]
            : [key.Time, key.Value, key.InSlope, key.OutSlope];
}
