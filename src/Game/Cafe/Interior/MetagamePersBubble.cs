/*
 * Polls every frame, one check at a time, whether the client's bubble should be offered, hidden or
 * left alone. OnUpdate starts UpdatePersBubble, which tests the advert, the network, the level and
 * the next shape before it loads an icon and shows the widget. The widget's reward callback leads
 * to GiveShape, which records the level, hands the shape to the inventory and raises OnNewShape.
 * Construct must have supplied the services before the first check.
 */
using Dolcetta.Ads;
using Dolcetta.Core.Networking;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Screens.Menu;
using Dolcetta.UI.Widgets.Layout;

namespace Dolcetta.Cafe.Interior;

/// <summary>
/// The bubble over the client that offers the next food shape for a video, at most once per level. While its video
/// runs, the level cannot be started.
/// </summary>
public sealed class MetagamePersBubble : Component
{
    public const string PREFS_KEY = "METAGAME_BUBBLE_SHOWLEVEL";
    public const string Placement = "meta_pers_bubble";

    private const float TIMEDELAY_BEFORE_POPUP = 2;
    private const string PlacementSettings = "Bubble";
    private const string AppearSound = "PopupCloud";

    [Authored]
    public WatchVideoBubble persBubbleAdButton = null!;

    private MetagameRoomUI? _metagameRoomUI;
    private float _startTime;
    /// <summary>
    /// The latest check, kept so that OnUpdate does not start another while this one still awaits
    /// its icon.
    /// </summary>
    private Task? _showBubbleTask;
    private ScenePivot? _scenePivot;
    private MetagameController _metaGame = null!;
    private ContentManager _contentManager = null!;
    private SoundHelper _audio = null!;
    private Inventory _inventory = null!;
    private IAdvertisingManager _advertisingManager = null!;
    private NetworkReachabilityHandler _networkReachabilityHandler = null!;

    /// <summary>Raised with the shape once the video has given it.</summary>
    public event Action<ContentItemInfo>? OnNewShape;

    public WatchVideoBubble PersBubbleAdButton => persBubbleAdButton;

    /// <summary>While false, taps on the bubble do nothing.</summary>
    public bool AdsButtonStatus
    {
        get => persBubbleAdButton.ButtonAvailable;
        set => persBubbleAdButton.ButtonAvailable = value;
    }

    public void Construct(
        MetagameController metaGame,
        ContentManager contentManager,
        SoundHelper audio,
        Inventory inventory,
        IAdvertisingManager advertisingManager,
        NetworkReachabilityHandler networkReachabilityHandler
    )
    {
        (_metaGame, _contentManager, _audio, _inventory) = (metaGame, contentManager, audio, inventory);
        (_advertisingManager, _networkReachabilityHandler) = (advertisingManager, networkReachabilityHandler);
    }

    /// <summary>One check: hides a bubble that can no longer pay, or shows one that can.</summary>
    public async Task UpdatePersBubble()
    {
        // Counted from the first frame in real time: a start at 10 s lets checks through from 12 s
        // on.
        if (Time.RealSinceStart - _startTime < TIMEDELAY_BEFORE_POPUP)
            return;
        var isAvailable =
            _advertisingManager.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, Placement)
            && !_networkReachabilityHandler.IsNotReachable;
        if (persBubbleAdButton.IsShowing)
        {
            if (!isAvailable)
                persBubbleAdButton.Hide();
            return;
        }
        if (
            !isAvailable
            || _advertisingManager.GetPlacementSettings(PlacementSettings).showAdsState
                != RewardedVideoShowingAdsState.Rewarded
        )
            return;
        // The default of -1 keeps a fresh install apart from level index 0; a default of 0 would
        // suppress the offer there.
        if (CustomPlayerPrefs.GetInt(PREFS_KEY, -1) == _inventory.CurrentLevelIndex)
            return;
        if (_inventory.GetNext(ContentAsset.AssetType.Shape) is not { } shape)
            return;
        // The pivot is searched for once and then kept; while none is found, each check that gets
        // this far searches again.
        _scenePivot ??= ScenePivot.Find(_metaGame.Pivots, ScenePivot.Subject.MetaPersBubble);
        if (_scenePivot?.GetPivotViewPoint() is not { } viewPoint || _metagameRoomUI == null)
            return;
        var screenPoint = _metagameRoomUI.UICamera.ViewportToScreenPoint(viewPoint);
        _audio.PlaySound(AppearSound);
        var icon = await _contentManager.LoadAssetIcon(shape.Info);
        // The component can be destroyed during the icon's loading, and the widget must not be
        // touched after that.
        if (IsDestroyed)
            return;
        persBubbleAdButton.Show(screenPoint.X, screenPoint.Y, icon, shape.Info.name, () => GiveShape(shape.Info));
        // The widget scales screen pixels by its own picture; over the room it stands where the client's head shows.
        var point = MetagameRoomUI.ViewportToCanvas(viewPoint) + persBubbleAdButton.PositionOffset;
        // This must follow Show, whose screen-based placement it replaces. A view point of (0.5,
        // 0.5) maps to the canvas centre, so only the offset remains; the widget's own depth is
        // kept.
        persBubbleAdButton.OwnTransform.LocalPosition = point with
        {
            Z = persBubbleAdButton.OwnTransform.LocalPosition.Z,
        };
    }

    protected override void OnFirstFrame()
    {
        _metagameRoomUI = SceneObject.GetComponentInParent<MetagameRoomUI>();
        _startTime = (float)Time.RealSinceStart;
        persBubbleAdButton.ButtonClickAction += () => _metagameRoomUI?.ChangeStartButtonStatus(false);
        persBubbleAdButton.AdCompletedAction += () => _metagameRoomUI?.ChangeStartButtonStatus(true);
    }

    protected override void OnUpdate()
    {
        // A failed check also counts as completed, so the next frame simply tries again.
        if (_showBubbleTask is { IsCompleted: false })
            return;
        _showBubbleTask = UpdatePersBubble();
    }

    private void GiveShape(ContentItemInfo shape)
    {
        // The level is recorded when the shape is given, not when the bubble appears, so an unused
        // offer can return on the same level.
        CustomPlayerPrefs.SetInt(PREFS_KEY, _inventory.CurrentLevelIndex);
        _inventory.ReceiveShape(shape.name, needCallback: true, needSave: true, isAds: true);
        OnNewShape?.Invoke(shape);
    }
}
