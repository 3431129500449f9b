using Dolcetta.Consent.Steps;
using Dolcetta.Consent.Texts;
using Dolcetta.Consent.Window;
using Dolcetta.Engine.Web;
using Dolcetta.Services;
using Dolcetta.Services.Consent;
using static Dolcetta.Consent.ConsentLog;

namespace Dolcetta.Consent;

/// <summary>
/// Runs the consent flow once a launch, before any data is collected: the terms window, the consent form where it is
/// needed and the tracking step. Keeps the answers, and lets the settings show the window and the form again.
/// </summary>
public sealed class UserConsentManager
{
    public static readonly Version ManagerVersion = new(6, 1, 0);
    public static readonly Version UmpVersion = new(10, 3, 0);

    private static readonly PerLaunch<UserConsentManager> Slot = new(() => new UserConsentManager());

    private readonly UserConsentSettings _userConsentSettings;
    private readonly UserConsentLocalization _userConsentLocalization;
    private readonly UserConsentContext _userConsentContext = new(ManagerVersion);
    private GDPRWindowController? _activeGdprWindowController;
    private bool _activeGdprWindowFromSettings;

    private UserConsentManager()
    {
        _userConsentSettings =
            Resources.Find<UserConsentSettings>(UserConsentSettings.ResourcePath)
            ?? throw new InvalidOperationException(Prefix + "Can't find User Consent Settings under Resources folder!");
        _userConsentLocalization = Resources.Load<UserConsentLocalization>(UserConsentLocalization.ResourcePath);
        _userConsentSettings.CheckSteps();
        Log($"{ManagerVersion.Major}.{ManagerVersion.Minor}.{ManagerVersion.Build} version initialized!");
        Log($"{UmpVersion.Major}.{UmpVersion.Minor}.{UmpVersion.Build} google admob UMP version initialized!");
    }

    public static UserConsentManager Instance => Slot.Value;

    /// <summary>Called with the type name of each step that ran.</summary>
    public Action<string>? UcmStepFinishedCallback { get; set; }

    /// <summary>Whether the player accepted the terms.</summary>
    public bool GdprConsent => UserConsentContext.GdprConsent;

    /// <summary>Whether the form is ready, has never been answered, and could be shown.</summary>
    public bool CmpIsReadyButNotShown =>
        _userConsentContext.CmpConsentStatus != ConsentStatus.Unknown
        && !_userConsentContext.CmpInitializationError
        && !UserConsentContext.CmpEverShown;

    /// <summary>Starts the flow without waiting for it; the callback runs when it ends, however it ends.</summary>
    public void StartFlow(Action? onFlowFinished, bool isGpp)
    {
        _userConsentContext.IsGpp = isGpp;
        if (isGpp)
            Log("GPP mode is on.");
        StartFlowInternal(onFlowFinished).Forget();
    }

    /// <summary>Shows the terms and privacy window; true once the player accepts, false if it goes otherwise.</summary>
    public async Task<bool> ShowGdprWindow(bool fromSettings, string languageCode)
    {
        if (!string.IsNullOrEmpty(languageCode))
            _userConsentLocalization.SetLanguage(languageCode);

        var window = _userConsentSettings.WindowTemplate.Instantiate().RequireComponent<GDPRWindowController>();
        window.SceneObject.KeepAcrossScenes();
        (_activeGdprWindowController, _activeGdprWindowFromSettings) = (window, fromSettings);

        bool? accepted = null;
        var localization = _userConsentLocalization;
        var settings = _userConsentSettings;
        window.Initialize(
            isAccepted => OnClosed(isAccepted),
            localization.GetGDPRHeaderLocalized(),
            localization.GetGDPRDescriptionLocalized(settings.CompanyName),
            localization.GetGDPRTermsButtonTextLocalized(),
            localization.GetGDPRPrivacyButtonTextLocalized(),
            settings.TermsLink,
            settings.PrivacyLink,
            localization.GetAcceptText(),
            localization.GetIsHindi(),
            localization.IsOverflowRequired(),
            localization.GetIsThai(),
            localization.GetIsArabic(),
            settings.CompanyName,
            settings.CompanyLogo,
            settings.SecondaryLogo
        );
        if (!fromSettings)
            Log("GDPR window is shown! Wait for confirmation");

        await Wait.Until(() => accepted != null);
        return accepted!.Value;

        void OnClosed(bool isAccepted)
        {
            accepted = isAccepted;
            if (_activeGdprWindowController == window)
                _activeGdprWindowController = null;
            if (isAccepted && !fromSettings)
            {
                UserConsentContext.StoreGdprConsent();
                Log("GDPR consent received!");
            }
            window.SceneObject.Destroy();
        }
    }

    /// <summary>Closes the window that the settings opened, as if it was accepted.</summary>
    public bool CloseGdprWindow()
    {
        if (!_activeGdprWindowController.IsAlive())
        {
            Log("GDPR window controller not initialized!");
            return false;
        }
        if (!_activeGdprWindowFromSettings)
        {
            Log("Active GDPR window was not opened from settings!");
            return false;
        }
        _activeGdprWindowController.Close();
        return true;
    }

    public Task ShowCmpFromSettings() =>
        _userConsentSettings.SettingsCmpStep.DoStep(
            _userConsentSettings,
            _userConsentLocalization,
            _userConsentContext
        );

    /// <summary>Whether the settings offer the privacy options: required, reachable, and answered before.</summary>
    public bool NeedShowCmpButton() =>
        Outside.Consent.Value.PrivacyOptionsRequirementStatus == PrivacyOptionsRequirementStatus.Required
        && !_userConsentContext.CmpInitializationError
        && Network.Reachability != NetworkReachability.NotReachable
        && UserConsentContext.CmpEverShown;

    public async Task TryShowCmpIfNeverShown()
    {
        if (CmpIsReadyButNotShown)
        {
            Log("Showing CMP if it wasn't ever shown before called. Seems like it wasn't shown and ready!");
            await ShowCmpFromSettings();
        }
        else
            Log(
                "Showing CMP if it wasn't ever shown before called. Seems like it was shown or not ready, or not necessary!"
            );
    }

    public Task ShowAtt() =>
        _userConsentSettings.PrewarmedAttUcmStep.DoStep(
            _userConsentSettings,
            _userConsentLocalization,
            _userConsentContext
        );

    /// <summary>This platform has no tracking authorisation to ask for.</summary>
    public void CheckATTStatus(Action<ATTManagerAuthorizationStatus> callback) =>
        callback(ATTManagerAuthorizationStatus.Authorised);

    public void RemoveConsent()
    {
        UserConsentContext.RemoveAnswers();
        Outside.Consent.Value.Reset();
    }

    private async Task StartFlowInternal(Action? onFlowFinished)
    {
        var (settings, localization, context) = (_userConsentSettings, _userConsentLocalization, _userConsentContext);
        try
        {
            // The start step runs beside the others; the form step waits for its verdict.
            var init = settings.InitStep.DoStep(settings, localization, context);
            foreach (var step in settings.Steps)
            {
                var name = step.GetType().Name;
                if (!step.IsStepReadyToDo(context))
                {
                    Log($"{name} is skipped!");
                    continue;
                }
                await step.DoStep(settings, localization, context);
                UcmStepFinishedCallback?.Invoke(name);
            }
            await init;
            Log("UCM flow finished!");
        }
        catch (Exception exception)
        {
            LogError($"UCM flow exception: {exception}");
        }
        onFlowFinished?.Invoke();
    }
}
