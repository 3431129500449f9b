/*
 * Waits for the start step's verdict on the consent form and, if the form is required, loads it,
 * shows it and applies the answer. The two steps talk through the shared UserConsentContext:
 * AwaitVerdict polls its status and error flag once a frame, and ShowForm does the same while the
 * platform's callbacks in FormState change them. An error or a timeout ends the waiting, so the
 * flow can go on without an answer.
 */
using Dolcetta.Consent.Texts;
using Dolcetta.Engine.Web;
using Dolcetta.Services;
using Dolcetta.Services.Consent;
using static Dolcetta.Consent.ConsentLog;

namespace Dolcetta.Consent.Steps;

/// <summary>Shows the consent form in the flow, once the start step has found it required.</summary>
public sealed class CmpStep : BaseStep
{
    /// <summary>
    /// Limits two separate waits, in seconds: the one for the verdict and the one for the form to
    /// load. Each has its own counter.
    /// </summary>
    public const float MaxTimeWaitingCmp = 20;

    public override bool IsStepReadyToDo(UserConsentContext context) => true;

    public override async Task DoStep(
        UserConsentSettings settings,
        UserConsentLocalization localization,
        UserConsentContext context
    )
    {
        Log("CMP step started.");
        if (context.IsGpp)
        {
            Log("GPP mode: CMP step skipped.");
            return;
        }

        if (await AwaitVerdict(context))
            await ShowForm(context);
    }

    /// <summary>Unless the start step found an error, keeps the time of the answer, so the form rests for a while.</summary>
    public static void ApplyConsent(UserConsentContext context)
    {
        if (!context.CmpInitializationError)
            UserConsentContext.StoreCmpAnswer();
    }

    /// <summary>Whether the form is to be shown.</summary>
    private static async Task<bool> AwaitVerdict(UserConsentContext context)
    {
        var waited = 0f;
        if (Network.Reachability == NetworkReachability.NotReachable)
        {
            Log("CMP step waiting is set to 0, since there is no internet connection. We shouldn't wait.");
            // Starting at the limit lets the first frame with an unknown status go past it. A
            // verdict that is already there is still followed, because the limit is tested in the
            // unknown branch alone.
            waited = MaxTimeWaitingCmp;
        }

        while (true)
        {
            if (context.CmpConsentStatus == ConsentStatus.Unknown && !context.CmpInitializationError)
            {
                waited += Time.UnscaledDelta;
                if (waited > MaxTimeWaitingCmp)
                {
                    await Wait.NextFrame();
                    Log("CMP step skipped because of timeout. Probably poor internet connection.");
                    return false;
                }
            }
            else if (context.CmpInitializationError)
            {
                LogError("CMP step skipped. Ump initialization error! See logs above.");
                return false;
            }
            else if (context.CmpConsentStatus != ConsentStatus.Required)
            {
                // The status here is known but not Required, for example NotRequired for a country
                // outside the list, or Obtained when the form was shown before.
                Log($"CMP step skipped because consent status: {context.CmpConsentStatus}");
                return false;
            }
            else
                return true;
            await Wait.NextFrame();
        }
    }

    private static async Task ShowForm(UserConsentContext context)
    {
        Log("Try load and show consent form.");
        var form = new FormState(context);
        Outside.Consent.Value.LoadForm(form.OnLoaded);
        var loading = 0f;
        // Ends when OnShown brings a status other than Required, or when a failed load, a failed
        // showing or the timeout sets the error flag.
        while (context.CmpConsentStatus == ConsentStatus.Required && !context.CmpInitializationError)
        {
            await Wait.NextFrame();
            // The clock stops once the form has loaded, so the player can take as long as needed
            // to answer.
            if (!form.Loading)
                continue;
            loading += Time.UnscaledDelta;
            if (loading > MaxTimeWaitingCmp)
            {
                // Must be set before the step moves on, so that a form arriving late is not shown
                // over whatever follows.
                form.TimedOut = true;
                Log("CMP form load timed out.");
                context.CmpInitializationError = true;
            }
        }

        // Reached after an error too. ApplyConsent then leaves the answer time unstored, since it
        // tests the same flag.
        FirebaseConsentManager.ApplyConsentFromUmp();
        Log("CMP consent is done.");
        ApplyConsent(context);
    }

    private sealed class FormState(UserConsentContext context)
    {
        public bool Loading = true;
        public bool TimedOut;

        public void OnLoaded(IConsentForm? form, FormError? error)
        {
            if (TimedOut)
                Log("Consent form Load callback fired after timeout, ignoring.");
            else if (error != null || form == null)
            {
                context.CmpInitializationError = true;
                LogError($"Error loading consent form: {error?.Message}");
            }
            else
            {
                // Cleared before Show, so that the time the form is open does not count as
                // loading. After a failed load it stays true, and the error flag ends the loop
                // instead.
                Loading = false;
                form.Show(OnShown);
            }
        }

        private void OnShown(FormError? error)
        {
            if (error != null)
            {
                context.CmpInitializationError = true;
                LogError($"Error showing consent form: {error.Message}");
                return;
            }
            // Takes the platform's status after the answer, which replaces the Required that the
            // start step may have forced.
            context.CmpConsentStatus = Outside.Consent.Value.ConsentStatus;
            context.IsCmpShownThisTime = true;
            Log($"Consent form loaded and shown. Consent status: is {context.CmpConsentStatus}");
        }
    }
}
