using Dolcetta.Engine.Localization;
using Dolcetta.Flow.Content;
using StringTable = Dolcetta.Engine.Localization.StringTable;

namespace Dolcetta.UI.Localization;

/// <summary>Points texts at entries of the main table, with a value for their placeholder.</summary>
public static class LocalizationExtensions
{
    private const string Prefix = "[Localization]: The ";
    private const string NotFound = " component was not found. ";

    public static LocalizedString ToLocalizedString(this string key) => new(key, StringTable.Main);

    /// <summary>The text shows the entry from now on, in whatever language is selected.</summary>
    public static void UpdateLocalizeStringEvent(this Text text, string key)
    {
        if (text.TryGetComponent<LocalizedText>(out var localized))
            localized.String = key.ToLocalizedString();
        else
            Log.Error($"{Prefix}{nameof(LocalizedText)}{NotFound}{text.Name}");
    }

    public static void Translate(this Text text, string key) => text.UpdateLocalizeStringEvent(key);

    /// <summary>Shows the item's name, or hides the text where the catalogue gives the item none.</summary>
    public static void ShowItemName(this LocalizedText label, ContentItemInfo? item)
    {
        var name = item?.displayName ?? "";
        label.SceneObject.SetActive(name.Length > 0);
        if (name.Length > 0)
            label.String = name;
    }

    /// <summary>The entry's text in the selected language, without its placeholders filled.</summary>
    public static string Translate(this string key) => Locales.Find(key) ?? "";

    public static void Translate(this Text text, string key, int intValue)
    {
        if (text.TryGetComponent<IntLocalizationParameter>(out var parameter))
            parameter.Value = intValue;
        else
            Log.Error($"{Prefix}{nameof(IntLocalizationParameter)}{NotFound}{text.Name}");
        text.UpdateLocalizeStringEvent(key);
    }

    public static void Translate(this Text text, string key, string stringValue)
    {
        if (text.TryGetComponent<StringLocalizationParameter>(out var parameter))
            parameter.Value = stringValue;
        else
            Log.Error($"{Prefix}{nameof(StringLocalizationParameter)}{NotFound}{text.Name}");
        text.UpdateLocalizeStringEvent(key);
    }
}
