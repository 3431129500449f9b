using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.UI.Utilities;

namespace Dolcetta.Gameplay.Topping;

/// <summary>
/// Turns the held finger into topping. While it is on it lets out a ring at its own place every layer period and
/// links it to the one before, so that a strand hangs from the nozzle, lands and rides away with the tape; every
/// frame it moves the rings in substeps and rebuilds the one mesh over all of them.
/// </summary>
public sealed class FroskCreator : Component
{
    /// <summary>How the rings leave the nozzle.</summary>
    public enum FroskForm
    {
        None = 0,
        Sine = 1,
        Straight = 2,
    }

    public const int IMPRESSIVE_PUSHING = 22;
    public const int UNIMPRESSIVE_PUSHING = 15;
    public const int VERY_FIRST_PUSHING = 15;
    public const float NewLayerPeriodScale = 1;

    /// <summary>The frame time that the simulation was tuned at.</summary>
    private const float ReferenceFrameTime = 0.0166666f;

    private const int SubstepsPerSpeedScale = 10;
    private const float RopeEndFromTapeEnd = 4.25f;
    private const int WarmUpSubsteps = 2;
    private const float WarmUpTapeTimeScale = 1.5f;
    private const float ShortestReleasableFamily = 5;
    private const float FirstTargetScale = 0.01f;
    private const float SinePushFrequency = 10;

    /// <summary>How fast the ring held at the nozzle sinks, units per second at speed scale 1.</summary>
    [Authored]
    public float speed = 0.5f;

    /// <summary>Tape-time seconds between two rings.</summary>
    [Authored]
    public float newLayerPeriod = 0.5f;

    /// <summary>How far a free ring falls in a substep.</summary>
    [Authored]
    public float gravity = 0.1f;

    /// <summary>The link stiffness that a strand takes when it is let go.</summary>
    [Authored]
    public float strFunction = 0.65f;

    /// <summary>Rings left of this freeze: the end of the rope.</summary>
    [Authored]
    public float minFroskXPosition = 4;

    /// <summary>Draws the topping; it stands at the world origin, since the mesh holds world positions.</summary>
    [Authored]
    public SceneObject? FroskMeshObject;

    private readonly List<FroskParticle> _partsPool = [];
    private readonly List<FroskParticle> _allParts = [];
    private readonly List<FroskParticle> _warmUpParts = [];
    private readonly List<FroskParticle> _removalScratch = [];
    private readonly List<FroskParticle> _linkedParts = [];
    private readonly List<FroskParticle> _watchedParts = [];
    private readonly List<FroskParticle> _unwatchedParts = [];

    private FroskForm _currentFroskForm = FroskForm.Straight;
    private List<FroskParticle>? _newCreatedParts;
    private float _elapsed;
    private int _generation;
    private FroskParticle? _prevPart;
    private int _lastFamilyLength;
    private bool _turnedOn;
    private bool _veryFirstValving = true;
    private float _targetScale = FirstTargetScale;
    private float _str = 1;
    private float _sineAmp;
    private FroskSkinAsset? _froskSkinAsset;
    private Action<Collider, FroskParticle, Vector3> _onCollide = static delegate { };
    private Conveyor? _conveyor;
    private LevelSettings? _levelSettings;
    private string _froskSkinName = "";
    private GameplayRules _gameplayRules = null!;
    private ContentManager _contentManager = null!;
    private SoundHelper _sound = null!;
    private AudioSourceWrapper? _playedFroskSound;

    /// <summary>Live rings, oldest first.</summary>
    public IReadOnlyList<FroskParticle> AllParts => _allParts;

    public bool IsTurnedOn => _turnedOn;

    /// <summary>
    /// Piping the last dessert's decoration: its rope is drawn twisting more tightly than the tape's, so that the short
    /// pile reads as a swirl. Only the drawing changes.
    /// </summary>
    public bool Decorating { get; set; }

    /// <summary>How many times as tightly as on the tape the decoration's ridges turn along it.</summary>
    public const float DecorationTwist = 1.8f;

    /// <summary>The piping form; setting it also stores it as the player's choice.</summary>
    public FroskForm CurrentFroskForm
    {
        get => _currentFroskForm;
        set
        {
            _currentFroskForm = value;
            _gameplayRules.FroskForm.Value = value.ToString();
        }
    }

    /// <summary>How much longer than this frame the reference frame is; a frame of no time counts as one of them.</summary>
    private static float FrameRateRatio => Time.Delta > 0 ? ReferenceFrameTime / Time.Delta : 1;

    private static float RescaleFactor => MathF.Sqrt(FrameRateRatio);

    private MeshRenderer? MeshRenderer => FroskMeshObject?.GetComponent<MeshRenderer>();

    /// <summary>Shows the named topping skin as soon as it has loaded, without changing the player's choice.</summary>
    public string FroskSkinName
    {
        set => SetFroskSkinWithoutSaving(value).Forget();
    }

    public void Construct(
        GameplayRoom gameplayRoom,
        GameplayRules gameplayRules,
        ContentManager contentManager,
        SoundHelper sound
    ) => (_gameplayRules, _contentManager, _sound) = (gameplayRules, contentManager, sound);

    /// <summary>Readies the emitter for a level, in the player's piping form.</summary>
    public Task Init(Conveyor conveyor, Action<Collider, FroskParticle, Vector3> onCollide, LevelSettings levelSettings)
    {
        (_conveyor, _onCollide, _levelSettings) = (conveyor, onCollide, levelSettings);
        if (!Enum.TryParse<FroskForm>(_gameplayRules.FroskForm.Value, out var form))
            return Task.FromException(
                new FormatException($"The stored piping form is not one of {nameof(FroskForm)}.")
            );

        _currentFroskForm = form;
        minFroskXPosition = Conveyor.DestroyPoint + RopeEndFromTapeEnd;
        if (MeshRenderer is { } renderer)
            renderer.Mesh = new Mesh { Name = "Frosk" };
        var skin = levelSettings.useSpecifiedFrosk
            ? levelSettings.specifiedSettings.froskSkinAsset?.Info.name ?? ""
            : _gameplayRules.FroskSkin.Value;
        SetFroskSkinWithoutSaving(skin).Forget();
        return Task.CompletedTask;
    }

    /// <summary>Loads the named topping skin and pipes with it from then on, without changing the player's choice.</summary>
    public async Task SetFroskSkinWithoutSaving(string skinName)
    {
        _froskSkinName = skinName;
        var skin = await _contentManager.LoadContentAsset<FroskSkinAsset>(ContentAsset.AssetType.FroskSkin, skinName);
        // A later choice, or the end of the level, overtook this one while it loaded.
        if (_froskSkinName != skinName || IsDestroyed)
            return;
        if (skin == null)
        {
            Log.Warning($"[FroskCreator] There is no topping skin \"{skinName}\"; the topping keeps its skin.");
            return;
        }
        SetFroskSkin(skin);
    }

    /// <summary>Pipes with this skin from now on, without changing the player's choice.</summary>
    public void SetFroskSkin(FroskSkinAsset skin)
    {
        if (_froskSkinAsset != skin)
            _froskSkinAsset?.SkinMeshGenerator?.Forget();
        (_froskSkinAsset, _froskSkinName) = (skin, skin.Name);
        if (MeshRenderer is { } renderer && skin.Material != null)
            renderer.SharedMaterial = skin.Material;
        skin.SetMainColorToParticles(Transform.Parent ?? Transform);
    }

    public FroskSkinAsset? GetCurrentSkin() => _froskSkinAsset;

    protected override void OnDestroyed() => _froskSkinAsset?.SkinMeshGenerator?.Forget();

    /// <summary>One frame of topping, after the tape has moved by <paramref name="tapeDeltaPos"/>.</summary>
    public void UpdateSelf(Vector3 tapeDeltaPos, float speedScale)
    {
        // A paused game has no frame time to rescale by.
        if (!GameplayController.IsGameplayActive || !SceneObject.ActiveInHierarchy || Time.Delta <= 0)
            return;

        var rescale = RescaleFactor;
        var gravityScale = 1 / MathF.Pow(rescale, 0.33334f);
        var substeps = (int)Math.Round((double)(speedScale * SubstepsPerSpeedScale), MidpointRounding.ToEven);
        FixedUpdate2(_allParts, substeps, true, gravityScale, rescale, tapeDeltaPos, speedScale);
        UpdateTimings(true, speedScale, NewLayerPeriodScale);
    }

    /// <summary>Switches piping on, with a burst that lets topping leave the nozzle at once, or off.</summary>
    public void Turn(bool on, bool impressivePushing)
    {
        if (on == _turnedOn || !SceneObject.ActiveInHierarchy)
            return;

        _turnedOn = on;
        if (!on)
        {
            StopSound();
            return;
        }

        StartSound();
        _warmUpParts.Clear();
        _newCreatedParts = _warmUpParts;
        var rescale = RescaleFactor;
        var veryFirst = _veryFirstValving;
        _veryFirstValving = false;
        var gravityScale = MathUtils.LerpFloat(1, 10 * rescale * rescale, 0.25f, 10, rescale, true);
        var pushing = impressivePushing && !veryFirst ? IMPRESSIVE_PUSHING : UNIMPRESSIVE_PUSHING;
        var steps = (int)
            Math.Round(
                (double)MathUtils.LerpFloat(1, pushing, 0.25f, 0.65f * pushing, rescale, true),
                MidpointRounding.ToEven
            );
        for (var i = 0; i < steps; i++)
        {
            FixedUpdate2(_warmUpParts, WarmUpSubsteps, false, gravityScale, rescale, Vector3.Zero, 1);
            UpdateTimings(false, WarmUpTapeTimeScale, 1);
        }
        _newCreatedParts = null;
    }

    /// <summary>Whether the nozzle may stop now: no strand is being piped, or it is long enough.</summary>
    public bool CanTurnedOff() => _prevPart == null || _lastFamilyLength > ShortestReleasableFamily;

    /// <summary>Starts the piping's squish, unless it plays already.</summary>
    public void StartSound() => _playedFroskSound ??= _sound.PlaySound(AudioKeys.Gameplay.FroskLoop);

    public void StopSound()
    {
        if (_playedFroskSound is { IsValid: true })
            _sound.StopSound(_playedFroskSound);
        _playedFroskSound = null;
    }

    /// <summary>Stops piping without touching the sound.</summary>
    public void TurnOff() => _turnedOn = false;

    public void Deactivate() => SceneObject.SetActive(false);

    /// <summary>Keeps only the newest strand: the newest ring and the rings it reaches backwards.</summary>
    public void DestroyChildrenIslands()
    {
        if (_allParts.Count == 0)
            return;

        _removalScratch.Clear();
        for (var part = _allParts[^1]; part != null; part = part.PrevItem)
            _removalScratch.Add(part);
        _allParts.Clear();
        for (var i = _removalScratch.Count - 1; i >= 0; i--)
            _allParts.Add(_removalScratch[i]);
    }

    /// <summary>A new object holding the topping piped so far, which the emitter no longer touches.</summary>
    public SceneObject DetachFroskMesh()
    {
        var wasOn = _turnedOn;
        _turnedOn = false;
        CreateNewLayer();
        UpdateMesh();

        _partsPool.AddRange(_allParts);
        _allParts.Clear();

        var meshObject = FroskMeshObject!;
        var clone = meshObject.Instantiate(meshObject.Transform.Position, meshObject.Transform.Rotation);
        if (clone.GetComponent<MeshRenderer>() is { } renderer)
        {
            if (renderer.SharedMaterial is { } material)
                renderer.SharedMaterial = material.Copy();
            renderer.Mesh = renderer.Mesh?.Copy();
        }

        UpdateMesh();
        _turnedOn = wasOn;
        return clone;
    }

    private void FixedUpdate2(
        List<FroskParticle> parts,
        int physicTimes,
        bool checkCollisions,
        float gravityScale,
        float dTimeRescale,
        Vector3 tapeDeltaPos,
        float speedScale
    )
    {
        foreach (var part in parts)
            part.UpdateSize(minFroskXPosition, checkCollisions, speedScale / dTimeRescale);

        // A ring let go leaves the list at once; the others are still seen in their order.
        for (var i = 0; i < _allParts.Count; i++)
        {
            if (_allParts[i].CanBeDestroyed())
                OnPartDestroyed(_allParts[i--]);
        }

        SortForSubsteps(parts);
        var substepDelta = tapeDeltaPos / physicTimes;
        for (var i = 0; i < physicTimes; i++)
            RefreshPhysics(gravityScale, substepDelta);
        // No ring that follows its links reads these, so they may take all their substeps at once.
        foreach (var part in _unwatchedParts)
            part.StepAlone(physicTimes, gravityScale, substepDelta);

        foreach (var part in parts)
        {
            if (part.IsFree)
                part.ApplyPositionAndRotation();
        }
    }

    /// <summary>
    /// Splits the free rings by how a substep moves them: those that follow their links, those that move alone but are
    /// read by a ring that follows its links, and those that move alone unread.
    /// </summary>
    private void SortForSubsteps(List<FroskParticle> parts)
    {
        _linkedParts.Clear();
        _watchedParts.Clear();
        _unwatchedParts.Clear();
        foreach (var part in parts)
            part.IsWatched = false;
        foreach (var part in parts)
        {
            if (part.IsFree && part.FollowsLinks)
            {
                _linkedParts.Add(part);
                part.WatchNeighbours();
            }
        }
        foreach (var part in parts)
        {
            if (part.IsFree && !part.FollowsLinks)
                (part.IsWatched ? _watchedParts : _unwatchedParts).Add(part);
        }
    }

    /// <summary>
    /// One substep: every ring that follows its links works out its new centre from the old ones, then they move, and
    /// with them the rings that they read.
    /// </summary>
    private void RefreshPhysics(float gravityScale, Vector3 tapeDeltaPos)
    {
        foreach (var part in _linkedParts)
            part.Precalculate(gravityScale, tapeDeltaPos);
        foreach (var part in _watchedParts)
            part.StepAlone(1, gravityScale, tapeDeltaPos);
        foreach (var part in _linkedParts)
            part.ApplyPrecalculations();
    }

    private void UpdateTimings(bool recreateMesh, float speedScale, float newLayerPeriodScale)
    {
        _elapsed += Time.Delta * speedScale;
        _prevPart?.MoveTo(_prevPart.Position + Vector3.Down * speed * MathF.Sqrt(speedScale) * Time.Delta);

        var period = _currentFroskForm switch
        {
            FroskForm.Straight => newLayerPeriod * newLayerPeriodScale,
            FroskForm.Sine => newLayerPeriod * 0.5f * newLayerPeriodScale,
            _ => 1,
        };
        if (_elapsed > period)
        {
            _elapsed -= period;
            CreateNewLayer();
        }

        if (recreateMesh && _allParts.Count >= 2)
            UpdateMesh();
    }

    private void CreateNewLayer()
    {
        if (_turnedOn)
            AddRing();
        else
            ReleaseFamily();
    }

    private void AddRing()
    {
        var part = GetPartObject();
        part.Transform.Rotation = Quaternion.LookRotation(Vector3.Up, Vector3.Left);
        part.Init(
            this,
            _generation,
            Transform.Position,
            _targetScale,
            _str,
            _conveyor!.Colliders,
            _onCollide,
            _froskSkinAsset!,
            _levelSettings!
        );

        if (_prevPart is { } held)
        {
            if (held.IsTouchGround())
                part.SetAdditionalOrthoVector(_sineAmp * MathF.Sin(SinePushFrequency * Time.UnscaledSinceStart));
            held.SetConnectionToNext(part);
            part.SetConnectionToPrev(held);
            held.SetFree();
        }

        _allParts.Add(part);
        _newCreatedParts?.Add(part);
        _prevPart = part;
        _lastFamilyLength++;
        _generation++;

        _targetScale = _targetScale * 0.6f + 0.104f;
        _str = _str * 0.75f + 0.1625f;
        _sineAmp = _currentFroskForm switch
        {
            FroskForm.Sine => _sineAmp * 0.95f + 0.001f,
            FroskForm.Straight => 0,
            _ => _sineAmp,
        };
    }

    /// <summary>Lets the strand go: its end tapers off, it stiffens and drifts a little along the tape.</summary>
    private void ReleaseFamily()
    {
        if (_prevPart is { } held)
        {
            held.SetFree();
            held.SetTargetScaleWithFade(0);
            held.SetStrFunction(strFunction);
            var stopped = _conveyor!.IsStopped;
            var drift = MathUtils.LerpFloat(1, stopped ? 1.1f : 1.0f, 0.25f, stopped ? 0.5f : 0, FrameRateRatio, true);
            held.ResetAdditionalOrthoVector();
            if (held.IsTouchGround())
                held.SetAdditionalSpeedVector(drift * 0.0075f);
            else
                held.SetAdditionalSpeedVectorWithGradient(drift * 0.005f, drift * -0.01f / _lastFamilyLength);
        }

        (_lastFamilyLength, _prevPart, _str, _targetScale, _sineAmp) = (0, null, strFunction, FirstTargetScale, 0);
    }

    private FroskParticle GetPartObject()
    {
        if (_partsPool.Count == 0)
            return SceneObject.Create("Part", Transform).AddComponent(new FroskParticle());

        var part = _partsPool[^1];
        _partsPool.RemoveAt(_partsPool.Count - 1);
        return part;
    }

    private void OnPartDestroyed(FroskParticle part)
    {
        part.SceneObject.SetActive(false);
        part.NextItem?.DestroyConnectionToPrev();
        part.PrevItem?.DestroyConnectionToNext();
        _allParts.Remove(part);
        _partsPool.Add(part);
    }

    private void UpdateMesh()
    {
        if (_froskSkinAsset?.SkinMeshGenerator is { } generator && MeshRenderer?.Mesh is { } mesh)
        {
            generator.TwistScale = Decorating ? DecorationTwist : 1;
            generator.CreateFroskMesh(mesh, _allParts);
        }
    }
}
