using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Flow.Graph;

/// <summary>
/// Where the flow starts: it covers the screen at once, then sends a new player straight into the first level and
/// everyone else into the meta room.
/// </summary>
public sealed class InitialGraphState(
    UIOverlay uiOverlay,
    UIConfig uiConfig,
    Inventory inventory,
    LevelsGraph levelsGraph,
    GameplayRoomContext.Factory gameplayContextFactory,
    GameplayGraphState gameplayGraphState
) : GraphState
{
    private const int FirstLevelIndex = 0;

    private readonly UIOverlay _uiOverlay = uiOverlay;
    private readonly UIConfig _uiConfig = uiConfig;
    private readonly Inventory _inventory = inventory;
    private readonly LevelsGraph _levelsGraph = levelsGraph;
    private readonly GameplayRoomContext.Factory _gameplayContextFactory = gameplayContextFactory;
    private readonly GameplayGraphState _gameplayGraphState = gameplayGraphState;

    /// <summary>Completes at once; the way on is chosen once the screen is covered.</summary>
    public override Task Enter()
    {
        _uiOverlay.SetImmediately(this, _uiConfig.StartupOverlayColor, request => GoOn(request).Forget());
        return Task.CompletedTask;
    }

    /// <summary>
    /// The transition covers the screen with a request of its own before this one closes, so the screen stays covered
    /// until the first room is up. A failure leaves the start-up colour on screen.
    /// </summary>
    private async Task GoOn(UIOverlay.OverlayInstance request)
    {
        if (_inventory.CurrentLevelIndex != FirstLevelIndex)
        {
            GoTo<MetaGraphState>();
        }
        else
        {
            var context = _gameplayContextFactory.Create(FirstLevelIndex, _levelsGraph.GetCurrentLevelSettings());
            await context.Initialize();
            _gameplayGraphState.Context = context;
            context.DownloadDependenciesSilent();
            // What the level needs comes behind the download dialog, which then gives its new shapes; a failed
            // download does not stop the flow: the level starts with what it has.
            await context.TryStartGame();
            GoTo<GameplayGraphState>();
        }
        request.Close();
    }
}
