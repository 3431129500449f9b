namespace Dolcetta.Cafe.Upgrades;

/// <summary>
/// Grows an interior object up out of its pivot when it arrives and sinks it back when it goes, while an overlay
/// colour on its materials fades off as it appears and on as it disappears.
/// </summary>
public sealed class InteriorUpgradeAnimation : Component
{
    /// <summary>How flat a growing object starts: flat, yet never of no height.</summary>
    private const float Squashed = 0.000001f;

    /// <summary>The point the object grows from; only its height counts.</summary>
    [Authored]
    public Vector3 pivot;

    /// <summary>Height scale by seconds since the object began to appear.</summary>
    [Authored]
    public AnimationCurve CreatingScaleCurve = AnimationCurve.Linear((0, 0), (0.5f, 1));

    /// <summary>Height scale by seconds since the object began to go.</summary>
    [Authored]
    public AnimationCurve DestroyScaleCurve = AnimationCurve.Linear((0, 1), (0.5f, 0));

    private State _state = State.Staying;
    private float _timer;
    private float _scale = 1;
    private Action? _onFinish;
    private Dictionary<MeshRenderer, RendererDescription>? _renderers;
    private float _creatingAnimationLength;
    private float _unCreatingAnimationLength;
    private float _destroyingAnimationLength;
    private float _unDestroyingAnimationLength;

    public enum State
    {
        Creating = 0,
        Staying = 1,
        Destroying = 2,
    }

    /// <summary>Starts a state; a running one gives way, and its callback with it.</summary>
    public void Play(State newState, Action? onFinish)
    {
        (_state, _timer, _onFinish) = (newState, 0, onFinish);
        if (newState != State.Creating)
            return;

        Transform.LocalScale = new Vector3(1, Squashed, 1);
        Transform.LocalPosition = new Vector3(0, pivot.Y, 0);
    }

    protected override void OnCreated()
    {
        _creatingAnimationLength = CreatingScaleCurve.Duration;
        _unCreatingAnimationLength = 1 / _creatingAnimationLength;
        _destroyingAnimationLength = DestroyScaleCurve.Duration;
        _unDestroyingAnimationLength = 1 / _destroyingAnimationLength;
    }

    protected override void OnUpdate()
    {
        switch (_state)
        {
            case State.Creating:
                Step(
                    CreatingScaleCurve,
                    _creatingAnimationLength,
                    1 - Math.Clamp(Advance() * _unCreatingAnimationLength, 0, 1)
                );
                break;
            case State.Destroying:
                Step(
                    DestroyScaleCurve,
                    _destroyingAnimationLength,
                    Math.Clamp(Advance() * _unDestroyingAnimationLength, 0, 1)
                );
                break;
            default:
                return;
        }

        Transform.LocalScale = new Vector3(1, _scale, 1);
        Transform.LocalPosition = new Vector3(0, pivot.Y * (1 - _scale), 0);
    }

    private float Advance()
    {
        _renderers ??= ReadMaterials();
        return _timer += Time.Delta;
    }

    /// <summary>Follows the curve, fades the overlay quadratically, and ends the state once the curve has run out.</summary>
    private void Step(AnimationCurve curve, float length, float overlay)
    {
        _scale = curve.Evaluate(_timer);
        foreach (var description in _renderers!.Values)
        {
            foreach (var material in description.Materials)
                material.Material.SetFloat(MaterialDescription.OVERLAPPED_POWER_FIELD_NAME, overlay * overlay);
        }
        if (_timer < length)
            return;

        _state = State.Staying;
        _onFinish?.Invoke();
    }

    private Dictionary<MeshRenderer, RendererDescription> ReadMaterials() =>
        SceneObject
            .GetComponentsInChildren<MeshRenderer>()
            .ToDictionary(
                renderer => renderer,
                renderer => new RendererDescription(
                    renderer,
                    [.. renderer.Materials.Select(material => new MaterialDescription(material))]
                )
            );

    /// <summary>A renderer and its own materials, in its order.</summary>
    public sealed record RendererDescription(MeshRenderer MRenderer, List<MaterialDescription> Materials);

    /// <summary>One material the overlay is driven on; it starts with the overlay colour set to white.</summary>
    public sealed class MaterialDescription
    {
        public const string OVERLAPPED_COLOR_FIELD_NAME = "_OverlapedColor";
        public const string OVERLAPPED_POWER_FIELD_NAME = "_OverlapedPower";
        public static readonly Color OVERLAPPED_COLOR = new(1, 1, 1, 1);

        public MaterialDescription(Material material)
        {
            Material = material;
            material.SetColor(OVERLAPPED_COLOR_FIELD_NAME, OVERLAPPED_COLOR);
        }

        public Material Material { get; }
    }
}
