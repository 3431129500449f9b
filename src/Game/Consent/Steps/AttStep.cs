using Dolcetta.Consent.Texts;
using static Dolcetta.Consent.ConsentLog;

namespace Dolcetta.Consent.Steps;

public enum ATTManagerAuthorizationStatus
{
    NotDetermined = 0,
    Authorised = 1,
    Denied = 2,
    Restricted = 3,
}

/// <summary>The tracking-authorisation dialog, which this platform does not have: it only says so.</summary>
public class AttStep : BaseStep
{
    // The desktop takes the Android branch wherever the game tells platforms apart.
    private const string PlatformName = "Android";

    public override bool IsStepReadyToDo(UserConsentContext context) => false;

    public override Task DoStep(
        UserConsentSettings settings,
        UserConsentLocalization localization,
        UserConsentContext context
    )
    {
        Log($"ATT dialog is ignored on {PlatformName}");
        return Task.CompletedTask;
    }
}

/// <summary>The tracking dialog with a prompt of the game's own before it; without the dialog, both are skipped.</summary>
public sealed class PrewarmedAttStep : AttStep
{
    private ATTManagerAuthorizationStatus _attConsent;

    public override async Task DoStep(
        UserConsentSettings settings,
        UserConsentLocalization localization,
        UserConsentContext context
    )
    {
        Log("ATT Step: get att status...");
        _attConsent = await ATTDialog.RequestStatus();
        Log($"ATT Step: status received: {_attConsent}");
        if (_attConsent == ATTManagerAuthorizationStatus.Authorised)
        {
            Log("ATT Step: skip step!");
            Log("ATT Step: prewarm window skipped, since ATT is provided.");
        }
        Log("Prewarm returned false");
    }
}

/// <summary>The platform's tracking dialog. Here every request is authorised at once.</summary>
public static class ATTDialog
{
    public static Task<ATTManagerAuthorizationStatus> RequestStatus() =>
        Task.FromResult(ATTManagerAuthorizationStatus.Authorised);

    /// <summary>There are no tracking settings to open.</summary>
    public static void OpenSettings() { }
}
