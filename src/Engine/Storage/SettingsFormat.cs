/*
 * Turns the settings dictionary into JSON and back. Write goes over the dictionary once for each
 * section and lets a value's runtime type decide where it belongs. Read reverses this, taking the
 * type from the section's name and merging the sections into one dictionary, where a later entry
 * replaces an earlier one of the same key.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Dolcetta.Engine.Storage;

/// <summary>The settings file: <c>{"ints":{...},"floats":{...},"strings":{...}}</c>.</summary>
internal static class SettingsFormat
{
    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";

    public static ReadOnlySpan<byte> Write(Dictionary<string, object> values, ArrayBufferWriter<byte> buffer)
    {
        buffer.ResetWrittenCount();
        // The file is for people too, and several of its texts are JSON themselves.
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // Disposing the writer flushes it; the span returned below would otherwise miss its last
        // bytes.
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            json.WriteStartObject();
            WriteSection<int>(json, Ints, values, json.WriteNumber);
            WriteSection<float>(json, Floats, values, (key, value) => WriteFloat(json, key, value));
            WriteSection<string>(json, Strings, values, json.WriteString);
            json.WriteEndObject();
        }
        // The span looks into the caller's buffer, so use it before that buffer is written or
        // reset again.
        return buffer.WrittenSpan;
    }

    /// <summary>Null for anything but a whole, well-formed settings file.</summary>
    public static Dictionary<string, object>? Read(string? text)
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            Dictionary<string, object> values = [];
            foreach (var section in document.RootElement.EnumerateObject())
            foreach (var entry in section.Value.EnumerateObject())
            {
                // The float branch goes through text to take both forms that WriteFloat leaves:
                // the number 0.5 and the string "NaN". An int entry of 1.5, or one beyond 32 bits,
                // throws FormatException.
                values[entry.Name] = section.Name switch
                {
                    Ints => entry.Value.GetInt32(),
                    Floats => float.Parse(entry.Value.ToString(), CultureInfo.InvariantCulture),
                    Strings => entry.Value.GetString() ?? "",
                    _ => throw new FormatException(),
                };
            }
            return values;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException)
        {
            // One bad entry gives up the whole result, as does a root or a section that is not an
            // object.
            return null;
        }
    }

    private static void WriteSection<T>(
        Utf8JsonWriter json,
        string name,
        Dictionary<string, object> values,
        Action<string, T> write
    )
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value is T typed)
                write(key, typed);
        }
        json.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter json, string key, float value)
    {
        // JSON has no number for NaN or infinity, and Utf8JsonWriter throws on them, so they go
        // out as strings.
        if (float.IsFinite(value))
            json.WriteNumber(key, value);
        else
            json.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
    }
}
