using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Gameplay.Level;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Localization;

namespace Dolcetta.Screens.Result;

/// <summary>
/// Announces the food of the coming level, which the player does not own yet: its picture bounces in over a shine,
/// and once the level's assets have loaded, and not before a short while, the flow moves on by itself.
/// </summary>
public sealed class NewFoodBox : UIMessageBox
{
    [Authored]
    public Image itemIcon = null!;

    /// <summary>The food's name, under it.</summary>
    [Authored]
    public LocalizedText? itemName;

    [Authored]
    public float screenDuration = 2;

    [Authored]
    public float iconScaleDuration = 0.5f;

    [Authored]
    public TweenAnimation? shineAnimation;

    [Authored]
    public Easing shineScaleCurve = Ease.OutBack;

    [Authored]
    public float shineScaleDuration = 0.4f;

    private IGraphState _graphState = null!;
    private ContentManager _contentManager = null!;

    public void Construct(ContentManager contentManager) => _contentManager = contentManager;

    public async Task Init(IGraphState graphState, ContentItem newFood, GameplayRoomContext context)
    {
        _graphState = graphState;
        itemName?.ShowItemName(newFood.Info);
        var icon = await _contentManager.LoadAssetIcon(newFood.Info);
        if (IsDestroyed)
            return;
        itemIcon.Sprite = icon;
        PlayEntrance();
        MoveOnWhenLoaded(context).Forget();
    }

    /// <summary>The food bounces in, and the shine grows behind it and starts to turn.</summary>
    private void PlayEntrance()
    {
        var scale = itemIcon.Transform.LocalScale;
        itemIcon.Transform.LocalScale = Vector3.Zero;
        itemIcon.Transform.ScaleTo(scale, iconScaleDuration).Ease(Ease.OutBounce).For(this);
        if (shineAnimation != null)
        {
            var shine = shineAnimation.Transform;
            shine.LocalScale = Vector3.Zero;
            shine.ScaleTo(1, shineScaleDuration).Ease(shineScaleCurve).For(this).OnComplete(shineAnimation.Play);
        }
    }

    protected override void OnDestroyed()
    {
        Tweens.Kill(this, complete: true);
        base.OnDestroyed();
    }

    private async Task MoveOnWhenLoaded(GameplayRoomContext context)
    {
        await Wait.Seconds(screenDuration);
        await Wait.While(() => !IsDestroyed && context.GetAssetsLoadProgress() < 1);
        if (!IsDestroyed)
            _graphState.GoNext();
    }
}
