/*
 * Drives the settings panel over services that keep the actual state. Construct must supply them
 * before anything else runs; OnCreated then attaches the lasting button handlers, Show refreshes
 * each control from the services, and Hide saves the preferences and closes the panel. Switch
 * handlers write to a service, redraw the icon, report to analytics and mark the setting as chosen
 * by the player. The privacy button is the exception among the buttons: its handler lives only
 * from Show to Hide.
 */
using Dolcetta.Ads;
using Dolcetta.Analytics.Game;
using Dolcetta.Consent;
using Dolcetta.Core.Networking;
using Dolcetta.Core.Sound;
using Dolcetta.Engine.Localization;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Store;
using Dolcetta.Store.NoAds;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.RateUs;
using Dolcetta.UI.Services;

namespace Dolcetta.Screens.Settings;

/// <summary>
/// The settings: sound, music and haptics switches, the terms, the privacy options, rating, no-ads, restoring
/// purchases and cancelling the subscription, each shown only where it applies. Closing it during a level resumes play.
/// </summary>
public sealed class OptionsPanel : Component
{
    /// <summary>
    /// These three keys hold 1 once the player has used the matching switch; MarkFirstToggle writes
    /// them.
    /// </summary>
    private const string DefaultSoundInitKey = "DefaultSoundInit";
    private const string DefaultMusicInitKey = "DefaultMusicInit";
    private const string DefaultVibrationInitKey = "DefaultVibrationInit";
    private const string NoAdsReason = "settings";

    /// <summary>The stroke over a switch's picture that shows it off.</summary>
    public const string OffMark = "Off";

    /// <summary>Shows while purchases are being restored.</summary>
    [Authored]
    public SceneObject? loading;

    [Authored]
    public Button Close = null!;

    [Authored]
    public Color _onColor = Color.White;

    [Authored]
    public Color _offColor = new(1, 1, 1, 0.4f);

    [Authored]
    public Button _vibro = null!;

    [Authored]
    public Image _vibroIcon = null!;

    [Authored]
    public Button _sound = null!;

    [Authored]
    public Image _soundIcon = null!;

    [Authored]
    public Button _musicButton = null!;

    [Authored]
    public Image _musicButtonIcon = null!;

    [Authored]
    public Button? _restorePurchases;

    [Authored]
    public Button? _noAds;

    [Authored]
    public Button? _termsAndPrivacy;

    [Authored]
    public Button? _cmpButton;

    [Authored]
    public RectTransform? _backgroundImage;

    [Authored]
    public Button? _removeSubscriptionButton;

    [Authored]
    public RateUsButton? rateUsButton;

    /// <summary>Whether this panel offers the privacy options.</summary>
    [Authored]
    public bool _isUsedCMPButton;

    /// <summary>
    /// Only the key of this text and of the one below is handed to the popup, by
    /// OnRestorePurchases.
    /// </summary>
    [Authored]
    public LocalizedString purchasesRestoredString = new("label_purchases_restored");

    [Authored]
    public LocalizedString cannotConnectString = new("label_cannot_connect");

    /// <summary>
    /// Position and height given to the background by OnCreated when the panel has no terms button.
    /// </summary>
    private static readonly Vector3 NoTermsBackgroundPosition = new(0, -43.76f, 0);
    private const float NoTermsBackgroundHeight = 1200;

    private RoomManager _roomManager = null!;
    private SoundHelper _soundHelper = null!;
    private GameAnalytics _gameAnalytics = null!;
    private UIMessages _uiMessages = null!;
    private IAdvertisingNecessaryInfo _advertisingNecessaryInfo = null!;
    private IStoreManager _storeManager = null!;
    private SubscriptionManager _subscriptionManager = null!;
    private BalanceDataProvider _balanceDataProvider = null!;
    private VibrationService _vibrationService = null!;
    private Inventory _inventory = null!;
    private RateUsConfiguration _rateUsConfiguration = null!;
    private NetworkReachabilityHandler _networkReachabilityHandler = null!;

    public void Construct(
        RoomManager roomManager,
        SoundHelper soundHelper,
        GameAnalytics gameAnalytics,
        UIMessages uiMessages,
        IAdvertisingNecessaryInfo advertisingNecessaryInfo,
        IStoreManager storeManager,
        SubscriptionManager subscriptionManager,
        BalanceDataProvider balanceDataProvider,
        VibrationService vibrationService,
        Inventory inventory,
        RateUsConfiguration rateUsConfiguration,
        NetworkReachabilityHandler networkReachabilityHandler
    )
    {
        (_roomManager, _soundHelper, _gameAnalytics, _uiMessages) = (
            roomManager,
            soundHelper,
            gameAnalytics,
            uiMessages
        );
        (_advertisingNecessaryInfo, _storeManager) = (advertisingNecessaryInfo, storeManager);
        (_subscriptionManager, _balanceDataProvider) = (subscriptionManager, balanceDataProvider);
        (_vibrationService, _inventory) = (vibrationService, inventory);
        (_rateUsConfiguration, _networkReachabilityHandler) = (rateUsConfiguration, networkReachabilityHandler);
    }

    public void Show()
    {
        Dress(_soundIcon, _soundHelper.IsSoundEnabled);
        Dress(_vibroIcon, _vibrationService.IsVibrationEnabled);
        // Writes the current music state back unchanged, just to reuse the drawing of the icon;
        // the flag keeps opening the panel from being reported as a toggle.
        UpdateMusic(_soundHelper.IsMusicEnabled, sendEvent: false);
        // The button appears from the minimum level itself onwards: with a minimum of 5, an index
        // of 4 hides it and 5 shows it.
        rateUsButton?.SceneObject.SetActive(_inventory.CurrentLevelIndex >= _rateUsConfiguration.MinLevelToShow);
        UpdateNoAds();
        SceneObject.SetActive(true);
        // The desktop takes the branch of the platform whose store's page cancels a subscription.
        _removeSubscriptionButton?.SceneObject.SetActive(_subscriptionManager.IsSubscriptionActive);
        if (_isUsedCMPButton && _cmpButton != null)
        {
            // Asked anew at each opening, since the answer decides both whether the button is
            // visible and whether it gets a handler.
            var offered = UserConsentManager.Instance.NeedShowCmpButton();
            _cmpButton.SceneObject.SetActive(offered);
            if (offered)
                _cmpButton.Clicked += OnPrivacyOptions;
        }
        _gameAnalytics.SendWindow("settings");
    }

    public void Hide()
    {
        // The switches only set values in the preferences; this call saves them when the panel
        // closes.
        CustomPlayerPrefs.Save();
        SceneObject.SetActive(false);
        // Outside a level there is no gameplay room, and the flag is left as it is.
        if (_roomManager.GameplayRoom != null)
            GameplayController.IsGameplayActive = true;
        _gameAnalytics.SendPopup("settings", "click_button", "close");
        // Undoes the subscription made in Show. Without it, each reopening would add another
        // handler, and one click would open the privacy options several times.
        if (_isUsedCMPButton)
            _cmpButton?.RemoveAllListeners();
    }

    /// <summary>
    /// Handlers attached here stay for the panel's lifetime, so they must not be attached again in
    /// Show. Optional buttons may be missing, and their steps are then skipped.
    /// </summary>
    protected override void OnCreated()
    {
        if (_termsAndPrivacy != null)
        {
            _termsAndPrivacy.SceneObject.SetActive(true);
            _termsAndPrivacy.Clicked += OnTerms;
        }
        else if (_backgroundImage != null)
        {
            // Without a terms button the background gets a fixed height and position, while its
            // width is kept.
            _backgroundImage.Size = new Vector2(_backgroundImage.Size.X, NoTermsBackgroundHeight);
            _backgroundImage.LocalPosition = NoTermsBackgroundPosition;
        }
        Close.Clicked += Hide;
        _vibro.Clicked += ToggleVibration;
        _sound.Clicked += ToggleSound;
        _musicButton.Clicked += ToggleMusic;
        UpdateNoAds();
        _noAds?.Clicked += OnNoAds;
        // Purchases can change while the panel exists, so the offer is refreshed by this event as
        // well as by Show.
        _advertisingNecessaryInfo.OnPurchasesListUpdate += UpdateNoAds;
        // Hidden first on every platform; the call that follows shows it again only where that
        // call is compiled in, so the order matters.
        _restorePurchases?.SceneObject.SetActive(false);
        WireRestorePurchases();
        _removeSubscriptionButton?.Clicked += OnCancelSubscription;
    }

    /// <summary>
    /// The event belongs to an object outside the panel, which would otherwise keep a reference to
    /// the destroyed panel and go on calling it.
    /// </summary>
    protected override void OnDestroyed() => _advertisingNecessaryInfo.OnPurchasesListUpdate -= UpdateNoAds;

    /// <summary>
    /// The cafe keeps its panel for as long as the room is open, so the offer goes as soon as no-ads is bought, also
    /// while the panel is open over the purchase.
    /// </summary>
    private void UpdateNoAds() =>
        _noAds?.SceneObject.SetActive(!_advertisingNecessaryInfo.IsNoAdsActive && _balanceDataProvider.InAppsEnabled);

    private void ToggleVibration() =>
        Toggle(
            () => _vibrationService.IsVibrationEnabled,
            isOn => _vibrationService.IsVibrationEnabled = isOn,
            _vibroIcon,
            "vibro",
            DefaultVibrationInitKey
        );

    private void ToggleSound() =>
        Toggle(
            () => _soundHelper.IsSoundEnabled,
            isOn => _soundHelper.IsSoundEnabled = isOn,
            _soundIcon,
            "sound",
            DefaultSoundInitKey
        );

    /// <summary>Turns a switch over, and reports the state that it took.</summary>
    private void Toggle(Func<bool> read, Action<bool> write, Image icon, string action, string firstToggleKey)
    {
        write(!read());
        // Read back rather than assumed, so that the icon and the report follow what the service
        // accepted. Turning sound off, for example, writes false, reads false, dims the icon,
        // sends "sound_off" and marks DefaultSoundInit.
        var isOn = read();
        Dress(icon, isOn);
        _gameAnalytics.SendSettings(isOn ? action + "_on" : action + "_off");
        MarkFirstToggle(firstToggleKey);
    }

    private void ToggleMusic()
    {
        // Music does not go through Toggle, because Show shares UpdateMusic with it and must be
        // able to leave out the report.
        UpdateMusic(!_soundHelper.IsMusicEnabled, sendEvent: true);
        MarkFirstToggle(DefaultMusicInitKey);
    }

    private void UpdateMusic(bool state, bool sendEvent)
    {
        _soundHelper.IsMusicEnabled = state;
        Dress(_musicButtonIcon, state);
        if (sendEvent)
            _gameAnalytics.SendSettings(_soundHelper.IsMusicEnabled ? "music_on" : "music_off");
    }

    /// <summary>A switch that is off shows its picture pale and struck through.</summary>
    private void Dress(Image icon, bool isOn)
    {
        icon.Color = isOn ? _onColor : _offColor;
        // The stroke is a child looked up by name, so the template has to name it with OffMark; an
        // icon without such a child only changes colour.
        icon.Transform.Find(OffMark)?.SceneObject.SetActive(!isOn);
    }

    /// <summary>From the player's first toggle on, the switch keeps their choice over the remote default.</summary>
    private static void MarkFirstToggle(string key)
    {
        // Written only the first time; later toggles leave the mark alone.
        if (CustomPlayerPrefs.GetInt(key, 0) != 1)
            CustomPlayerPrefs.SetInt(key, 1);
    }

    private void OnTerms()
    {
        // The window is not awaited, so the click is reported without waiting for the player to
        // close it.
        UserConsentManager.Instance.ShowGdprWindow(true, "").Forget();
        _gameAnalytics.SendSettings("click_terms");
    }

    private void OnPrivacyOptions()
    {
        _gameAnalytics.SendSettings("consent_settings");
        UserConsentManager.Instance.ShowCmpFromSettings().Forget();
    }

    private void OnCancelSubscription()
    {
        _uiMessages.Show<CancelSubscriptionBox>(isPopup: true);
        _gameAnalytics.SendSettings("click_remove_subscription");
    }

    /// <summary>
    /// The box is opened as a popup first, then told where the request came from, so that the
    /// settings can be distinguished from other places.
    /// </summary>
    private void OnNoAds() => _uiMessages.Show<NoAdsBox>(isPopup: true).Show(NoAdsReason);

    /// <summary>Where the store does not restore by itself, the button is shown and asks it to.</summary>
    [System.Diagnostics.Conditional(Core.Authoring.Conditional.IsIos)]
    private void WireRestorePurchases()
    {
        // Calls to this method are compiled in only when the attribute's symbol is defined.
        // Elsewhere the button stays hidden, as OnCreated left it, and has no handler.
        if (_restorePurchases == null)
            return;
        _restorePurchases.SceneObject.SetActive(true);
        _restorePurchases.Clicked += OnRestorePurchases;
    }

    private void OnRestorePurchases()
    {
        // Offline, the player gets the popup at once; the store is not asked, the loading sign
        // stays off and no event is sent.
        if (_networkReachabilityHandler.IsNotReachable)
        {
            _uiMessages.ShowSubscriptionPopup(SubscriptionBox.SubscriptionBoxType.Message);
            return;
        }
        // Shown before the store is asked, so that even an immediate answer finds it on and can
        // hide it.
        loading?.SetActive(true);
        _storeManager.RestorePurchases(result =>
        {
            // Hidden on success and failure alike, before the result is announced.
            loading?.SetActive(false);
            // Any result other than success is shown as a connection problem, whatever its cause.
            var message = result.IsSucceeded ? purchasesRestoredString : cannotConnectString;
            _uiMessages.ShowSubscriptionPopup(SubscriptionBox.SubscriptionBoxType.Message, message: message.Key);
        });
        // Reports that a restore was requested, not how it ended; it does not depend on the
        // callback's result.
        _gameAnalytics.SendSettings("restore_purchases");
    }
}
