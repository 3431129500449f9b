/*
 * Ties the start button and the order bubble to the state of the cafe's line. CafeQueueView drives
 * it through two events: a customer ordering fades the button in and shows the bubble, and a move
 * of the line hides both until the next order. Construct must come before the component is
 * enabled, as OnEnabled subscribes to the view. Enabling also reads the view's current state,
 * which covers an order placed before the subscription.
 */
using Dolcetta.Assets.Keys;
using Dolcetta.Cafe.Customers;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Gameplay.Level;

namespace Dolcetta.Cafe.Queue;

/// <summary>Shows the start button while a customer orders, with the bubble of what it ordered over its head.</summary>
public sealed class CafeQueueUI : Component
{
    [Authored]
    public CanvasGroup startButtonFade = null!;

    [Authored]
    public float startButtonFadeDuration = 0.3f;

    [Authored]
    public FoodRequestWidget foodRequestWidget = null!;

    private CafeQueueView _queueView = null!;
    private LevelsRemoteConfig _levelsRemoteConfig = null!;
    private ContentManager _contentManager = null!;

    public void Construct(CafeQueueView queueView, LevelsRemoteConfig levelsRemoteConfig, ContentManager contentManager)
    {
        _queueView = queueView;
        _levelsRemoteConfig = levelsRemoteConfig;
        _contentManager = contentManager;
    }

    protected override void OnEnabled()
    {
        _queueView.QueueMoveStarted += OnQueueMoveStarted;
        _queueView.CustomerOrdered += OnOrdering;
        // Hiding comes first, since InitializeWidget may show the button again straight away.
        HideStartButton();
        InitializeWidget();
    }

    protected override void OnDisabled()
    {
        _queueView.QueueMoveStarted -= OnQueueMoveStarted;
        _queueView.CustomerOrdered -= OnOrdering;
    }

    private void HideStartButton()
    {
        // A fade still running would go on raising the alpha after it is set to 0.
        Tweens.Kill(startButtonFade);
        startButtonFade.Alpha = 0;
        startButtonFade.TakesHits = false;
    }

    private void InitializeWidget()
    {
        // Replays the order for the front customer. An empty line does not match the pattern, and
        // during a reaction the front customer is not ordering yet; in both cases CustomerOrdered
        // brings the button later.
        if (!_queueView.IsInCharacterReactionState && _queueView.Customers is [var front, ..])
            OnOrdering(front);
    }

    private void OnQueueMoveStarted()
    {
        HideStartButton();
        foodRequestWidget.Hide();
    }

    private void OnOrdering(Customer customer)
    {
        // Set before the fade, so the button can be pressed while it is still appearing.
        startButtonFade.TakesHits = true;
        startButtonFade.FadeTo(1, startButtonFadeDuration);
        TryShowWidget(customer);
    }

    private void TryShowWidget(Customer customer)
    {
        // From here on, each early return leaves out just the bubble; the start button is already
        // on its way in.
        if (customer.ClientData is not { } client)
            return;
        var context = client.GameplayContext;
        var preset = _levelsRemoteConfig.GetPreset(context.LevelSettings.levelType);
        // The sprite preset for the level's type wins; without one, the icon of the ordered
        // dessert is used. For example, a level with a preset sprite shows that sprite even if it
        // also brings a new dessert.
        AssetReference<Sprite> icon;
        if (preset?.foodRequestSprite is { } sprite && !sprite.IsEmpty())
            icon = sprite;
        else if (OrderedFood(context) is { } food && _contentManager.TryGetIconReference(food.Info, out var foodIcon))
            icon = foodIcon;
        else
            return;
        foodRequestWidget.Show(customer, icon).Forget();
    }

    /// <summary>
    /// The dessert the customer asks for: the one the level brings new, which the screen before it shows, else the
    /// level's first.
    /// </summary>
    private static ContentItem? OrderedFood(GameplayRoomContext context) =>
        context.GetFirstNewFood() ?? (context.FoodShapes.Count > 0 ? context.FoodShapes[0] : null);
}
