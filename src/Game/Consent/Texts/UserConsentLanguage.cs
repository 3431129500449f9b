namespace Dolcetta.Consent.Texts;

/// <summary>The terms window's five texts in one language.</summary>
public sealed class UserConsentLanguage
{
    public const string ArabicIso = "ar";
    public const string HebrewIso = "iw-IL";
    public const string HindiIso = "hi";
    public const string ThaiIso = "th";
    public const string PlaceholderCompany = "<companyname>";

    public string languageIso = "";
    public string GDPRHeader = "";

    /// <summary>May name the publisher as "&lt;companyname&gt;".</summary>
    public string GDPRDescription = "";
    public string GDPRTermsButton = "";
    public string GDPRPrivacyButton = "";
    public string GDPRAcceptButton = "";

    public bool IsArabic => languageIso == ArabicIso;
    public bool IsHebrew => languageIso == HebrewIso;
    public bool IsHindi => languageIso == HindiIso;
    public bool IsThai => languageIso == ThaiIso;

    /// <summary>Right-to-left texts run past the edge of their label instead of wrapping.</summary>
    public bool GoesOverflow => IsArabic || IsHebrew;

    /// <summary>Whether a code is of the same language, whatever its country.</summary>
    public bool FallbackIso(string code) =>
        string.Equals(LanguagePart(languageIso), LanguagePart(code), StringComparison.OrdinalIgnoreCase);

    internal static string LanguagePart(string code) => code.Split('-')[0];
}
