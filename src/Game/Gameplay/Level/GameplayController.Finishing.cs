/*
 * Carries a level from its last shape reaching the nozzle to the move to the next flow step.
 * OnPrefinish clears the scene, SlideToFinishingView moves the view over several frames and opens
 * WaitingForValve, and SwitchToFinishingAnimation later shuts the nozzle. With a jar,
 * MakeFinishingAnimation waits for two presses before FinishAnimations closes the box; without one
 * the box follows directly. OnLevelComplete then pays and saves. State marks the current stage,
 * and the timers and move callbacks link the stages, so their order matters.
 */
using Dolcetta.Flow.Content;
using Dolcetta.Gameplay.Animations;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Nozzle;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.UI.Services;

namespace Dolcetta.Gameplay.Level;

/// <summary>The finishing sequence: the scene makes way, the view slides and turns, the jar, the box, and the level complete.</summary>
public sealed partial class GameplayController
{
    private FinishingFlowConfig? _finishingFlow;
    private float _finishingTimer;
    private Vector3 _finishingCameraOffset;
    /// <summary>
    /// Starts as true so that a finger still held down from piping does not count as the first
    /// press on the jar; it has to be lifted first.
    /// </summary>
    private bool _screenWasPressed = true;
    /// <summary>
    /// Presses made on the jar so far; only the first and second have effects beyond the press
    /// itself.
    /// </summary>
    private int _jarSteps;
    private MeshSurfacePoints? _meshSurfacePoints;
    private FinalJar? _finalJar;

    private const float FinishingTurnSpeed = 30;
    private const float JarTurnSpeed = 35;
    private const float MoveAwayDepth = 10;
    private const float NozzleLift = 4;
    private const float FinishingViewX = -0.28f;
    private const float SlideRate = 1.1f;
    private const float BoxHeight = 0.3f;

    /// <summary>
    /// Built on first use and then kept, so all the finishing moves read the same curves.
    /// </summary>
    private FinishingFlowConfig FinishingFlow => _finishingFlow ??= FinishTemplates.Flow();

    private Shape LastShape => Conveyour!.Shapes[^1];

    /// <summary>The level's last shape reaches the nozzle: the scene makes way for the finish.</summary>
    private void OnPrefinish()
    {
        CurrentValveState = ValveState.Off;
        // Leaving Process also stops the judging of chunks that pass the nozzle from now on.
        State = GameplayState.CameraFinishMoving;
        SpeedScale = 1;
        speedParticles?.SetActive(false);
        // This pivot sits exactly on the last shape. With the scene visual parented to it, turning
        // the pivot swings the view around the dessert, which is how TurnPivot works.
        var pivot = SceneObject.Create("RTF", LastShape.Transform);
        pivot.Transform.LocalPosition = Vector3.Zero;
        pivot.Transform.LocalRotation = Quaternion.Identity;
        pivot.Transform.LocalScale = Vector3.One;
        if (SceneVisual != null)
        {
            SceneVisual.Transform.SetParent(pivot.Transform);
            // Read after the reparenting, so the slide starts from a position measured from the
            // last shape.
            _finishingCameraOffset = SceneVisual.Transform.LocalPosition;
        }
        BreforeFinishPreparing();
    }

    /// <summary>The rope stays on the finished shape, everything else leaves, and the nozzle changes its skin.</summary>
    private void BreforeFinishPreparing()
    {
        var shapes = Conveyour!.Shapes;
        // With several shapes the rope hangs on the last but one, which the loop below sends down,
        // so the rope sinks with it. With a single shape it hangs on that shape, and the loop
        // moves nothing.
        var carrier = shapes.Count > 1 ? shapes[^2] : shapes[^1];
        var emitter = Valve!.GetFroskCreator()!;
        emitter.DetachFroskMesh().Transform.SetParent(carrier.Transform);
        emitter.TurnOff();
        emitter.Deactivate();
        emitter.StopSound();

        // The shapes sink away while the tape still carries them toward its end.
        var away = FinishingFlow.SceneItemsMoveOutGraph;
        var down = -Vector3.UnitY * MoveAwayDepth;
        for (var i = 0; i < shapes.Count - 1; i++)
            MovingAnimation.AddOffsetTo(shapes[i].SceneObject, away, down);
        if (GetComponentInChildren<ConveyourRoot>() is { } root)
            MovingAnimation.AddOffsetTo(root.SceneObject, away, down);

        if (Valve._supplyAnimation is { } supply)
        {
            var valve = Valve;
            // The second move has to start inside the callback, because MoveBy measures from the
            // position at the time of the call. From height 2 the nozzle goes to 6, changes its
            // skin out of the way, and comes back to 2.
            MoveBy(
                supply.SceneObject,
                away,
                NozzleLift,
                () =>
                {
                    valve.SwapToUnderstudySkin();
                    MoveBy(
                        supply.SceneObject,
                        FinishingFlow.SceneItemsMoveInGraph,
                        -NozzleLift,
                        valve.ForcedDownAndStop
                    );
                }
            );
        }
        LevelProgressAvailable = false;
        // Topping that lands on a shape from here on no longer raises the combo, since
        // FroskCollisionHandler checks this flag.
        ComboBonusIncreaseAvailable = false;
        ComboBonus?.DisableComboBonus();
    }

    /// <summary>
    /// The target is fixed in world space when this is called; later changes to the position do not
    /// shift it.
    /// </summary>
    private static void MoveBy(SceneObject target, AnimationCurve curve, float up, Action? onFinish = null) =>
        MovingAnimation.AddTo(target, curve, target.Transform.Position + Vector3.UnitY * up, onFinish);

    /// <summary>The view slides onto the finished shape with a gentle start and end.</summary>
    private void SlideToFinishingView()
    {
        // Called repeatedly while the camera moves, adding one frame each time. At a rate of 1.1
        // the slide takes about 0.91 seconds.
        _finishingTimer += Time.Delta;
        var t = Math.Clamp(SlideRate * _finishingTimer, 0, 1);
        // The cosine eases both ends: t of 0.25 gives about 0.15, 0.5 gives 0.5 and 1 gives 1.
        var e = (1 - MathF.Cos(MathF.PI * t)) / 2;
        var c = Math.Clamp(e, 0, 1);
        if (SceneVisual != null)
        {
            var (x0, z0) = (_finishingCameraOffset.X, _finishingCameraOffset.Z);
            SceneVisual.Transform.LocalPosition = new Vector3(
                x0 + c * (FinishingViewX - x0),
                SceneVisual.Transform.Position.Y,
                z0 + c * (0 - z0)
            );
        }
        // Until the easing has practically reached its end the state stays as it is, so the next
        // call continues the slide.
        if (e < 0.9999999f)
            return;
        State = GameplayState.WaitingForValve;
        // The skin loads in the background and the state has already changed, so the nozzle can be
        // used before the skin arrives. Levels with a specified frosk keep theirs.
        if (Context is { LevelSettings.useSpecifiedFrosk: false } && Context.FinishFroskSkin is { } skin)
            SwitchToFinishingSkin(skin).Forget();
    }

    private async Task SwitchToFinishingSkin(ContentItem skin)
    {
        if (await _contentManager!.LoadContentAsset<FroskSkinAsset>(skin) is { } asset)
            Valve!.GetFroskCreator()?.SetFroskSkin(asset);
    }

    private void TurnPivot(float degreesPerSecond)
    {
        // Relies on OnPrefinish having put the scene visual under the pivot; without a scene
        // visual nothing turns.
        if (SceneVisual?.Transform.Parent is { } pivot)
            pivot.Rotate(Vector3.UnitY * (degreesPerSecond * Time.Delta));
    }

    /// <summary>The dessert is done: the nozzle lifts away and the jar comes, or the box closes.</summary>
    private void SwitchToFinishingAnimation()
    {
        State = GameplayState.PreFinishingAnimation;
        CurrentValveState = ValveState.Off;
        FinalShapeInstance = LastShape;
        Valve!.GetFroskCreator()?.StopSound();
        _soundHelper?.Value.PlaySound(AudioKeys.UI.Win);
        Conveyour!.Stop();
        var supply = Valve._supplyAnimation;
        // Without a supply animation there is no lift whose end could be awaited, so the next
        // stage starts at once.
        if (supply == null)
        {
            AfterNozzleLift();
            return;
        }
        MoveBy(supply.SceneObject, FinishingFlow.SceneItemsMoveOutGraph, NozzleLift, AfterNozzleLift);
    }

    private void AfterNozzleLift()
    {
        // The jar exists only if CreateScene found one on the level. It has been inactive since
        // then and is shown only once it sits on the dessert.
        if (_finalJar == null)
        {
            FinishAnimations().Forget();
            return;
        }
        State = GameplayState.FinishingAnimation;
        _finalJar.Transform.SetParent(FinalShapeInstance!.Transform);
        _finalJar.Transform.LocalPosition = Vector3.Zero;
        _finalJar.Transform.LocalRotation = Quaternion.Identity;
        _finalJar.Transform.LocalScale = Vector3.One;
        _finalJar.SceneObject.SetActive(true);
        OnReadyToFinalize?.Invoke();
    }

    /// <summary>Each new press presses the jar: the first pours the jam, the second crowns the dessert.</summary>
    private async Task MakeFinishingAnimation()
    {
        TurnPivot(JarTurnSpeed);
        var rope = Valve!.GetFroskCreator()!.FroskMeshObject!;
        // Taken from the rope's mesh once, on the first call, and shared by the jam of both
        // presses.
        _meshSurfacePoints ??= new MeshSurfacePoints(rope.RequireComponent<MeshRenderer>().Mesh!);
        // Only the change from released to pressed counts, so holding the finger gives one press.
        var newPress = UserTouchGameplay && !_screenWasPressed;
        _screenWasPressed = UserTouchGameplay;
        if (!newPress || _finalJar == null)
            return;
        _finalJar.Press(delegate { });
        // Counted before the await below, so calls made while the pieces load cannot repeat a
        // step. A third press still moves the jar but schedules no second box.
        _jarSteps++;
        var shape = LastShape;
        var layer = shape.SceneObject.Layer;
        if (_jarSteps == 1)
        {
            ConfitureFalling.Create(shape.Transform, layer, FinishingFlow);
            Confiture.Create(rope.Transform, layer, FinishingFlow, _meshSurfacePoints);
        }
        else if (_jarSteps == 2)
        {
            var small = await ConfitureFallingPieces.Create(
                true,
                true,
                rope.Transform,
                layer,
                FinishingFlow,
                rope,
                _meshSurfacePoints,
                _contentManager!,
                _inventory!
            );
            // Small pieces hold everything back by one second: the jar leaves after 2 seconds and
            // the box comes after 2.7, instead of 1 and 1.7.
            var delay = small ? 1 : 0;
            var jar = _finalJar;
            AutonomousTimer.Create(delay + JarOutDelay, jar.GetOut);
            AutonomousTimer.Create(delay + BoxDelay, () => FinishAnimations().Forget());
            OnFinalized?.Invoke();
        }
    }

    private const float JarOutDelay = 1;
    private const float BoxDelay = 1.7f;

    /// <summary>The box closes over the dessert, which the meta room receives in it; then the level is complete.</summary>
    private async Task FinishAnimations()
    {
        var level = _currentLevel!;
        _metagameRoomContext?.TypeOfDeliveredObject = level.TypeOfDeliveredObject;
        FinalShapeInstance = LastShape;
        // Used when there is no animated box to name its own type.
        var wait = BoxWaitSeconds(FinalAnimatedBox.BoxType.Unknown);
        if (level.FinishAnimationObject is { } template)
        {
            var box = template.Instantiate(FinalShapeInstance.Transform);
            box.Transform.LocalPosition = Vector3.UnitY * BoxHeight;
            box.Transform.LocalScale = Vector3.One;
            box.Transform.LocalRotation = Quaternion.Identity;
            if (box.GetComponent<FinalAnimatedBox>() is { } closing)
            {
                // A box without colours leaves the last delivered ones in place.
                if (closing.ApplyRandomColors() is { } colors && _metagameRoomContext != null)
                {
                    _metagameRoomContext.DeliveredObjectColor1 = colors.Box;
                    _metagameRoomContext.DeliveredObjectColor2 = colors.Tape;
                }
                if (BoxSound(closing.TypeOfBox) is { } sound)
                    _soundHelper?.Value.PlaySound(sound);
                wait = BoxWaitSeconds(closing.TypeOfBox);
            }
        }
        await Wait.Seconds(wait);
        _soundHelper?.Value.FadeOutCurrentlyPlayingMusic(1);
        OnLevelComplete();
    }

    private static string? BoxSound(FinalAnimatedBox.BoxType type) =>
        type switch
        {
            FinalAnimatedBox.BoxType.Common => "Box",
            FinalAnimatedBox.BoxType.Plastic => "BoxPlastic",
            FinalAnimatedBox.BoxType.Metall => "BoxGold",
            FinalAnimatedBox.BoxType.FastFood => "BoxBurger",
            _ => null,
        };

    private static float BoxWaitSeconds(FinalAnimatedBox.BoxType type) =>
        type == FinalAnimatedBox.BoxType.Metall ? 3.25f : 2.25f;

    /// <summary>The level is won: its result is paid and stored, and the flow moves on.</summary>
    private void OnLevelComplete()
    {
        // A level quit while its box closes is left, not won.
        if (_isOver || IsDestroyed)
            return;
        // AbortAfterFail tests and sets the same flag, so a level ends either won or lost, and
        // only once.
        _isOver = true;
        IsGameplayActive = false;
        // Runs before the tracking below, which reads stars and money from LevelFinish.
        LevelFinish!.Finish(_levelsGraph!, ComboBonus!);
        _gameplayGraphState!.LevelFinish = LevelFinish;
        CompleteLevel?.Invoke();
        TrackLevelFinish(completed: true);
        _inventory!.CurrentLevelIndex += 1;
        CustomPlayerPrefs.SetInt(DayLevelIndexKey, CustomPlayerPrefs.GetInt(DayLevelIndexKey, 0) + 1);
        // Saved after the index has moved on, so the stored progress already points at the next
        // level.
        _inventory.Save();
        GoNextAfterOffers().Forget();
    }

    /// <summary>Every few levels the subscription is offered first; the flow moves on once it has gone.</summary>
    private async Task GoNextAfterOffers()
    {
        if (_subscriptionScreenController != null)
            await _subscriptionScreenController.OnLevelFinishedAsync();
        _gameplayGraphState!.GoNext();
    }

    private const string DayLevelIndexKey = "CurrentDayLevelIndexData";

    /// <summary>
    /// Shared by won and given-up levels. Progress is sent as a whole percentage, cut off rather
    /// than rounded: 30 seconds played against a target of 32 plus an offset of 8 gives 75. Values
    /// not yet available are sent as 0.
    /// </summary>
    private void TrackLevelFinish(bool completed) =>
        _gameAnalytics?.SendFinish(
            completed ? "win" : "lose",
            LevelFinish?.StarsCount ?? 0,
            _obstacles.Count,
            (int)((Score?.ProgressWithOffset ?? 0) * 100),
            LevelFinish?.MoneyCount ?? 0
        );
}
