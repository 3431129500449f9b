using System.Globalization;
using Dolcetta.Services.Consent;

namespace Dolcetta.Consent;

/// <summary>What one run of the consent flow has learnt, and the answers kept from earlier runs.</summary>
public sealed class UserConsentContext(Version version)
{
    public const string GdprConsentKey = "cons";
    public const string TermsPrivacyVersionKey = "constpver";
    public const string CmpAnswerKey = "conscmp";
    public const string AttAnswerKey = "consatt";
    public const string ManagerVersionKey = "consver";

    /// <summary>How long a consent-form answer stands before the form is shown again.</summary>
    public const double CmpAnswerDays = 30;

    // The invariant culture's general date and time: month/day/year hours:minutes:seconds.
    private const string DateFormat = "G";

    public ConsentStatus CmpConsentStatus { get; set; }
    public bool CmpInitializationError { get; set; }
    public bool IsGpp { get; set; }
    public bool IsAttShownThisTime { get; set; }
    public bool IsGdprShownThisTime { get; set; }
    public bool IsCmpShownThisTime { get; set; }
    public Version Version { get; } = version;

    public static bool GdprConsent => CustomPlayerPrefs.GetInt(GdprConsentKey, 0) > 0;
    public static bool GdprEverAnswered => CustomPlayerPrefs.HasKey(GdprConsentKey);
    public static bool AttEverAnswered => CustomPlayerPrefs.HasKey(AttAnswerKey);

    public static string AcceptedTermsVersion => CustomPlayerPrefs.GetString(TermsPrivacyVersionKey, "");

    /// <summary>Whether the consent form was answered within the last 30 days.</summary>
    public static bool CmpEverShown
    {
        get
        {
            var stored = CustomPlayerPrefs.GetString(CmpAnswerKey, "");
            return stored.Length > 0
                && DateTime.TryParse(
                    stored,
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
                    out var answered
                )
                && (Time.UtcNow - answered).TotalDays < CmpAnswerDays;
        }
    }

    public static void StoreGdprConsent() => Store(() => CustomPlayerPrefs.SetInt(GdprConsentKey, 1));

    public static void StoreTermsVersion(string version) =>
        Store(() => CustomPlayerPrefs.SetString(TermsPrivacyVersionKey, version));

    public static void StoreCmpAnswer() =>
        Store(() =>
            CustomPlayerPrefs.SetString(CmpAnswerKey, Time.UtcNow.ToString(DateFormat, CultureInfo.InvariantCulture))
        );

    public static void StoreManagerVersion(Version version) =>
        Store(() => CustomPlayerPrefs.SetString(ManagerVersionKey, version.ToString()));

    public static void RemoveAnswers() =>
        Store(() =>
        {
            CustomPlayerPrefs.DeleteKey(GdprConsentKey);
            CustomPlayerPrefs.DeleteKey(CmpAnswerKey);
        });

    // The answers are the player's word: they reach the disk at once.
    private static void Store(Action write)
    {
        write();
        CustomPlayerPrefs.Save();
    }
}
