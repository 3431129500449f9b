using Dolcetta.DevTools.Panel;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Flow.Graph;

/// <summary>
/// The game's one flow graph: its states, the ordered ways out of each with their conditions and overlay colours, and
/// the current state. The start of the game builds it and enters the initial state.
/// </summary>
public sealed class GameGraph(
    InitialGraphState initialState,
    GameplayGraphState gameplayState,
    MetaGraphState metaState,
    LevelResultGraphState levelResultState,
    ItemProgressGraphState itemProgressState,
    NineChestsGraphState nineChestsState,
    LotteryGraphState lotteryState,
    SingleChestGraphState singleChestState,
    NewFoodGraphState newFoodState,
    GraphStateTransition.Factory transitionFactory,
    Inventory inventory,
    UIConfig uiConfig
)
{
    private const string CheatsCategory = "Game states";

    private readonly InitialGraphState _initialState = initialState;
    private readonly GameplayGraphState _gameplayState = gameplayState;
    private readonly MetaGraphState _metaState = metaState;
    private readonly LevelResultGraphState _levelResultState = levelResultState;
    private readonly ItemProgressGraphState _itemProgressState = itemProgressState;
    private readonly NineChestsGraphState _nineChestsState = nineChestsState;
    private readonly LotteryGraphState _lotteryState = lotteryState;
    private readonly SingleChestGraphState _singleChestState = singleChestState;
    private readonly NewFoodGraphState _newFoodState = newFoodState;
    private readonly GraphStateTransition.Factory _transitionFactory = transitionFactory;
    private readonly Inventory _inventory = inventory;
    private readonly UIConfig _uiConfig = uiConfig;

    /// <summary>None until <see cref="Initialize"/>; then written by the transitions.</summary>
    public IGraphState? CurrentState { get; set; }

    /// <summary>
    /// Wires every state's ways out, then enters the initial state, which only covers the screen: this ends within the
    /// call, and the first room comes on later frames. Called once.
    /// </summary>
    public Task Initialize()
    {
        var startup = _uiConfig.StartupOverlayColor;
        _initialState.AddTransitions(
            _transitionFactory.Create(_gameplayState).SetColor(startup),
            _transitionFactory.Create(_metaState).SetColor(startup)
        );
        var newFood = _uiConfig.NewFoodOverlayColor;
        _metaState.AddTransitions(
            _transitionFactory.Create(_newFoodState).SetColor(newFood),
            _transitionFactory.Create(_gameplayState)
        );
        _newFoodState.AddTransitions(_transitionFactory.Create(_gameplayState).SetColor(newFood));
        // After a level: a prize screen where its rules allow, then the result, which an abandoned level skips.
        _gameplayState.AddTransitions(
            _transitionFactory.Create(_metaState).AddPredicates(() => _gameplayState.ForceGoToMetaOnFinish),
            _transitionFactory.Create(_levelResultState).AddPredicates(IsFirstLevel),
            _transitionFactory.Create(_lotteryState),
            _transitionFactory.Create(_singleChestState),
            _transitionFactory.Create(_levelResultState),
            _transitionFactory.Create(_metaState)
        );
        _lotteryState.AddTransitions(
            _transitionFactory.Create(_levelResultState),
            _transitionFactory.Create(_metaState)
        );
        _singleChestState.AddTransitions(
            _transitionFactory.Create(_levelResultState),
            _transitionFactory.Create(_metaState)
        );
        _levelResultState.AddTransitions(
            _transitionFactory.Create(_itemProgressState),
            _transitionFactory.Create(_nineChestsState),
            _transitionFactory.Create(_metaState)
        );
        _itemProgressState.AddTransitions(
            _transitionFactory.Create(_nineChestsState),
            _transitionFactory.Create(_metaState)
        );
        _nineChestsState.AddTransitions(_transitionFactory.Create(_metaState));

        CurrentState = _initialState;
        return _initialState.Enter();
    }

    /// <summary>A way to a state with no colour and no conditions.</summary>
    public GraphStateTransition NewTransition(IGraphState state) => _transitionFactory.Create(state);

    /// <summary>Leaves the current state for another at once, whatever the current state's own ways out are.</summary>
    public void ForceSetState(IGraphState state) => NewTransition(state).Play();

    /// <summary>
    /// Buttons in the debug panel that open a state's screen at once, over whatever is shown. The shipped game never
    /// offers them.
    /// </summary>
    public void AddCheats()
    {
        AddCheat("Lottery", _lotteryState);
        AddCheat("Nine chests", _nineChestsState);
        AddCheat("Single chest", _singleChestState);
        AddCheat("New food", _newFoodState);
    }

    private void AddCheat(string name, IGraphState state) =>
        DebugPanel.Current.AddOption(DebugOption.Button(name, () => ForceSetState(state), CheatsCategory));

    /// <summary>The stored level index is still the first one's.</summary>
    private bool IsFirstLevel() => _inventory.CurrentLevelIndex <= 0;
}
