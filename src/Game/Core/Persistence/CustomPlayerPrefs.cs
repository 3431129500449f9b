using System.Globalization;
using Newtonsoft.Json;

namespace Dolcetta.Core.Persistence;

/// <summary>
/// Typed values in the settings store. A missing key or an empty text reads as the default; a write is saved within
/// a second, or at the end of this step when asked.
/// </summary>
public static class CustomPlayerPrefs
{
    public const string DOUBLE_FORMAT_SPECIFIER = "G17";
    public const string DEFAULT_STRING = "";
    public const int DEFAULT_INT_VALUE = 0;
    public const int BOOL_TRUE_INT_VALUE = 1;
    public const int BOOL_FALSE_INT_VALUE = 0;
    public const float DEFAULT_FLOAT_VALUE = 0;
    public const double DEFAULT_DOUBLE_VALUE = 0;

    public static readonly DateTime DEFAULT_DATE_TIME = DateTime.MinValue;

    private static SettingsStore Store => SettingsStore.Current;

    public static void SetBool(string key, bool value, bool isSaveImmediately = false) =>
        SetInt(key, Encode(value), isSaveImmediately);

    public static void SetInt(string key, int value, bool isSaveImmediately = false)
    {
        Store.SetInt(key, value);
        SaveIf(isSaveImmediately);
    }

    /// <summary>For a value that changes all the time: it is saved with the next write, or within a minute.</summary>
    public static void SetIntQuietly(string key, int value) => Store.SetIntQuietly(key, value);

    public static void SetFloat(string key, float value, bool isSaveImmediately = false)
    {
        Store.SetFloat(key, value);
        SaveIf(isSaveImmediately);
    }

    public static void SetString(string key, string? value, bool isSaveImmediately = false)
    {
        Store.SetString(key, value);
        SaveIf(isSaveImmediately);
    }

    public static void SetDouble(string key, double value, bool isSaveImmediately = false) =>
        SetString(key, value.ToString(DOUBLE_FORMAT_SPECIFIER), isSaveImmediately);

    public static void SetDateTime(string key, DateTime value, bool isSaveImmediately = false) =>
        SetString(key, value.ToBinary().ToString(), isSaveImmediately);

    public static void SetEnumValue<T>(string key, T value, bool isSaveImmediately = false)
        where T : struct, Enum => SetString(key, value.ToString(), isSaveImmediately);

    public static void SetObjectValue<T>(string key, T? value, bool saveImmediately = false) =>
        SetString(key, value == null ? DEFAULT_STRING : GeneralJson.Write(value), saveImmediately);

    /// <summary>Only a stored 1 is true.</summary>
    public static bool GetBool(string key, bool defaultValue = false) =>
        GetInt(key, Encode(defaultValue)) == BOOL_TRUE_INT_VALUE;

    public static int GetInt(string key, int defaultValue = DEFAULT_INT_VALUE) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = DEFAULT_FLOAT_VALUE) =>
        Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = DEFAULT_STRING) =>
        Store.GetString(key, defaultValue);

    public static double GetDouble(string key, double defaultValue = DEFAULT_DOUBLE_VALUE) =>
        double.TryParse(GetString(key), CultureInfo.CurrentCulture, out var value) ? value : defaultValue;

    public static DateTime GetDateTime(string key) => GetDateTime(key, DEFAULT_DATE_TIME);

    /// <exception cref="FormatException">The stored text is not a number.</exception>
    public static DateTime GetDateTime(string key, DateTime defaultValue) =>
        GetString(key) is { Length: > 0 } text ? DateTime.FromBinary(long.Parse(text)) : defaultValue;

    /// <summary>The stored text is a member's name, case and all; a number or a list of flags is no name.</summary>
    /// <exception cref="ArgumentException">The stored text names no member.</exception>
    public static T GetEnumValue<T>(string key, T defaultValue = default)
        where T : struct, Enum
    {
        if (GetString(key) is not { Length: > 0 } text)
            return defaultValue;

        return Array.IndexOf(Enum.GetNames<T>(), text) >= 0
            ? Enum.Parse<T>(text)
            : throw new ArgumentException($"\"{text}\" names no member of {typeof(T).Name}.", nameof(key));
    }

    /// <exception cref="JsonException">The stored text is not JSON, or does not fit the type.</exception>
    public static T? GetObjectValue<T>(string key, T? defaultValue = default)
    {
        if (GetString(key) is not { Length: > 0 } text)
            return defaultValue;

        try
        {
            return GeneralJson.Read<T>(text);
        }
        catch (Exception)
        {
            // The field reader skips the properties, and the nulls, that the general one can trip over.
            return FieldJson.Read<T>(text);
        }
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key)
    {
        Store.DeleteKey(key);
        Save();
    }

    public static void DeleteAll()
    {
        Store.DeleteAll();
        Save();
    }

    public static void Save() => Store.Save();

    private static int Encode(bool value) => value ? BOOL_TRUE_INT_VALUE : BOOL_FALSE_INT_VALUE;

    private static void SaveIf(bool isAsked)
    {
        if (isAsked)
            Save();
    }
}
