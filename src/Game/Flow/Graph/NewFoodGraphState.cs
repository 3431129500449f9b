using Dolcetta.Analytics.Game;
using Dolcetta.Flow.Content;
using Dolcetta.Screens.Result;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Flow.Graph;

/// <summary>
/// The announcement between the meta room and a level that brings a dessert the player does not own yet; the screen
/// moves the flow on by itself.
/// </summary>
public sealed class NewFoodGraphState(
    GameplayGraphState gameplayGraphState,
    UIMessages uiMessages,
    GameAnalytics gameAnalytics
) : GraphState
{
    private const string UnlockType = "free";
    private const string UnlockSource = "level";

    private readonly GameplayGraphState _gameplayGraphState = gameplayGraphState;
    private readonly UIMessages _uiMessages = uiMessages;
    private readonly GameAnalytics _gameAnalytics = gameAnalytics;
    private ContentItem? _newFood;
    private NewFoodBox? _newFoodUI;

    /// <summary>Chooses the coming level's first dessert that the player did not own; the choice is kept either way.</summary>
    public override bool CanEnter()
    {
        _newFood = ComingLevel.GetFirstNewFood();
        return _newFood != null;
    }

    public override async Task Enter()
    {
        var food = _newFood ?? throw new InvalidOperationException("The new food is chosen before it is shown.");
        _gameAnalytics.SendSkinUnlock(food, UnlockType, UnlockSource);
        _newFoodUI = await _uiMessages.ShowAsync<NewFoodBox>();
        await _newFoodUI.Init(this, food, ComingLevel);
    }

    /// <summary>The screen is kept between visits; one that is gone already is not closed again.</summary>
    public override Task Exit()
    {
        if (_newFoodUI is { IsDestroyed: false } box)
            box.Close();
        return Task.CompletedTask;
    }

    /// <summary>The meta room sets it before it moves on.</summary>
    private Gameplay.Level.GameplayRoomContext ComingLevel =>
        _gameplayGraphState.Context ?? throw new InvalidOperationException("No level is coming.");
}
