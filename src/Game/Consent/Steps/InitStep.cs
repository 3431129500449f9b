/*
 * Works out whether the consent form is needed and writes the verdict into the UserConsentContext,
 * where CmpStep polls for it. DoStep first gets the country list and the region, then either
 * settles the status itself or asks the consent platform through AwaitPlatform. The platform
 * replies to ConsentInfoUpdateCallback, which reaches the current run through the fields _context
 * and _timedOut. DoStep therefore has to set both before the platform is asked.
 */
using Dolcetta.Consent.Region;
using Dolcetta.Consent.Texts;
using Dolcetta.Services;
using Dolcetta.Services.Consent;
using static Dolcetta.Consent.ConsentLog;

namespace Dolcetta.Consent.Steps;

/// <summary>
/// Decides, from the player's country and the consent platform, whether the consent form is needed. It runs beside the
/// terms window; the form step waits for its verdict.
/// </summary>
public sealed class InitStep : BaseStep
{
    /// <summary>
    /// Counts, in seconds, the wait for the platform alone; the country and region look-ups come
    /// before it.
    /// </summary>
    public const float MaxTimeWaitingInit = 15;

    private UserConsentContext _context = null!;
    private bool _timedOut;

    public override bool IsStepReadyToDo(UserConsentContext context) => true;

    public override async Task DoStep(
        UserConsentSettings settings,
        UserConsentLocalization localization,
        UserConsentContext context
    )
    {
        (_timedOut, _context) = (false, context);
        UserConsentContext.StoreManagerVersion(context.Version);
        Log($"Save current version of UCM: {context.Version}!");

        // Both look-ups are started before either is awaited, so they run side by side and the
        // wait is as long as the slower one.
        var countries = settings.UpdateCountries();
        var region = new RegionCode(settings.GeoIpUrl).Get();
        await Wait.ForAll(countries, region);
        var code = await region;
        Log($"Region is: {code}");

        if (context.IsGpp)
        {
            Log(
                "GPP mode: skipping CMP initialization, denying Firebase consent signals, enabling analytics collection."
            );
            context.CmpConsentStatus = ConsentStatus.NotRequired;
            FirebaseConsentManager.SetConsent(false);
            return;
        }

        // Once the form has been shown, the platform is asked whatever the country is. Otherwise a
        // country outside the list settles the matter here without the platform.
        if (!UserConsentContext.CmpEverShown && !settings.IsCmpRequiredForCountry(code))
        {
            Log($"Module decided, that CMP not required! Region is: {code}");
            context.CmpConsentStatus = ConsentStatus.NotRequired;
            FirebaseConsentManager.SetConsent(true);
        }
        else
            await AwaitPlatform(context);

        // Comes after the platform's reply on purpose: Obtained replaces the Required that the
        // callback may have set, and the stored answer is applied.
        if (UserConsentContext.CmpEverShown)
        {
            Log("CMP was shown once, so we'll skip showing cmp!");
            context.CmpConsentStatus = ConsentStatus.Obtained;
            FirebaseConsentManager.ApplyConsentFromUmp();
        }
    }

    public void ConsentInfoUpdateCallback(FormError? error)
    {
        if (_timedOut)
        {
            Log("Google UMP responded after timeout, ignoring.");
            return;
        }
        if (error != null)
        {
            Log($"Error updating consent information: {error.Message}");
            _context.CmpInitializationError = true;
            return;
        }

        var status = Outside.Consent.Value.ConsentStatus;
        // NotRequired and Obtained both become Required. Other statuses are passed on as they are,
        // so Unknown keeps AwaitPlatform waiting until its timeout.
        if (status is ConsentStatus.NotRequired or ConsentStatus.Obtained)
        {
            // Our own list of countries decides, so the form is shown where the platform would not show it.
            Log("Force init CMP, since region is not EU&UK but require CMP in setup.");
            Log($"Result from provider is {status}");
            _context.CmpConsentStatus = ConsentStatus.Required;
        }
        else
        {
            _context.CmpConsentStatus = status;
            Log($"CMP consent status received from provider: {status}");
        }
    }

    private async Task AwaitPlatform(UserConsentContext context)
    {
        Outside.Consent.Value.Update(ConsentInfoUpdateCallback);
        var waited = 0f;
        while (context.CmpConsentStatus == ConsentStatus.Unknown && !context.CmpInitializationError)
        {
            await Wait.NextFrame();
            waited += Time.UnscaledDelta;
            if (waited > MaxTimeWaitingInit)
            {
                // Makes the callback ignore a late reply, which could otherwise change the status
                // after the flow has moved on. The error flag set below ends this loop and
                // CmpStep's wait.
                _timedOut = true;
                LogError("Init step timed out waiting for Google UMP response.");
                context.CmpInitializationError = true;
            }
        }
    }
}
