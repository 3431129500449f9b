/*
 * Shapes reach the tape in two phases that share one path. InitializeAsync loads the templates
 * first; OnUpdate then streams random food while preStartGenerationAvailable is on, and FillTape
 * later lays the level's list in one pass, ending with Conveyor.CreateFinish, which calls back
 * into GenerateFinish. Each of these goes through Generate, which makes a single shape or a group
 * and raises ChunkReady, the event by which the conveyor takes shapes on. Order matters
 * throughout, since a shape laid by the level is placed from _currentShape, the last one made, and
 * Generate keeps fever state from call to call.
 */
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Shapes;
using ShapeType = Dolcetta.Flow.Config.LevelSettings.ShapeType;

namespace Dolcetta.Gameplay.Tape;

/// <summary>
/// Turns a level's data into shapes on the tape: a stream of random shapes while the player has not started, then the
/// whole level at once (food, groups, obstacles, fever runs) and the two finish shapes, each wrapped in a chunk.
/// </summary>
public sealed class ShapeGenerator : Component
{
    /// <summary>
    /// The x used when no living shape is there to measure from.
    /// </summary>
    private const float BaseOffset = 2;
    private const float StartGroupWeight = 100;
    /// <summary>
    /// New pre-start shapes are measured against this point; its x matches the 3 that OnUpdate
    /// passes to Generate as a position.
    /// </summary>
    private static readonly Vector3 PreStartSpawn = new(3, 0, 0);
    private const float PreStartSpacing = 2;

    /// <summary>
    /// Each fever run overwrites this with the configured start shape, so an authored value holds
    /// only until the first run.
    /// </summary>
    [Authored]
    public Shape? _feverModeStartPrefab;

    /// <summary>The spacer before the final shape.</summary>
    [Authored]
    public Shape? _preFinalPrefab;

    /// <summary>The shape that carries the finished product.</summary>
    [Authored]
    public Shape? _finalPrefab;

    /// <summary>
    /// Replaced during initialization when the finish settings name a paper that loads; otherwise
    /// the authored one stays.
    /// </summary>
    [Authored]
    public SceneObject? paperForFinalShape;

    /// <summary>What a category's weight is multiplied by each time it is picked.</summary>
    [Authored]
    public float generationWeightDecline = 0.2f;

    /// <summary>Pre-start shapes in the order they came.</summary>
    public List<Shape> preStarShapes { get; } = [];

    /// <summary>Pre-start shapes keep coming while this is on.</summary>
    [Authored]
    public bool preStartGenerationAvailable;

    private readonly List<Shape> _prefabs = [];
    /// <summary>
    /// The loaded food templates with HasSet. Membership here makes Generate build a group, and the
    /// group's further shapes are drawn from this list.
    /// </summary>
    private readonly List<Shape> _shapeSet = [];
    private readonly List<Shape> _shapesGameObjectsList = [];
    private readonly List<ShapesGroup> _prefabGroups = [];
    /// <summary>
    /// The last shape made in either phase, including the last of a group. As it is shared, the
    /// level's first shape lines up behind the last pre-start shape if that is still alive.
    /// </summary>
    private Shape? _currentShape;
    private float _maxShapeLength = float.MaxValue;
    /// <summary>
    /// On from a fever run's start plate until the first shape generated after the run. While it is
    /// on, chunks are made as fever chunks, grouping is off and the level's gap is left out, except
    /// before the start plate.
    /// </summary>
    private bool _feverModeEnabled;
    private LevelSettings _levelSettings = new();
    private float _lastShapeDistance = 3;
    private bool _prefabsAvailable;
    private bool _isActive;
    private ShapeFactory _shapeFactory = new();
    private ContentManager? _contentManager;
    private Inventory? _inventory;
    private LevelsRemoteConfig? _levelsRemoteConfig;
    private GameplayRoomConfig? _gameplayRoomConfig;
    private LevelsConfiguration _levelsConfiguration = new();

    /// <summary>Raised for every chunk made, with whether it carries a coin and a key.</summary>
    public event Action<ShapesChunk, bool, bool>? ChunkReady;

    /// <summary>Raised as a fever run is laid out, with its number of shapes, for the level's fever tally.</summary>
    public event Action<int>? FeverRunStarted;

    public LevelAsset? CurrentLevelAsset { get; private set; }
    public Conveyor? ParentConveyor { get; set; }
    public FinishShapesConfig.FinishShapeSettings? CurrentFinishShapeSettings { get; private set; }

    /// <summary>The level's shapes made since the start, in order.</summary>
    public IReadOnlyList<Shape> ShapesGameObjects => _shapesGameObjectsList;

    public bool HasFeverModeStartPrefab => _feverModeStartPrefab != null;
    public bool IsActive => _isActive;

    public void Construct(
        GameplayRoom gameplayRoom,
        ContentManager contentManager,
        LevelsConfiguration levelsConfiguration,
        ShapeFactory shapeFactory,
        Inventory inventory,
        LevelsRemoteConfig levelsRemoteConfig
    )
    {
        // With a config of another type this is null, which means no length limit and no key or
        // coin template for the chunks.
        _gameplayRoomConfig = gameplayRoom.Config as GameplayRoomConfig;
        _contentManager = contentManager;
        _levelsConfiguration = levelsConfiguration;
        _shapeFactory = shapeFactory;
        _inventory = inventory;
        _levelsRemoteConfig = levelsRemoteConfig;
    }

    public async Task InitializeAsync(LevelSettings levelSettings, TapeContent content)
    {
        _levelSettings = levelSettings;
        CurrentLevelAsset = GetComponent<LevelAsset>();
        var level = _inventory?.CurrentLevelIndex ?? 0;
        _maxShapeLength = _gameplayRoomConfig?.MaxShapeLengthOnLevel(level) ?? float.MaxValue;
        // Food has to come before the finish, because the final shape may be looked up among the
        // loaded food templates.
        await LoadFoodTemplates(content);
        await InitializeFinishShape(content.Finish);
    }

    public void StartGeneration() => _isActive = true;

    /// <summary>Lays every entry of the level's shapes list, then the finish.</summary>
    public void FillTape()
    {
        // The entries must be laid in list order, since each position is worked out from the shape
        // before it.
        foreach (var entry in _levelSettings.shapesList)
        {
            switch (entry.shapeType)
            {
                case ShapeType.Base:
                    var template = PickFood();
                    if (template != null)
                        Generate(
                            template,
                            entry.containsCoin,
                            entry.containsKey && !entry.containsCoin,
                            entry.positionOffset,
                            false
                        );
                    break;
                case ShapeType.Obstacle:
                    if (_levelsConfiguration.obstacleShape is { } obstacle)
                        Generate(obstacle, false, false, entry.positionOffset, false);
                    break;
                case ShapeType.Fever:
                    CreateFeverMode();
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(entry.shapeType), entry.shapeType, "Unknown entry");
            }
        }
        // The conveyor guards this call so that the finish is laid once, then calls GenerateFinish
        // here.
        ParentConveyor?.CreateFinish();
    }

    /// <summary>The spacer and the final shape, and the paper on the final one.</summary>
    public void GenerateFinish()
    {
        if (_preFinalPrefab != null)
            Generate(_preFinalPrefab, false, false, 0, false);
        if (_finalPrefab == null)
            return;
        var final = Generate(_finalPrefab, false, false, 0, false);
        paperForFinalShape?.Instantiate(final.Transform);
    }

    protected override void OnUpdate()
    {
        if (!_prefabsAvailable)
            return;
        // With the last shape at x = 2 the distance to the spawn point is 1, so nothing is made;
        // once it has moved to x = 1 the distance is 2 and the next shape comes in at 3.
        if (_currentShape.IsAlive())
            _lastShapeDistance = Vector3.Distance(_currentShape.Transform.Position, PreStartSpawn);
        if (!preStartGenerationAvailable || (_currentShape.IsAlive() && _lastShapeDistance < PreStartSpacing))
            return;
        if (_prefabs.Count == 0)
            return;

        var template = _prefabs[Rng.Range(0, _prefabs.Count)];
        // The first time, two shapes are laid at x = -1 and x = 2 so that the tape does not begin
        // empty; after that they come one call at a time.
        if (_currentShape == null)
        {
            Generate(template, false, false, -1, true);
            Generate(template, false, false, 2, true);
        }
        else
            Generate(template, false, false, 3, true);
    }

    private async Task LoadFoodTemplates(TapeContent content)
    {
        Transform.LocalPosition = Vector3.Zero;
        _prefabs.Clear();
        _shapeSet.Clear();
        _prefabGroups.Clear();
        foreach (var item in content.FoodShapes)
        {
            var loaded = _contentManager == null ? null : await _contentManager.LoadContentAsset(item);
            if (loaded is not Shape template)
            {
                Log.Error($"Target shape {item.Info.name} cannot be loaded");
                continue;
            }
            // A template longer than the level allows is left out altogether, so it can be picked
            // neither alone nor within a group.
            if (template.LengthSize > _maxShapeLength)
                continue;
            if (template.HasSet)
                _shapeSet.Add(template);
            // A template without a subcategory goes under its own name, so it is weighted by
            // itself instead of sharing a weight.
            Register(template, string.IsNullOrWhiteSpace(template.SubCategory) ? template.Name : template.SubCategory);
        }

        // A level left with no food it can use would have nothing to lay on its first press: the start shapes serve.
        if (_prefabs.Count == 0)
        {
            // These shapes bypass the length limit and are not put in _shapeSet, so they are laid
            // singly.
            Log.Warning("No food shape of the level can be used; the start shapes are laid instead");
            foreach (var template in _levelsConfiguration.startShapes)
                Register(template, template.Name);
        }
        // Opens OnUpdate to pre-start generation; the finish assets may still be loading at this
        // point.
        _prefabsAvailable = true;
    }

    /// <summary>
    /// Adds to the flat list and to a category together, so whenever _prefabs has an entry there is
    /// also a group with at least one template. The weighted pick relies on that.
    /// </summary>
    private void Register(Shape template, string category)
    {
        _prefabs.Add(template);
        var group = _prefabGroups.Find(group => group.category == category);
        if (group == null)
            _prefabGroups.Add(group = new ShapesGroup { category = category, generationWeight = StartGroupWeight });
        group.prefabs.Add(template);
    }

    private async Task InitializeFinishShape(FinishShapesConfig.FinishShapeSettings settings)
    {
        CurrentFinishShapeSettings = settings;
        if (CurrentLevelAsset != null)
            CurrentLevelAsset.TypeOfDeliveredObject = settings.typeOfDeliveredObject;

        Shape? levelFinal = null;
        // The first food template with a FinalShape decides the finish, but only for the default
        // finish type with the remote config enabled. When one is found, the shape in the settings
        // is not loaded.
        if (_levelSettings.finishShapeType == FinishShapeType.Default && _levelsRemoteConfig?.IsEnabled == true)
            levelFinal = _prefabs.Find(static shape => shape.FinalShape != null)?.FinalShape;
        if (levelFinal != null)
            _finalPrefab = levelFinal;

        // These three loads are started before any is awaited, so they can overlap.
        var paper = Load(settings.paperShape);
        var box = Load(settings.finishAnimation);
        var jar = Load(settings.jar);
        // A loaded object without a Shape component leaves the current final prefab in place.
        if (levelFinal == null && await Load(settings.shape) is { } shape)
            _finalPrefab = shape.GetComponent<Shape>() ?? _finalPrefab;
        if (await paper is { } paperTemplate)
            paperForFinalShape = paperTemplate;
        var boxTemplate = await box;
        var jarTemplate = await jar;
        if (CurrentLevelAsset != null)
        {
            CurrentLevelAsset.FinishAnimationObject = boxTemplate;
            CurrentLevelAsset.FinalJar = jarTemplate?.GetComponent<FinalJar>();
        }
    }

    private static async Task<SceneObject?> Load(AssetReference<SceneObject> reference) =>
        reference.Target.Length == 0 ? null : await reference.LoadAssetAsync();

    private Shape? PickFood()
    {
        if (_prefabs.Count == 0)
            return null;
        return _levelsRemoteConfig?.IsEnabled == true
            ? GetCategorizedRandomShapePrefab()
            : _prefabs[Rng.Range(0, _prefabs.Count)];
    }

    /// <summary>
    /// Picks a category by weight, then a template evenly within it. With two categories at 100 and
    /// r = 130, the first is passed, r drops to 30 and the second is taken; at a decline of 0.2 its
    /// weight becomes 20, so its next chance is 20 in 120. Weights stay lowered until the templates
    /// are loaded again.
    /// </summary>
    private Shape GetCategorizedRandomShapePrefab()
    {
        var total = 0f;
        foreach (var group in _prefabGroups)
            total += group.generationWeight;
        var r = Rng.Range(0, total);
        // Drawn evenly as a fallback, in case float rounding leaves r beyond the last group's
        // weight.
        var taken = _prefabGroups[Rng.Range(0, _prefabGroups.Count)];
        foreach (var group in _prefabGroups)
        {
            if (r <= group.generationWeight)
            {
                taken = group;
                break;
            }
            r -= group.generationWeight;
        }
        taken.generationWeight *= generationWeightDecline;
        return taken.prefabs[Rng.Range(0, taken.prefabs.Count)];
    }

    private void CreateFeverMode()
    {
        // Must be set before the first Generate of the run, which reads it to switch fever state
        // on, and cleared after the last, so that the next ordinary shape switches it off.
        if (ParentConveyor != null)
            ParentConveyor.FeverModeEnabled = true;
        var settings = _levelSettings.feverModeSettings;
        // Raised before any shape of the run exists; the number comes from the settings, not from
        // a count of shapes made.
        FeverRunStarted?.Invoke(settings.feverShapesCount);
        _feverModeStartPrefab = _levelsConfiguration.feverStartShape;
        if (_feverModeStartPrefab != null)
            Generate(_feverModeStartPrefab, false, false, 0, false);
        var fever = _levelsConfiguration.feverShapes;
        for (var i = 0; i < settings.feverShapesCount && fever.Count > 0; i++)
        {
            var template = fever[Rng.Range(0, fever.Count)];
            // Only the run's first shape after the plate takes the authored offset; the others
            // follow edge to edge.
            Generate(template, false, false, i == 0 ? settings.firstElementPositionOffset : 0, false);
        }
        if (ParentConveyor != null)
            ParentConveyor.FeverModeEnabled = false;
    }

    private Shape Generate(Shape template, bool containsCoin, bool containsKey, float positionOffset, bool isPreStart)
    {
        // The first shape made after the conveyor enters fever mode is forced to be the start
        // plate. Without a plate _feverModeEnabled is not turned on here.
        if (!_feverModeEnabled && ParentConveyor?.FeverModeEnabled == true && _feverModeStartPrefab != null)
        {
            template = _feverModeStartPrefab;
            _feverModeEnabled = true;
        }
        if (ParentConveyor?.FeverModeEnabled != true)
            _feverModeEnabled = false;

        // Checked after the fever state is settled, so a template that normally forms groups is
        // laid singly within a fever run.
        if (_shapeSet.Contains(template) && !_feverModeEnabled)
            return GenerateShapesGroup(template, containsCoin, containsKey, positionOffset, isPreStart);

        var shape = CreateFirst(template, positionOffset, isPreStart, !_feverModeEnabled);
        ChunkReady?.Invoke(NewChunk(shape), containsCoin, containsKey);
        return shape;
    }

    private Shape GenerateShapesGroup(
        Shape template,
        bool containsCoin,
        bool containsKey,
        float positionOffset,
        bool isPreStart
    )
    {
        var first = CreateFirst(template, positionOffset, isPreStart, withLevelSettings: true);
        var group = new List<Shape> { first };
        // The upper bound is exclusive and the first shape is not counted: a setting of (2, 5)
        // asks for 2 to 4 more shapes, 3 to 5 in all.
        var count = Rng.Range((int)_levelSettings.shapesGroupCount.X, (int)_levelSettings.shapesGroupCount.Y);
        var length = first.LengthSize;
        for (var i = 0; i < count; i++)
        {
            var picked = _shapeSet[Rng.Range(0, _shapeSet.Count)];
            // The first pick that would exceed the limit ends the group; no shorter one is tried.
            // With a limit of 4 and shapes of 1.5, the lengths run 1.5, 3, 4.5, so the group stops
            // at two.
            length += picked.LengthSize;
            if (length > _maxShapeLength)
                break;

            // Group shapes follow one another without a gap, spaced by the group's first shape.
            var x = isPreStart
                ? GetNextPositionForPreStart(template, withLevelSettings: false)
                : GetNextPositionForPostStart(template, withLevelSettings: false);
            var shape = _shapeFactory.Create(picked, new Vector3(x, 0, 0), Quaternion.Identity);
            _currentShape = shape;
            group.Add(shape);
            (isPreStart ? preStarShapes : _shapesGameObjectsList).Add(shape);
        }
        // The whole group goes out as one chunk, so it carries at most one coin or key.
        ChunkReady?.Invoke(NewChunk([.. group]), containsCoin, containsKey);
        return first;
    }

    private Shape CreateFirst(Shape template, float positionOffset, bool isPreStart, bool withLevelSettings)
    {
        // The offset means two things: for a pre-start shape it is the x itself, for a level shape
        // it is added to the position worked out from the previous shape.
        var x = isPreStart ? positionOffset : GetNextPositionForPostStart(template, withLevelSettings) + positionOffset;
        var shape = _shapeFactory.Create(template, new Vector3(x, 0, 0), Quaternion.Identity);
        _currentShape = shape;
        (isPreStart ? preStarShapes : _shapesGameObjectsList).Add(shape);
        return shape;
    }

    private ShapesChunk NewChunk(params Shape[] shapes) =>
        new(_feverModeEnabled, _gameplayRoomConfig?.ingameKeyTemplate, _gameplayRoomConfig?.ingameCoinTemplate, shapes);

    private float GetNextPositionForPostStart(Shape template, bool withLevelSettings)
    {
        if (!_currentShape.IsAlive())
            return BaseOffset;
        // The start plate gets the gap even though fever state is already on when it is placed,
        // which sets the run apart from the food before it.
        var gap = withLevelSettings || template == _feverModeStartPrefab ? _levelSettings.objectsPositionOffset : 0;
        // Positions are centres, so both half lengths are added. A shape of length 2 at x = 5,
        // followed by one of length 1 with a gap of 0.5, gives 5 + 1 + 0.5 + 0.5 = 7.
        return _currentShape.Transform.Position.X + _currentShape.WidthHalf + template.WidthHalf + gap;
    }

    private float GetNextPositionForPreStart(Shape template, bool withLevelSettings)
    {
        if (!_currentShape.IsAlive() || preStarShapes.Count == 0)
            return BaseOffset;
        var gap = withLevelSettings ? _levelSettings.objectsPositionOffset : 0;
        // The position comes from the list's last entry and the half length from _currentShape;
        // they are the same shape here because group building updates both together.
        return preStarShapes[^1].Transform.Position.X + _currentShape.WidthHalf + template.WidthHalf + gap;
    }

    /// <summary>Food templates of one category, and how likely the category is to be picked next.</summary>
    public sealed class ShapesGroup
    {
        public string category = "";
        public float generationWeight = StartGroupWeight;
        public List<Shape> prefabs = [];
    }

    /// <summary>Makes a shape from its template in the world; the level room's installer gives one that injects.</summary>
    public class ShapeFactory
    {
        public virtual Shape Create(Shape template, Vector3 position, Quaternion rotation) =>
            template.Instantiate(position, rotation);
    }
}
