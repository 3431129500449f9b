using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.Game;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Rooms;

namespace Dolcetta.Screens.Chests;

/// <summary>
/// The cafe's gift: the chest flies out of the gift widget of the cafe's screen into the middle of this one, and
/// opens for free onto its item.
/// </summary>
public sealed class CafeGiftChestBox : ChestPrizeBox
{
    private const string UnlockType = "free";
    private const string UnlockSource = "cafe";

    /// <summary>All of the screen but the chest, which flies in before the rest appears.</summary>
    [Authored]
    public CanvasGroup canvasGroup = null!;

    /// <summary>The panel with the open button, faded in once the chest has landed.</summary>
    [Authored]
    public CanvasGroup askPanel = null!;

    [Authored]
    public float initialChestScale = 0.2f;

    [Authored]
    public float chestRevealDuration = 1;

    [Authored]
    public Easing chestRevealPositionEase = Ease.OutBack;

    [Authored]
    public Easing chestRevealScaleEase = Ease.InSine;

    [Authored]
    public float fadeInDuration = 0.3f;

    [Authored]
    public Vector3 chestIconPunchScale = new(0.25f, 0.25f, 0.25f);

    [Authored]
    public float chestIconPunchScaleDuration = 0.3f;

    [Authored]
    public float chestIconShakeDuration = 0.2f;

    [Authored]
    public float chestIconShakeStrength = 20;

    public void Construct(
        ContentManager contentManager,
        ContentDelivery contentDelivery,
        SoundHelper soundHelper,
        GameAnalytics gameAnalytics,
        IAnalyticsSender analyticsSender,
        MetagameRoomContext metaContext
    ) => ConstructPrizeBox(contentManager, contentDelivery, soundHelper, gameAnalytics, analyticsSender, metaContext);

    /// <param name="startChestShare">
    /// Where the gift widget's chest stood on the cafe's screen, as shares of that screen from its middle (see
    /// <see cref="ShareOf"/>); none starts from the middle.
    /// </param>
    public async Task Init(IGraphState graphState, ContentAsset? asset, Vector2? startChestShare)
    {
        canvasGroup.Alpha = 0;
        if (!TakePrize(graphState, asset))
            return;
        await LoadIcon();
        if (IsDestroyed)
            return;
        freeOpenButton.SceneObject.SetActive(true);
        GameAnalytics.SendWindow(WindowId);
        GameAnalytics.SendSkinUnlock(PrizeItem!, UnlockType, UnlockSource);
        FlyIn(startChestShare ?? Vector2.Zero);
    }

    public override void OpenChest()
    {
        if (safe.IsOpened || IsLeaving)
            return;
        askPanel.SceneObject.SetActive(false);
        base.OpenChest();
    }

    /// <summary>
    /// Where a widget stands on its screen, as shares of the screen's width and height from its middle. Taken while
    /// the widget's screen is still open, since this one closes it.
    /// </summary>
    public static Vector2 ShareOf(RectTransform widget)
    {
        var root = RootCanvas(widget);
        var v = root.InverseTransformPoint(widget.Position);
        return new Vector2(v.X / root.Size.X, v.Y / root.Size.Y);
    }

    /// <summary>
    /// The gift, small where the widget's chest stood, shakes and swells and then grows to its place here; the rest of
    /// the screen, which <see cref="canvasGroup"/> holds, fades in around it.
    /// </summary>
    private void FlyIn(Vector2 startShare)
    {
        var chest = safe.Transform;
        var (position, scale) = (chest.LocalPosition, chest.LocalScale);
        var root = RootCanvas(chest);
        var world = root.TransformPoint(new Vector3(startShare.X * root.Size.X, startShare.Y * root.Size.Y, 0));
        var start = chest.Parent?.InverseTransformPoint(world) ?? world;
        chest.LocalPosition = start with { Z = position.Z };
        chest.LocalScale = scale * initialChestScale;
        askPanel.Alpha = 0;

        var shake = new Shake(Vibrato: 10, Randomness: 90, FadesOut: false);
        Tweens
            .Sequence(this)
            .Append(chest.ShakePosition(chestIconShakeStrength, chestIconShakeDuration, shake))
            .Append(chest.PunchScale(chestIconPunchScale * initialChestScale, chestIconPunchScaleDuration))
            .Join(chest.LocalMoveTo(position, chestRevealDuration).Ease(chestRevealPositionEase))
            .Join(chest.ScaleTo(scale, chestRevealDuration).Ease(chestRevealScaleEase))
            .Append(canvasGroup.FadeTo(1, fadeInDuration))
            .Append(askPanel.FadeTo(1, fadeInDuration));
    }

    /// <summary>The outermost canvas above the part.</summary>
    private static RectTransform RootCanvas(Transform part)
    {
        RectTransform? root = null;
        for (Transform? at = part; at != null; at = at.Parent)
        {
            if (at is RectTransform rect && at.SceneObject.GetComponent<Canvas>() != null)
                root = rect;
        }
        return root ?? throw new InvalidOperationException($"{part.SceneObject.Name} stands in no canvas.");
    }
}
