using Dolcetta.Flow.Graph;
using Dolcetta.UI.Widgets.Buttons;

namespace Dolcetta.UI.Widgets.Start;

/// <summary>
/// The meta screen's start control: of its three buttons, for a common level, a level that brings new food and a
/// bonus level, it shows the one that fits the coming level, and hands a press to the screen's start action.
/// </summary>
public sealed class StartGameplayButtonManager : Component
{
    [Authored]
    public StartLevelButton ButtonStartCommonLevel = null!;

    [Authored]
    public StartLevelButton ButtonStartExtraLevel = null!;

    [Authored]
    public StartLevelButton newFoodButton = null!;

    private GameplayGraphState _gameplayGraphState = null!;
    private Action? _onClick;

    /// <summary>Made by <see cref="Init"/>: the meta screen blocks the whole control through it.</summary>
    public BlockableObject Blockable { get; private set; } = new(null);

    public bool JumpsEnable
    {
        set
        {
            foreach (var button in Buttons)
                button.JumpsEnable = value;
        }
    }

    private StartLevelButton[] Buttons => [ButtonStartCommonLevel, ButtonStartExtraLevel, newFoodButton];

    public void Construct(GameplayGraphState gameplayGraphState) => _gameplayGraphState = gameplayGraphState;

    /// <summary>Called by the meta screen once it is ready.</summary>
    public void Init(Action onClickAction)
    {
        Blockable = new BlockableObject(OnBlockStatusChanged);
        UpdateButtonsState();
        _onClick = onClickAction;
    }

    protected override void OnCreated()
    {
        foreach (var button in Buttons)
            button.Init(OnButtonClick);
        _gameplayGraphState.ContextChanged += OnLevelChanged;
    }

    protected override void OnDestroyed()
    {
        foreach (var button in Buttons)
            button.Dispose();
        _gameplayGraphState.ContextChanged -= OnLevelChanged;
    }

    private void OnLevelChanged(GameplayGraphState state) => UpdateButtonsState();

    private void UpdateButtonsState()
    {
        var level = _gameplayGraphState.Context;
        var isExtra = level?.IsExtraLevel == true;
        var isNewFood = level?.GetFirstNewFood() != null;
        ButtonStartCommonLevel.SceneObject.SetActive(!isExtra && !isNewFood);
        newFoodButton.SceneObject.SetActive(isNewFood && !isExtra);
        ButtonStartExtraLevel.SceneObject.SetActive(isExtra);
        var visible =
            isExtra ? ButtonStartExtraLevel
            : isNewFood ? newFoodButton
            : ButtonStartCommonLevel;
        visible.UpdateState();
    }

    private void OnButtonClick() => _onClick?.Invoke();

    private void OnBlockStatusChanged(bool isBlocked)
    {
        foreach (var button in Buttons)
            button.Blocker.ChangeBlocker(this, isBlocked);
    }
}
