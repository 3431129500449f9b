using System.Globalization;
using static Dolcetta.Consent.ConsentLog;

namespace Dolcetta.Consent.Texts;

/// <summary>Picks the terms window's language from the system and prepares its texts for the labels.</summary>
public sealed class UserConsentLocalization : DataAsset
{
    public const string ResourcePath = "UserConsentLocalization";
    public const string EnglishIso = "en-US";

    // A button text this long goes on two lines, broken at its last space.
    private const int TwoLineButtonLength = 18;

    public List<UserConsentLanguage> localizations = [];

    /// <summary>The chosen language's code, in lower case.</summary>
    public string currentLanguage = "";
    public int currentLanguageIndex;

    private UserConsentLanguage Current => localizations[currentLanguageIndex];

    protected override void OnLoaded()
    {
        currentLanguage = GetLanguageIso();

        // A system without a language of its own, such as a bare server, reads English.
        if (currentLanguage.Length == 0)
            currentLanguage = EnglishIso.ToLowerInvariant();
        try
        {
            currentLanguageIndex = localizations.IndexOf(GetLocalization());
        }
        catch (InvalidOperationException)
        {
            LogError($"Can't find language with iso {currentLanguage}!");
            currentLanguage = EnglishIso.ToLowerInvariant();
            currentLanguageIndex = localizations.IndexOf(GetLocalization());
        }
    }

    /// <summary>The system's language and country, such as "pt-br"; empty when the system does not say.</summary>
    public static string GetLanguageIso()
    {
        try
        {
            // The game runs under the invariant culture; the system's own is the one it was installed with.
            var code = CultureInfo.InstalledUICulture.Name;
            var parts = code.Split('-');
            if (parts.Length >= 3)
                code = $"{parts[0]}-{parts[1]}";
            code = code.ToLowerInvariant();
            Log($"Lang ISO {code}");
            return code;
        }
        catch (Exception exception) when (exception is CultureNotFoundException or InvalidOperationException)
        {
            Log($"Error! \n {exception.Message}");
            return "";
        }
    }

    public string GetCurrentLanguage() => GetLanguageIso();

    /// <summary>The entry for the current language, or for another country's variant of it.</summary>
    public UserConsentLanguage GetLocalization() =>
        localizations.Find(language => language.languageIso.ToLowerInvariant() == currentLanguage)
        ?? localizations.Find(language => language.FallbackIso(currentLanguage))
        ?? throw new InvalidOperationException($"No consent texts in \"{currentLanguage}\".");

    public void SetLanguage(string code)
    {
        currentLanguage = code.ToLowerInvariant();
        currentLanguageIndex = localizations.IndexOf(GetLocalization());
    }

    public string GetGDPRHeaderLocalized() => Prepare(Current.GDPRHeader);

    public string GetGDPRDescriptionLocalized(string companyName)
    {
        var description = Current.GDPRDescription.Replace(UserConsentLanguage.PlaceholderCompany, companyName);
        if (Current.IsArabic)
            return ArabicFixer.FixDescription(description, companyName);
        return description.Trim();
    }

    public string GetGDPRTermsButtonTextLocalized() => Button(Prepare(Current.GDPRTermsButton));

    public string GetGDPRPrivacyButtonTextLocalized() => Button(Prepare(Current.GDPRPrivacyButton));

    public string GetAcceptText() => Prepare(Current.GDPRAcceptButton).Trim();

    public bool GetIsHindi() => Current.IsHindi;

    public bool GetIsThai() => Current.IsThai;

    public bool GetIsArabic() => Current.IsArabic;

    public bool IsOverflowRequired() => Current.GoesOverflow;

    private string Prepare(string text) =>
        Current.IsArabic ? ArabicFixer.Fix(text, showTashkeel: false, useHinduNumbers: true)
        : Current.IsHebrew ? TextRtlConverter.SwitchRTL(text)
        : text.Trim();

    private static string Button(string text)
    {
        var lastSpace = text.LastIndexOf(' ');
        if (text.Length >= TwoLineButtonLength && lastSpace >= 0)
            text = string.Concat(text.AsSpan(0, lastSpace), "\n", text.AsSpan(lastSpace + 1));
        return text.Trim();
    }
}
