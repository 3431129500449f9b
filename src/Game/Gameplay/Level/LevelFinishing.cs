using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Gameplay.Animations;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Nozzle;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Visuals;
using State = Dolcetta.Gameplay.Level.GameplayController.GameplayState;
using ValveState = Dolcetta.Gameplay.Level.GameplayController.ValveState;

namespace Dolcetta.Gameplay.Level;

/// <summary>
/// The way into the finish, led by the markers under the final shape: the scene makes way and the view slides onto
/// the shape, the finishing topping pass turns it, and the nozzle lifts away for the jar or the box.
/// </summary>
public sealed class LevelFinishing(
    LevelRun run,
    Conveyor conveyor,
    Valve valve,
    SceneVisual? sceneVisual,
    SceneObject? speedParticles,
    ConveyourRoot? conveyorRoot,
    LevelSettings settings,
    FinishingFlowConfig finishingFlow,
    Lazy<SoundHelper> soundHelper,
    ClosingBox closingBox,
    Action readyToDecorate,
    Action readyToFinalize
)
{
    /// <summary>Degrees per second that the finished shape turns through the finishing pass.</summary>
    public const float FinishingTurnSpeed = 30;

    private const string PivotName = "RTF";
    private const float MoveAwayDepth = 10;
    private const float NozzleLift = 4;
    private const float FinishingViewX = -0.28f;
    private const float SlideRate = 1.1f;
    private const float SlideDone = 0.9999999f;

    /// <summary>
    /// The field of view that the camera narrows to as the view slides onto the finished dessert: the topping piped
    /// there is the picture's star, and the jar and the box still fit above and around it.
    /// </summary>
    public const float FinishingFieldOfView = 29;

    private float _finishingTimer;
    private Vector3 _finishingCameraOffset;
    private float _playFieldOfView;

    private Shape LastShape => conveyor.Shapes[^1];

    /// <summary>Turns the view's pivot, the finished shape, about the up axis.</summary>
    public static void TurnPivot(SceneVisual? sceneVisual, float degreesPerSecond)
    {
        if (sceneVisual?.Transform.Parent is { } pivot)
            pivot.Rotate(Vector3.UnitY * (degreesPerSecond * Time.Delta));
    }

    /// <summary>The level's last shape reaches the nozzle: the view hangs on it, and the scene makes way for the finish.</summary>
    public void OnPrefinish()
    {
        run.ValveState = ValveState.Off;
        run.State = State.CameraFinishMoving;
        run.SpeedScale = 1;
        speedParticles?.SetActive(false);
        var pivot = SceneObject.Create(PivotName, LastShape.Transform);
        pivot.Transform.LocalPosition = Vector3.Zero;
        pivot.Transform.LocalRotation = Quaternion.Identity;
        pivot.Transform.LocalScale = Vector3.One;
        if (sceneVisual != null)
        {
            sceneVisual.Transform.SetParent(pivot.Transform);
            _finishingCameraOffset = sceneVisual.Transform.LocalPosition;
            _playFieldOfView = sceneVisual._cam?.FieldOfView ?? 0;
        }
        BreforeFinishPreparing();
    }

    /// <summary>The finishing topping pass begins: the tape runs only while the finger is down.</summary>
    public void OnFinish()
    {
        run.ValveState = ValveState.FinishingTimelaps;
        run.State = State.FinishingSupplying;
        if (valve.GetFroskCreator() is { } emitter)
        {
            emitter.SceneObject.SetActive(true);
            emitter.Decorating = true;
        }
        readyToDecorate();
    }

    /// <summary>The rope stays on the finished shape, everything else leaves, and the nozzle changes its skin.</summary>
    private void BreforeFinishPreparing()
    {
        var shapes = conveyor.Shapes;
        var carrier = shapes.Count > 1 ? shapes[^2] : shapes[^1];
        var emitter = valve.GetFroskCreator()!;
        emitter.DetachFroskMesh().Transform.SetParent(carrier.Transform);
        emitter.TurnOff();
        emitter.Deactivate();
        emitter.StopSound();

        // The shapes, the rope on its carrier and the tape sink away while the tape still carries the shapes toward
        // its end. Once down they are no longer drawn: the view that then turns about the finished dessert looks far
        // enough down to catch them.
        var away = finishingFlow.SceneItemsMoveOutGraph;
        var down = -Vector3.UnitY * MoveAwayDepth;
        for (var i = 0; i < shapes.Count - 1; i++)
            SendAway(shapes[i].SceneObject, away, down);
        if (conveyorRoot != null)
            SendAway(conveyorRoot.SceneObject, away, down);

        if (valve._supplyAnimation is { } supply)
        {
            MoveBy(
                supply.SceneObject,
                away,
                NozzleLift,
                () =>
                {
                    valve.SwapToUnderstudySkin();
                    MoveBy(
                        supply.SceneObject,
                        finishingFlow.SceneItemsMoveInGraph,
                        -NozzleLift,
                        valve.ForcedDownAndStop
                    );
                }
            );
        }
        run.LevelProgressAvailable = false;
        run.ComboBonusIncreaseAvailable = false;
        run.ComboBonus?.DisableComboBonus();
    }

    private static void SendAway(SceneObject target, AnimationCurve curve, Vector3 offset) =>
        MovingAnimation.AddOffsetTo(target, curve, offset, () => StopDrawing(target));

    private static void StopDrawing(SceneObject target)
    {
        foreach (var renderer in target.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.Enabled = false;
    }

    private static void MoveBy(SceneObject target, AnimationCurve curve, float up, Action? onFinish = null) =>
        MovingAnimation.AddTo(target, curve, target.Transform.Position + Vector3.UnitY * up, onFinish);

    /// <summary>The view slides onto the finished shape with a gentle start and end; then the finishing skin is on.</summary>
    public void SlideToFinishingView()
    {
        _finishingTimer += Time.Delta;
        var t = Math.Clamp(SlideRate * _finishingTimer, 0, 1);
        var e = (1 - MathF.Cos(MathF.PI * t)) / 2;
        var c = Math.Clamp(e, 0, 1);
        if (sceneVisual != null)
        {
            var (x0, z0) = (_finishingCameraOffset.X, _finishingCameraOffset.Z);
            sceneVisual.Transform.LocalPosition = new Vector3(
                x0 + c * (FinishingViewX - x0),
                sceneVisual.Transform.Position.Y,
                z0 + c * (0 - z0)
            );
            if (sceneVisual._cam is { } camera)
                camera.FieldOfView = _playFieldOfView + c * (FinishingFieldOfView - _playFieldOfView);
        }
        if (e < SlideDone)
            return;
        run.State = State.WaitingForValve;
        if (!settings.useSpecifiedFrosk && run.FinishingSkin is { } skin)
            valve.GetFroskCreator()?.SetFroskSkin(skin);
    }

    /// <summary>The dessert is done: the nozzle lifts away and the jar comes, or the box closes.</summary>
    public void SwitchToFinishingAnimation()
    {
        run.State = State.PreFinishingAnimation;
        run.ValveState = ValveState.Off;
        run.FinalShapeInstance = LastShape;
        valve.GetFroskCreator()?.StopSound();
        soundHelper.Value.PlaySound(AudioKeys.UI.Win);
        conveyor.Stop();
        if (valve._supplyAnimation is { } supply)
            MoveBy(
                supply.SceneObject,
                finishingFlow.SceneItemsMoveOutGraph,
                NozzleLift,
                () =>
                {
                    // The nozzle's work is done, and the view that looks down on the jar and the box still catches its
                    // tip up there.
                    StopDrawing(supply.SceneObject);
                    AfterNozzleLift();
                }
            );
        else
            AfterNozzleLift();
    }

    private void AfterNozzleLift()
    {
        if (run.FinalJar is not { } jar)
        {
            closingBox.FinishAnimations().Forget();
            return;
        }
        run.State = State.FinishingAnimation;
        jar.Transform.SetParent(run.FinalShapeInstance!.Transform);
        jar.Transform.LocalPosition = Vector3.Zero;
        jar.Transform.LocalRotation = Quaternion.Identity;
        jar.Transform.LocalScale = Vector3.One;
        jar.SceneObject.SetActive(true);
        readyToFinalize();
    }
}
