using Dolcetta.Consent.Texts;
using static Dolcetta.Consent.ConsentLog;

namespace Dolcetta.Consent.Steps;

/// <summary>Shows the terms and privacy window, unless the player has accepted this version of them.</summary>
public sealed class GdprStep : BaseStep
{
    public override bool IsStepReadyToDo(UserConsentContext context) => true;

    public override async Task DoStep(
        UserConsentSettings settings,
        UserConsentLocalization localization,
        UserConsentContext context
    )
    {
        Log("Gdpr step started");
        Log($"Terms & Privacy version: {settings.TermsPrivacyVersion}");
        var accepted = UserConsentContext.AcceptedTermsVersion;
        if (accepted.Length > 0 && accepted == settings.TermsPrivacyVersion)
        {
            Log("Found GDPR consent, skip the step.");
            return;
        }

        Log("No accepted Terms & Privacy version found, starting the window flow.");
        context.IsGdprShownThisTime = true;

        // A window that goes without being accepted, as it does when the game quits, leaves nothing accepted.
        if (await UserConsentManager.Instance.ShowGdprWindow(fromSettings: false, languageCode: ""))
            UserConsentContext.StoreTermsVersion(settings.TermsPrivacyVersion);
    }
}
