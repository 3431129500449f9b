/*
 * Opens the platform's privacy options form from the settings and waits until it closes, fails or
 * takes too long to load. DoStep raises the shared Showing flag, asks for the form and polls once
 * a frame; the callbacks in FormState lower the flag to end the wait. Errors go into the
 * UserConsentContext, and a new answer is applied when the form closed without one.
 */
using Dolcetta.Consent.Texts;
using Dolcetta.Services;
using Dolcetta.Services.Consent;
using static Dolcetta.Consent.ConsentLog;

namespace Dolcetta.Consent.Steps;

/// <summary>Shows the privacy options again when the player asks for them in the settings, one form at a time.</summary>
public sealed class SettingsCmpStep : BaseStep
{
    public const float MaxTimeWaitingFormLoad = 20;

    /// <summary>
    /// Static, so all instances of the step share it. Each way out of the wait has to lower it, or
    /// later requests would be turned away.
    /// </summary>
    private static readonly PerLaunch<bool> Showing = new();

    public static bool IsShowing => Showing.Value;

    public override bool IsStepReadyToDo(UserConsentContext context) =>
        Outside.Consent.Value.PrivacyOptionsRequirementStatus == PrivacyOptionsRequirementStatus.Required;

    public override async Task DoStep(
        UserConsentSettings settings,
        UserConsentLocalization localization,
        UserConsentContext context
    )
    {
        // A second request returns at once and does not wait for the first form. No await stands
        // between this test and raising the flag, so two calls in turn cannot both pass.
        if (Showing.Value)
        {
            Log("Another instance of CMP settings is showing, or preparing to show!");
            return;
        }

        Showing.Value = true;
        var form = new FormState(context);
        Log("Show CMP from settings!");
        Outside.Consent.Value.LoadForm(form.OnLoaded);
        Log("Waiting for CMP consent.");
        var loading = 0f;
        while (Showing.Value)
        {
            await Wait.NextFrame();
            // Loading time alone counts towards the 20 seconds; an open form may stay as long as
            // the player likes.
            if (!form.Loading)
                continue;
            loading += Time.UnscaledDelta;
            if (loading > MaxTimeWaitingFormLoad)
            {
                // Tells OnLoaded to drop a form that arrives after the wait is over.
                form.TimedOut = true;
                LogError("Settings CMP form load timed out.");
                context.CmpInitializationError = true;
                Showing.Value = false;
            }
        }

        Log("Settigns cmp is finished");
        // Keeps the time of the answer unless the context holds an error, which may also come from
        // an earlier step.
        CmpStep.ApplyConsent(context);

        // A changed answer counts from now on, not from the next launch.
        if (form.IsAnswered)
            FirebaseConsentManager.ApplyConsentFromUmp();
    }

    private sealed class FormState(UserConsentContext context)
    {
        public bool Loading = true;
        public bool TimedOut;
        public bool IsAnswered;

        public void OnLoaded(IConsentForm? form, FormError? error)
        {
            if (TimedOut)
                Log("Privacy options form Load callback fired after timeout, ignoring.");
            else if (error != null || form == null)
            {
                LogError($"Error loading privacy options form: {error?.Message}");
                context.CmpInitializationError = true;
                Showing.Value = false;
            }
            else
            {
                Loading = false;
                // The loaded form serves as proof that loading worked; the platform itself opens
                // the privacy options.
                Outside.Consent.Value.ShowPrivacyOptionsForm(OnShown);
            }
        }

        private void OnShown(FormError? error)
        {
            // Lowered for success and failure alike, since either way the form is gone and DoStep
            // must go on.
            Showing.Value = false;
            if (error != null)
            {
                LogError($"Error showing privacy options form: {error.Message}");
                context.CmpInitializationError = true;
            }
            else
                IsAnswered = true;
        }
    }
}
