using Dolcetta.Engine.Localization;

namespace Dolcetta.UI.Localization;

/// <summary>The selected language, and the texts of the main table in it.</summary>
public sealed class LocalizationService
{
    private static readonly PerLaunch<LocalizationService> Shared = new(() => new LocalizationService());

    public static LocalizationService Instance => Shared.Value;

    public Locale CurrentLocale => Locales.Selected;

    public string CurrentLanguageCode => CurrentLocale.Code;

    /// <summary>-1 when the selected language is not among the available ones.</summary>
    public int CurrentLanguageIndex => IndexOf(Locales.Available, CurrentLocale);

    /// <summary>The text, falling back on the default language; null when no language has it.</summary>
    public string? GetLocalizedText(string key) => Locales.Find(key);

    public bool HasKey(string key) => !string.IsNullOrEmpty(GetLocalizedText(key));

    /// <summary>Selects the next available language, the last wrapping to the first.</summary>
    public void ChangeLanguageOnNext()
    {
        var available = Locales.Available;
        Locales.Selected = available[(CurrentLanguageIndex + 1) % available.Count];
    }

    private static int IndexOf(IReadOnlyList<Locale> locales, Locale locale)
    {
        for (var i = 0; i < locales.Count; i++)
        {
            if (locales[i] == locale)
                return i;
        }
        return -1;
    }
}
