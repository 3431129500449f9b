namespace Dolcetta.Services.Consent;

/// <summary>
/// The consent-management platform: it learns whether the player must be asked, shows its own form, and keeps the
/// answer as a text of purposes, one "1" or "0" for each purpose in order.
/// </summary>
public interface IConsentPlatform
{
    ConsentStatus ConsentStatus { get; }
    PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus { get; }

    /// <summary>The stored answer, such as "1111000000"; empty until the form has been answered.</summary>
    string PurposeConsents { get; }

    /// <summary>Refreshes the status; the callback gets null on success.</summary>
    void Update(Action<FormError?> callback);

    /// <summary>Readies the form; the callback gets it, or an error.</summary>
    void LoadForm(Action<IConsentForm?, FormError?> callback);

    /// <summary>Shows the privacy options again, for a player who wants to change the answer.</summary>
    void ShowPrivacyOptionsForm(Action<FormError?> callback);

    /// <summary>Forgets the answer and the status.</summary>
    void Reset();
}

/// <summary>A loaded consent form.</summary>
public interface IConsentForm
{
    /// <summary>Calls back once the player has answered, with null, or with the error that kept it from showing.</summary>
    void Show(Action<FormError?> callback);
}
