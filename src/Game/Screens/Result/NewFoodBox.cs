using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Gameplay.Level;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Screens.Result;

/// <summary>
/// Announces the dessert that the coming level brings: its icon bounces in over a shine, and once the box has been up
/// for a while and the level's assets have loaded, the flow moves on by itself.
/// </summary>
public sealed class NewFoodBox : UIMessageBox
{
    [Authored]
    public Image itemIcon = null!;

    /// <summary>The least time on screen, in seconds of game time.</summary>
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

    private IGraphState? _graphState;
    private ContentManager _contentManager = null!;

    public void Construct(ContentManager contentManager) => _contentManager = contentManager;

    /// <summary>Ends once the food is shown; the move on follows by itself.</summary>
    public async Task Init(IGraphState graphState, ContentItem newFood, GameplayRoomContext context)
    {
        _graphState = graphState;
        itemIcon.Sprite = await _contentManager.LoadAssetIcon(newFood.Info);
        BounceIn();
        GoNextWhenReady(context).Forget();
    }

    /// <summary>The icon bounces back to its own size, and the shine turns once it has grown.</summary>
    private void BounceIn()
    {
        var icon = itemIcon.Transform;
        var scale = icon.LocalScale;
        icon.LocalScale = Vector3.Zero;
        icon.ScaleTo(scale, iconScaleDuration).Ease(Ease.OutBounce).For(this);
        if (shineAnimation is { } shine)
            shine.Transform.ScaleTo(1, shineScaleDuration).Ease(shineScaleCurve).For(this).OnComplete(shine.Play);
    }

    /// <summary>A level with nothing to load counts as loaded.</summary>
    private async Task GoNextWhenReady(GameplayRoomContext context)
    {
        await Wait.Seconds(screenDuration);
        await Wait.While(() => context.GetAssetsLoadProgress() < 1);
        if (this.IsAlive())
            _graphState?.GoNext();
    }
}

/// <summary>The new dessert, large over a turning shine.</summary>
public static class NewFoodBoxTemplate
{
    public const string Address = "UI/Boxes/NewFoodBox";

    private const float IconY = 60;

    [Template(Address)]
    public static SceneObject Create()
    {
        var screen = Kit.Screen(
            Kit.Backdrop(),
            Kit.Shine(out var shine).At(0, IconY).Scaled(0),
            Kit.Icon(out var icon).At(0, IconY).Size(560),
            Kit.Ribbon("label_new_food").Anchored(Anchor.Top, 0, -330),
            Kit.Caption("label_new_food_text").Colored(Palette.Cream).At(0, -420)
        );
        return screen
            .Named(nameof(NewFoodBox))
            .With(
                new NewFoodBox
                {
                    OwnCamera = screen.RequireComponent<Camera>(),
                    itemIcon = icon,
                    shineAnimation = shine,
                }
            );
    }
}
