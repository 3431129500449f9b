using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Topping;
using Dolcetta.Services.Haptics;
using Dolcetta.UI.Services;

namespace Dolcetta.Gameplay.Nozzle;

/// <summary>
/// The nozzle: it turns the level's request to open or close into the press and lift motion, switches the topping
/// on once the press is down and off once the strand is long enough, shows the spray and wears the nozzle skin.
/// </summary>
public sealed class Valve : Component
{
    [Authored]
    public FroskCreator? froskCreator;

    /// <summary>The spray shown while supplying.</summary>
    [Authored]
    public SceneObject? particles;

    [Authored]
    public SupplyAnimation? _supplyAnimation;

    /// <summary>Where the nozzle skins hang.</summary>
    [Authored]
    public Transform? supplySpawnPoint;

    private ValveAsset? _gameplayValveAsset;
    private ValveAsset? _finishValveAsset;
    private ValveAsset? _understudyValveAsset;
    private Conveyor? _conveyor;
    private bool _enableEffects;
    private SkinAnimationController? _skinAnimationController;
    private VibrationService? _vibration;
    private ValveAssetFactory _valveAssetFactory = new();
    private int _hapticPeriodCounter;

    /// <summary>Supplying frames between two selection pulses.</summary>
    public const int HAPTIC_PERIOD_ANDROID = 3;

    /// <summary>Whether the nozzle is asked to be open.</summary>
    public bool IsSupplying { get; private set; }

    /// <summary>The nozzle skin shown now.</summary>
    public ValveAsset? Asset { get; private set; }

    /// <summary>Where the topping leaves the nozzle.</summary>
    public Vector3 SpawnPos => froskCreator!.Transform.Position;

    public void Construct(
        Inventory inventory,
        ContentManager contentManager,
        VibrationService vibrationService,
        ValveAssetFactory valveAssetFactory
    ) => (_vibration, _valveAssetFactory) = (vibrationService, valveAssetFactory);

    public async Task Init(
        Conveyor conveyor,
        ValveAsset valvePrefab,
        ValveAsset finishValvePrefab,
        Action<Collider, FroskParticle, Vector3> onFroskCollision,
        LevelSettings levelSettings,
        bool enableEffects
    )
    {
        _conveyor = conveyor;
        if (froskCreator != null)
            await froskCreator.Init(conveyor, onFroskCollision, levelSettings);
        (_gameplayValveAsset, _finishValveAsset) = (valvePrefab, finishValvePrefab);
        LoadGameplayValveAsset();
        LoadFinishValveSkin();
        if (froskCreator != null)
            froskCreator.Transform.LocalPosition = new Vector3(0, levelSettings.froskCreatorPositionY, 0);
        if (supplySpawnPoint != null)
            supplySpawnPoint.LocalPosition = new Vector3(0, levelSettings.supplyPositionY, 0);
        _enableEffects = enableEffects;
    }

    public FroskCreator? GetFroskCreator() => froskCreator;

    /// <summary>This frame's request: open or closed, with an emphasised push or not.</summary>
    public void Supply(bool isOn, bool impressivePushing)
    {
        if (froskCreator != null)
        {
            if (isOn)
            {
                if (_supplyAnimation is { Ready: true } && IsSupplying)
                {
                    froskCreator.Turn(true, impressivePushing);
                    MakeHaptic();
                }
            }
            else if (!froskCreator.CanTurnedOff())
            {
                return;
            }
            else
            {
                froskCreator.Turn(false, impressivePushing);
            }
        }

        if (_skinAnimationController.IsAlive())
        {
            if (isOn)
                _skinAnimationController.TouchDown();
            else
                _skinAnimationController.TouchUp();
        }

        if (IsSupplying == isOn)
            return;

        IsSupplying = isOn;
        _supplyAnimation?.Animate(isOn);
        TurnParticles(isOn);
    }

    /// <summary>The hand feels the piping: a light pulse every few frames while topping flows.</summary>
    public void MakeHaptic()
    {
        if (++_hapticPeriodCounter < HAPTIC_PERIOD_ANDROID)
            return;
        _hapticPeriodCounter = 0;
        _vibration?.Vibrate(HapticTypes.Selection);
    }

    /// <summary>Whether the nozzle is open with its press finished, so that topping flows.</summary>
    public bool IsSupplyingInProcess() => IsSupplying && _supplyAnimation is { Ready: true };

    public void TurnParticles(bool isOn)
    {
        if (_enableEffects)
            particles?.SetActive(isOn);
    }

    public void ProcessNoFatalObstacle()
    {
        if (_skinAnimationController.IsAlive())
            _skinAnimationController.ProcessNoFatalObstacle();
    }

    public void SetSupplyAnimationTimeScale(float timeScale)
    {
        if (_supplyAnimation != null)
            _supplyAnimation.TimeScale = timeScale;
    }

    public float GetPushingHeight() => _supplyAnimation?.GetPushingHeight() ?? 0;

    public void ForcedDownAndStop() => _supplyAnimation?.ForcedDownAndStop();

    public void LoadGameplayValveAsset()
    {
        Asset = MakeSkin(_gameplayValveAsset);
        if (Asset?.GetComponentInChildren<SkinAnimationController>() is { } controller)
            _skinAnimationController = controller;
    }

    public void LoadFinishValveSkin()
    {
        _understudyValveAsset = MakeSkin(_finishValveAsset);
        _understudyValveAsset?.SceneObject.SetActive(false);
    }

    /// <summary>Puts on the finishing skin in place of the play skin.</summary>
    public void SwapToUnderstudySkin()
    {
        if (_understudyValveAsset == null)
            LoadFinishValveSkin();
        var previous = Asset;
        Asset = _understudyValveAsset;
        Asset?.SceneObject.SetActive(true);
        Replace(previous);
    }

    /// <summary>Changes the nozzle's look at once.</summary>
    public void UpdateSkin(ValveAsset asset)
    {
        var previous = Asset;
        Asset = MakeSkin(asset);
        Replace(previous);
    }

    private ValveAsset? MakeSkin(ValveAsset? template) =>
        template == null || supplySpawnPoint == null ? null : _valveAssetFactory.Create(template, supplySpawnPoint);

    private void Replace(ValveAsset? previous)
    {
        if (previous.IsAlive() && previous != Asset)
            previous.SceneObject.Destroy();
        if (Asset?.GetComponentInChildren<SkinAnimationController>() is { } controller)
            _skinAnimationController = controller;
    }

    /// <summary>Makes a nozzle skin under its parent, where the template places it; the level room's installer gives one that injects.</summary>
    public class ValveAssetFactory
    {
        public virtual ValveAsset Create(ValveAsset template, Transform parent) => template.Instantiate(parent);
    }
}
