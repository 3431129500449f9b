using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Nozzle;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.UI.Services;

namespace Dolcetta.Gameplay.Level;

/// <summary>The jar over the finished dessert: each new press presses it, the first pours the jam, the second crowns it.</summary>
public sealed class JarStep(
    LevelRun run,
    Conveyor conveyor,
    Valve valve,
    SceneVisual? sceneVisual,
    FinishingFlowConfig finishingFlow,
    ContentManager contentManager,
    Inventory inventory,
    ClosingBox closingBox,
    Action finalized
)
{
    private const float JarTurnSpeed = 35;
    private const float JarOutDelay = 1;
    private const float BoxDelay = 1.7f;

    // A finger held down from before the jar came must be lifted first.
    private bool _screenWasPressed = true;
    private int _jarSteps;
    private MeshSurfacePoints? _meshSurfacePoints;

    /// <summary>One frame of the jar step; only a new press does more than turn the dessert.</summary>
    public async Task MakeFinishingAnimation()
    {
        LevelFinishing.TurnPivot(sceneVisual, JarTurnSpeed);
        var rope = valve.GetFroskCreator()!.FroskMeshObject!;
        _meshSurfacePoints ??= new MeshSurfacePoints(rope.RequireComponent<MeshRenderer>().Mesh!);
        var newPress = run.UserTouchGameplay && !_screenWasPressed;
        _screenWasPressed = run.UserTouchGameplay;
        if (!newPress || run.FinalJar is not { } jar)
            return;
        jar.Press(delegate { });
        _jarSteps++;
        var shape = conveyor.Shapes[^1];
        var layer = shape.SceneObject.Layer;
        if (_jarSteps == 1)
        {
            ConfitureFalling.Create(shape.Transform, layer, finishingFlow);
            Confiture.Create(rope.Transform, layer, finishingFlow, _meshSurfacePoints);
        }
        else if (_jarSteps == 2)
        {
            var small = await ConfitureFallingPieces.Create(
                true,
                true,
                rope.Transform,
                layer,
                finishingFlow,
                rope,
                _meshSurfacePoints,
                contentManager,
                inventory
            );
            var delay = small ? 1 : 0;
            AutonomousTimer.Create(delay + JarOutDelay, jar.GetOut);
            AutonomousTimer.Create(delay + BoxDelay, () => closingBox.FinishAnimations().Forget());
            finalized();
        }
    }
}
