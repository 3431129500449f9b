using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.Game;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Rooms;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Localization;

namespace Dolcetta.Screens.Chests;

/// <summary>
/// A screen that opens one chest holding one item: the lid lifts, and a moment later the item jumps out, is given to
/// the player, and glows until the player takes it and the flow moves on.
/// </summary>
public abstract class ChestPrizeBox : UIMessageBox
{
    public const string WindowId = "single_chest";

    private const string OpenSound = "ChestOpen";
    private const string ConfettiSound = "ConfettiDrop";
    private const string LootboxId = "single";

    [Authored]
    public List<ParticleSystem> particleSystems = [];

    [Authored]
    public TweenAnimation shineAnimation = null!;

    [Authored]
    public SceneObject rewardPanel = null!;

    [Authored]
    public Button freeOpenButton = null!;

    [Authored]
    public Button get = null!;

    [Authored]
    public Image icon = null!;

    [Authored]
    public TweenAnimation iconIdleAnimation = null!;

    /// <summary>The item's name, under it once it is out of the chest.</summary>
    [Authored]
    public LocalizedText? prizeName;

    [Authored]
    public Safe safe = null!;

    [Authored]
    public Easing shineScaleCurve = Ease.OutBack;

    [Authored]
    public float shineScaleDuration = 0.5f;

    [Authored]
    public float shineScaleDelay = 0.1f;

    [Authored]
    public Easing iconJumpCurve = Ease.OutQuad;

    [Authored]
    public float iconFirstJumpOffset = 100;

    [Authored]
    public float iconSecondJumpOffset = 50;

    [Authored]
    public float iconFirstJumpDuration = 0.4f;

    [Authored]
    public float iconSecondJumpDuration = 0.4f;

    [Authored]
    public float iconJumpDelay = 0.1f;

    [Authored]
    public float iconScaleDuration = 0.1f;

    [Authored]
    public float showRewardIconDelay = 1;

    private bool _isOpened;
    private bool _isLeaving;

    public Safe Safe => safe;

    /// <summary>The flow has been asked to move on.</summary>
    protected bool IsLeaving => _isLeaving;

    /// <summary>Whether the item has been given.</summary>
    public bool IsRevealed { get; private set; }

    protected ContentManager ContentManager { get; private set; } = null!;
    protected ContentDelivery ContentDelivery { get; private set; } = null!;
    protected SoundHelper SoundHelper { get; private set; } = null!;
    protected GameAnalytics GameAnalytics { get; private set; } = null!;
    protected IAnalyticsSender AnalyticsSender { get; private set; } = null!;
    protected MetagameRoomContext MetaContext { get; private set; } = null!;
    protected IGraphState? GraphState { get; set; }
    protected ContentAsset? Prize { get; set; }
    protected ContentItem? PrizeItem { get; set; }

    /// <summary>The item's picture, taken once the screen knows the prize.</summary>
    protected Sprite? PrizeIcon { get; private set; }

    protected void ConstructPrizeBox(
        ContentManager contentManager,
        ContentDelivery contentDelivery,
        SoundHelper soundHelper,
        GameAnalytics gameAnalytics,
        IAnalyticsSender analyticsSender,
        MetagameRoomContext metaContext
    )
    {
        (ContentManager, ContentDelivery, SoundHelper) = (contentManager, contentDelivery, soundHelper);
        (GameAnalytics, AnalyticsSender, MetaContext) = (gameAnalytics, analyticsSender, metaContext);
    }

    /// <summary>
    /// Takes the prize and its catalogue item. A screen handed no prize, or one that the catalogue does not know,
    /// has nothing to open: it says so in the log and lets the flow move on.
    /// </summary>
    protected bool TakePrize(IGraphState graphState, ContentAsset? asset)
    {
        GraphState = graphState;
        Prize = asset;
        PrizeItem = asset == null ? null : ContentManager.GetContentItem(asset.GetAssetType(), asset.Name);
        if (PrizeItem != null)
        {
            prizeName?.ShowItemName(PrizeItem.Info);
            return true;
        }
        Log.Error($"[{GetType().Name}] No prize to open: {asset?.Name ?? "none was given"}");
        Leave();
        return false;
    }

    protected async Task LoadIcon()
    {
        PrizeIcon = await ContentManager.LoadAssetIcon(PrizeItem?.Info);
        if (!IsDestroyed)
            icon.Sprite = PrizeIcon;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        freeOpenButton.Clicked += OpenChest;
        get.Clicked += ReceivePrizeAndClose;
        shineAnimation.Transform.LocalScale = Vector3.Zero;
        rewardPanel.SetActive(false);
        icon.SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Tweens.Kill(this);
    }

    /// <summary>Lifts the lid; the reveal follows. Only once.</summary>
    public virtual void OpenChest()
    {
        if (_isOpened || _isLeaving)
            return;
        _isOpened = true;
        safe.Open();
        SoundHelper.PlaySound(OpenSound);
        Tweens.After(showRewardIconDelay, ShowRewardAnimation, this);
    }

    /// <summary>Raised in the step that the item is given.</summary>
    public event Action? PrizeGiven;

    /// <summary>Gives the item and has it jump out of the chest.</summary>
    public void ShowRewardAnimation()
    {
        if (Prize == null || PrizeItem == null)
            return;
        SoundHelper.PlaySound(ConfettiSound);
        foreach (var effect in particleSystems)
        {
            effect.Clear();
            effect.Play();
        }
        rewardPanel.SetActive(true);
        Log.Info("Prize Received:" + Prize.Name);
        LootboxEvents.SendOpen(AnalyticsSender, LootboxId, 1, Prize.Name);
        ContentDelivery.ApplyPrize(Prize);
        PrizeGiven?.Invoke();
        var kind = Prize.GetAssetType();
        var name = Prize.Name;
        if (ContentManager.GetAvailableInfos(kind, info => info.name == name) is [var info, ..])
            MetaContext.LastItemReceived = info;
        IsRevealed = true;
        JumpOut();
    }

    /// <summary>Moves the flow on, once.</summary>
    public void ReceivePrizeAndClose() => Leave();

    protected void Leave()
    {
        if (_isLeaving)
            return;
        _isLeaving = true;
        GraphState?.GoNext();
    }

    private void JumpOut()
    {
        var iconTransform = icon.Transform;
        var rest = iconTransform.LocalPosition;
        var fromChest = new Vector3(rest.X, rest.Y, safe.Transform.LocalPosition.Z);
        icon.SceneObject.SetActive(true);
        iconTransform.LocalScale = Vector3.Zero;
        iconTransform.LocalPosition = fromChest;
        var firstHalf = iconFirstJumpDuration / 2;
        var secondHalf = iconSecondJumpDuration / 2;
        Tweens
            .Sequence(this)
            .Insert(0, iconTransform.ScaleTo(1, iconScaleDuration))
            .Insert(
                iconJumpDelay,
                iconTransform.LocalMoveAxesTo(firstHalf, y: rest.Y + iconFirstJumpOffset).Ease(iconJumpCurve).Yoyo(2)
            )
            .Insert(iconJumpDelay, iconTransform.LocalMoveAxesTo(firstHalf, z: rest.Z).Ease(iconJumpCurve))
            .Insert(
                iconJumpDelay + iconFirstJumpDuration,
                iconTransform.LocalMoveAxesTo(secondHalf, y: rest.Y + iconSecondJumpOffset).Ease(iconJumpCurve).Yoyo(2)
            )
            .AppendCallback(iconIdleAnimation.Play)
            .AppendInterval(shineScaleDelay)
            .Append(shineAnimation.Transform.ScaleTo(1, shineScaleDuration).Ease(shineScaleCurve))
            .AppendCallback(shineAnimation.Play);
    }
}
