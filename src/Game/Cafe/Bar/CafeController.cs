/*
 * Brings the cafe up in a fixed order and then swaps its two screens, the bar's display and the
 * upgrades, turning one off before the other on. InitializeAsync awaits the upgrades and the
 * queue, picks the first screen by whether a gift is pending, and marks the meta state last.
 * ShowUpgrades and the upgrades screen's close event drive the later swaps, each under an overlay
 * that is closed in a finally block. Construct must run first, since these methods use the
 * services it stores.
 */
using Dolcetta.Ads;
using Dolcetta.Cafe.Ads;
using Dolcetta.Cafe.Queue;
using Dolcetta.Cafe.Seats;
using Dolcetta.Cafe.Tutorial;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Flow.Graph;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Cafe.Bar;

/// <summary>
/// Starts the cafe's parts in order, and switches between the cafe's display and its upgrades screen behind the
/// overlay. The meta state waits for the mark that its start-up sets last.
/// </summary>
public sealed class CafeController : Component
{
    [Authored]
    public CafeBarUI cafeBarUI = null!;

    [Authored]
    public CafeUpgradesUI cafeUpgradesUI = null!;

    [Authored]
    public CafeQueueView cafeQueueView = null!;

    [Authored]
    public CafeUpgradesController cafeUpgradesController = null!;

    [Authored]
    public CafeSeatsManager cafeSeatsManager = null!;

    [Authored]
    public CafeTutorial cafeTutorial = null!;

    private MetaGraphState _metaGraphState = null!;
    private CafeRoom _cafeRoom = null!;
    private GameplayGraphState _gameplayGraphState = null!;
    private CafeService _cafeService = null!;
    private UIOverlay _uiOverlay = null!;
    private CafeAdsController _cafeAdsController = null!;
    private SubscriptionScreenController _subscriptionScreenController = null!;

    public CafeBarUI CafeBarUI => cafeBarUI;

    public CafeUpgradesUI CafeUpgradesUI => cafeUpgradesUI;

    public void Construct(
        MetaGraphState metaGraphState,
        CafeRoom cafeRoom,
        GameplayGraphState gameplayGraphState,
        CafeService cafeService,
        UIOverlay uiOverlay,
        CafeAdsController cafeAdsController,
        SubscriptionScreenController subscriptionScreenController
    )
    {
        _metaGraphState = metaGraphState;
        _cafeRoom = cafeRoom;
        _gameplayGraphState = gameplayGraphState;
        _cafeService = cafeService;
        _uiOverlay = uiOverlay;
        _cafeAdsController = cafeAdsController;
        _subscriptionScreenController = subscriptionScreenController;
    }

    protected override void OnFirstFrame()
    {
        // Paired with the removal in OnDestroyed. Removing a handler that was never added does
        // nothing, so destruction before the first frame needs no check.
        cafeUpgradesUI.CloseButtonClicked += OnUpgradesCloseClicked;
        _cafeRoom.Controller = this;
    }

    protected override void OnDestroyed() => cafeUpgradesUI.CloseButtonClicked -= OnUpgradesCloseClicked;

    /// <summary>A failure on the way leaves the meta state unmarked.</summary>
    public async Task InitializeAsync()
    {
        await cafeUpgradesController.Initialize();
        await cafeQueueView.Initialize();
        // With a gift pending the bar is not initialized here. Its InitializeAsync, which wires
        // the start button and pays unclaimed coins, then runs for the first time in
        // CloseUpgrades.
        if (_cafeService.HasPendingGift)
        {
            cafeBarUI.SceneObject.SetActive(false);
            cafeUpgradesUI.SceneObject.SetActive(true);
            cafeUpgradesUI.Initialize();
        }
        else
        {
            cafeUpgradesUI.SceneObject.SetActive(false);
            cafeBarUI.SceneObject.SetActive(true);
            await cafeBarUI.InitializeAsync();
        }
        cafeTutorial.Initialize();
        cafeSeatsManager.Initialize();
        // A null LevelFinish fails the pattern too, so a visit without a finished level goes
        // straight to the mark below.
        if (_gameplayGraphState.LevelFinish is { IsFinished: true })
            await _subscriptionScreenController.OnLevelFinishedAsync();
        _metaGraphState.IsInitialized = true;
    }

    /// <summary>Opens the upgrades screen behind the overlay, unless an overlay is up already.</summary>
    public void ShowUpgrades()
    {
        if (_uiOverlay.CurrentActiveOverlay != null)
            return;
        _uiOverlay.Set(this, overlay => OpenUpgrades(overlay).Forget());
    }

    private async Task OpenUpgrades(UIOverlay.OverlayInstance overlay)
    {
        try
        {
            // The overlay calls back later, when the scene may already be gone. The early return
            // still passes through the finally block, which closes the overlay.
            if (IsDestroyed || cafeBarUI.IsDestroyed)
            {
                Log.Warning("Game level started before cafe was opened");
                return;
            }
            cafeBarUI.SceneObject.SetActive(false);
            cafeUpgradesUI.SceneObject.SetActive(true);
            cafeUpgradesUI.Initialize();
            await cafeSeatsManager.Show();
        }
        finally
        {
            // Whatever went wrong on the way, the screen is not left covered.
            overlay.Close();
        }
    }

    private void OnUpgradesCloseClicked() => CloseUpgrades().Forget();

    private async Task CloseUpgrades()
    {
        // Awaited outside the try, because until it returns there is no overlay to close.
        var overlay = await _uiOverlay.SetAsync(this);
        try
        {
            // Tried once the overlay is up, and not awaited, so the switch of screens goes on
            // without waiting for an ad.
            _cafeAdsController.TryShowAd(AdModule.Interstitial, CafeAdsController.PlacementType.CafeOut, null);
            cafeUpgradesUI.SceneObject.SetActive(false);
            cafeBarUI.SceneObject.SetActive(true);
            // Does the whole set-up only if the visit began on the upgrades screen; otherwise the
            // bar is already initialized and the call returns at once. The seats are hidden after
            // it either way.
            await cafeBarUI.InitializeAsync();
            cafeSeatsManager.Hide();
        }
        finally
        {
            overlay.Close();
        }
    }
}
