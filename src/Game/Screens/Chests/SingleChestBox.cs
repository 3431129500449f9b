/*
 * Takes the prize for the single chest and lets the player open it free, open it for a video or
 * leave. Construct comes before Init, which takes the prize, shows the bubble, loads the icon and
 * only then sets up the buttons. The video's outcome reaches the callback in VideoButton_OnClick,
 * which opens the chest through OpenChest or leaves. The awaits, the delayed button and the ad
 * callback can each outlast the screen, so each has its own check or cancellation.
 */
using Dolcetta.Ads;
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.Game;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Rooms;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Screens.Chests;

/// <summary>
/// The single chest after a level: free the first time, else opened for a video, with a way out that comes a moment
/// later. A video that does not pay forfeits the chest. The very first one also shows its prize in a bubble.
/// </summary>
public sealed class SingleChestBox : ChestPrizeBox
{
    /// <summary>Written when the screen is first shown; the flow reads it to know that the free chest is gone.</summary>
    public const string FirstTimeKey = "ShowBubbleIconFirstTime";

    public const string VideoPlacement = "single_chest";

    [Authored]
    public SceneObject askPanel = null!;

    [Authored]
    public VideoButton _openForAd = null!;

    [Authored]
    public Button _noThanks = null!;

    [Authored]
    public CanvasGroup _noThanksGroup = null!;

    [Authored]
    public SceneObject bubblePlate = null!;

    [Authored]
    public Image bubbleIcon = null!;

    [Authored]
    public float _noThanksDelay = 1;

    [Authored]
    public float _noThanksFadeDuration = 0.3f;

    /// <summary>
    /// Set just before a paid video opens the chest; it decides whether the unlock is reported as
    /// "ad_watched" or "free".
    /// </summary>
    private bool _hasSeenAds;
    private UIMessages _uiMessages = null!;
    private IAdvertisingManager _advertisingManager = null!;

    public void Construct(
        ContentManager contentManager,
        ContentDelivery contentDelivery,
        UIMessages uiMessages,
        SoundHelper soundHelper,
        GameAnalytics gameAnalytics,
        IAdvertisingManager advertisingManager,
        IAnalyticsSender analyticsSender,
        MetagameRoomContext metaContext
    )
    {
        ConstructPrizeBox(contentManager, contentDelivery, soundHelper, gameAnalytics, analyticsSender, metaContext);
        (_uiMessages, _advertisingManager) = (uiMessages, advertisingManager);
    }

    public async Task Init(IGraphState graphState, ContentAsset? asset, bool isFree)
    {
        // When no prize is taken, Init ends here with no button set up and no window reported.
        if (!TakePrize(graphState, asset))
            return;
        await ShowBubbleIconFirstTime();
        await LoadIcon();
        if (IsDestroyed)
            return;

        // OpenChest hides askPanel, so a chest that was opened during the awaits gets no delayed
        // way out.
        if (isFree)
            _noThanks.SceneObject.SetActive(false);
        else if (askPanel.ActiveSelf)
        {
            _noThanks.SceneObject.SetActive(false);
            // The fade needs to start from zero. With the defaults the button comes up after 1 s
            // and is fully visible at about 1.3 s.
            _noThanksGroup.Alpha = 0;
            Scheduler.Instance.CallMethodWithDelay(this, NoThanksButtonAppearance, _noThanksDelay);
        }
        _openForAd.SceneObject.SetActive(!isFree);
        freeOpenButton.SceneObject.SetActive(isFree);
        GameAnalytics.SendWindow(WindowId);
    }

    public async Task ShowBubbleIconFirstTime()
    {
        if (CustomPlayerPrefs.HasKey(FirstTimeKey))
        {
            bubblePlate.SetActive(false);
            return;
        }
        // Written before the icon is awaited, so a screen closed during the load still counts as
        // the first showing.
        CustomPlayerPrefs.SetInt(FirstTimeKey, 1, false);
        bubblePlate.SetActive(true);
        var sprite = await ContentManager.LoadAssetIcon(PrizeItem?.Info);
        if (!IsDestroyed)
            bubbleIcon.Sprite = sprite;
    }

    public override void OpenChest()
    {
        // Guards against a second opening and against a video that pays after the player has begun
        // to leave.
        if (safe.IsOpened || IsLeaving)
            return;
        // The way out is shut before the base opens the chest, so a press can't leave halfway
        // through the opening.
        _noThanks.Interactable = false;
        askPanel.SetActive(false);
        bubblePlate.SetActive(false);
        base.OpenChest();
        GameAnalytics.SendSkinUnlock(PrizeItem!, _hasSeenAds ? "ad_watched" : "free", "lootbox");
    }

    public void NoThanksButtonAppearance()
    {
        _noThanks.SceneObject.SetActive(true);
        _noThanksGroup.FadeTo(1, _noThanksFadeDuration).For(this);
    }

    public void VideoButton_OnClick() =>
        _advertisingManager.TryShowAdByModule(
            AdModule.RewardedVideo,
            VideoPlacement,
            result =>
            {
                if (IsDestroyed)
                    return;
                switch (result)
                {
                    case AdActionResultType.NoInternet:
                        // Leave is handed to the message as its callback instead of being called
                        // here, so the chest screen stays beneath the message.
                        _uiMessages.ShowInfoBox("label_no_video", Leave);
                        break;
                    case AdActionResultType.Success:
                        // Must be set before OpenChest, which reads it for the report.
                        _hasSeenAds = true;
                        OpenChest();
                        break;
                    default:
                        // A video that does not pay forfeits the chest.
                        Leave();
                        break;
                }
            }
        );

    protected override void OnCreated()
    {
        base.OnCreated();
        _openForAd.Init(AdModule.RewardedVideo, VideoPlacement, VideoButton_OnClick);
        _noThanks.Clicked += Leave;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Without this, a screen destroyed within the delay would still have its button switched
        // on and faded.
        Scheduler.Instance.UnscheduleMethod(this, NoThanksButtonAppearance);
    }
}
