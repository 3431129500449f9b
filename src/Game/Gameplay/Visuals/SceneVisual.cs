using Dolcetta.Gameplay.Hud;

namespace Dolcetta.Gameplay.Visuals;

/// <summary>
/// The level's background: a gradient quad sized to the camera, whose two colours ease toward the scheme applied last.
/// Schemes rotate every few levels; the fever window has its own.
/// </summary>
public sealed class SceneVisual : Component
{
    /// <summary>Levels that share one scheme in the rotation.</summary>
    public const int COLOR_SCHEMES_PERIOD = 3;

    public const string SchemeIndexKey = "schemeIndex";
    private const string BrightProperty = "_ColorGradientBright";
    private const string DarkProperty = "_ColorGradientDark";
    private const float Easing = 0.1f;

    private static readonly PerLaunch<bool> AllowChanges = new(() => true);
    private static readonly PerLaunch<Color> BrightRemembered = new(() => Color.White);
    private static readonly PerLaunch<Color> DarkRemembered = new(() => Color.White);

    [Authored]
    public List<ColorScheme> Schemes = [];

    [Authored]
    public ColorScheme FeverModeScheme = new();

    /// <summary>The index of the scheme last taken from <see cref="Schemes"/>.</summary>
    [Authored]
    public int currentColorSchemeIndex;

    [Authored]
    public MeshRenderer? _rend;

    [Authored]
    public Camera? _cam;

    private Material? _material;

    // The HUD's top header, tinted with the dark colour so that it matches the background.
    private Graphic? _header;
    private Vector3 _moveOnUpdate;
    private Color _color1Target = Color.White;
    private Color _color1Current = Color.White;
    private Color _color2Target = Color.White;
    private Color _color2Current = Color.White;

    /// <summary>When false, every background keeps the colours it remembered last.</summary>
    public static bool AllowToChangeBackgroundColors
    {
        get => AllowChanges.Value;
        set => AllowChanges.Value = value;
    }

    public ColorScheme? CurrentScheme { get; private set; }

    /// <summary>A level room made without its display has no header to tint.</summary>
    public void Construct(GameplayRoomUI? roomUI = null) => _header = roomUI?.TopHeaderSprite;

    public void ApplyColorScheme(ColorScheme scheme)
    {
        CurrentScheme = scheme;
        SetBackgroundColor1(scheme.BackgroundBright);
        SetBackgroundColor2(scheme.BackgroundDark);
    }

    public void ApplyNextColorScheme()
    {
        if (Schemes.Count == 0)
            return;
        currentColorSchemeIndex = (currentColorSchemeIndex + 1) % Schemes.Count;
        ApplyColorScheme(Schemes[currentColorSchemeIndex]);
    }

    public void ApplyRandomColorScheme()
    {
        if (Schemes.Count == 0)
            return;
        currentColorSchemeIndex = Rng.Range(0, Schemes.Count);
        ApplyColorScheme(Schemes[currentColorSchemeIndex]);
    }

    public void ApplyRandomColorScheme(List<ColorScheme> schemes)
    {
        if (schemes.Count > 0)
            ApplyColorScheme(schemes[Rng.Range(0, schemes.Count)]);
    }

    /// <summary>Counts the level starts in the store, and changes the scheme every <paramref name="period"/> of them.</summary>
    public void ApplyNextColorSchemeWithPeriod(int period)
    {
        var store = SettingsStore.Current;
        var starts = store.HasKey(SchemeIndexKey) ? store.GetInt(SchemeIndexKey) + 1 : 0;
        store.SetInt(SchemeIndexKey, starts);
        if (Schemes.Count == 0)
            return;
        currentColorSchemeIndex = starts / period % Schemes.Count;
        ApplyColorScheme(Schemes[currentColorSchemeIndex]);
    }

    public void SetBackgroundColor1(Color color) => _color1Target = Remembered(BrightRemembered, color);

    public void SetBackgroundColor2(Color color) => _color2Target = Remembered(DarkRemembered, color);

    public Color GetBackgroundColor1() => _material?.GetColor(BrightProperty) ?? _color1Current;

    public Color GetBackgroundColor2() => _material?.GetColor(DarkProperty) ?? _color2Current;

    /// <summary>Fits the quad to the camera's view at the quad's distance.</summary>
    public void UpdateBackSize()
    {
        if (_rend == null || _cam == null)
            return;
        var quad = _rend.Transform;
        var distance = quad.LocalPosition.Z;

        // The field of view goes in as it is, taken for radians; the quad's size was tuned to that.
        var height = 2 * distance * MathF.Tan(_cam.FieldOfView / 2);
        var aspect = (float)Screen.Width / Screen.Height;
        quad.LocalScale = new Vector3(aspect * height * 0.5f, height * 0.5f, 1);
    }

    public void MoveBy(Vector3 displacement)
    {
        _moveOnUpdate += displacement;
        ApplyMove();
    }

    protected override void OnCreated()
    {
        if (_rend != null)
            _material = _rend.Material;
        UpdateBackSize();
    }

    protected override void OnUpdate()
    {
        _color1Current += (_color1Target - _color1Current) * Easing;
        _color2Current += (_color2Target - _color2Current) * Easing;
        _material?.SetColor(BrightProperty, _color1Current);
        _material?.SetColor(DarkProperty, _color2Current);
        if (_header != null)
            _header.Color = _color2Current;
    }

    protected override void OnLateUpdate() => ApplyMove();

    /// <summary>The colour to take: the new one, remembered, or the one remembered while changes are held.</summary>
    private static Color Remembered(PerLaunch<Color> slot, Color color)
    {
        if (AllowToChangeBackgroundColors)
            slot.Value = color;
        return slot.Value;
    }

    private void ApplyMove()
    {
        if (_moveOnUpdate == Vector3.Zero)
            return;
        Transform.LocalPosition += _moveOnUpdate;
        _moveOnUpdate = Vector3.Zero;
    }
}
