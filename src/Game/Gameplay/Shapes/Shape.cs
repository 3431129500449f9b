using Dolcetta.Flow.Content;
using Dolcetta.Gameplay.Level;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Gameplay.Shapes;

/// <summary>Anything that rides the tape: a food shape, an obstacle, a finish object or a fever start plate.</summary>
public sealed class Shape : ContentAsset
{
    /// <summary>What a shape is on the tape. <see cref="None"/> and <see cref="Shape"/> are one.</summary>
    public enum Type
    {
        None = 0,
        Shape = 0,
        Obstacle = 1,
        FinalObject = 2,
        FeverModeStartPlate = 3,
    }

    /// <summary>Whether the shape may form groups with other such shapes.</summary>
    [Authored]
    public bool HasSet;

    /// <summary>Length along the tape.</summary>
    [Authored]
    public float LengthSize;

    [Authored]
    public bool IsFinalShape;

    [Authored]
    public Type selfType;

    /// <summary>The finish object that goes with this food shape.</summary>
    [Authored]
    public Shape? FinalShape;

    /// <summary>On an animated shape, the point that the nozzle moves to and follows.</summary>
    [Authored]
    public Transform? FroskSpawnPoint;

    [Authored]
    private Animator? _animator = null;

    private float _animTime;
    private UIConfig? _uiConfig;
    private Animator? _topTextAnimator;
    private Text? _topText;

    /// <summary>Sorts shapes by their place along the tape, the nearer end first.</summary>
    public static IComparer<Shape> ByXPos { get; } =
        Comparer<Shape>.Create(static (a, b) => a.Transform.Position.X.CompareTo(b.Transform.Position.X));

    /// <summary>Every collider under the shape when it was made; topping lands on any of them.</summary>
    public Collider[] Colliders { get; private set; } = [];

    public float WidthHalf => LengthSize * 0.5f;
    public bool HasAnimation => _animator.IsAlive();
    public bool IsAnimating => _animTime > 0;

    public void Construct(GameplayRoom gameplayRoom, UIConfig uiConfig) => _uiConfig = uiConfig;

    public override AssetType GetAssetType() => AssetType.Shape;

    public Type GetSelfType() => selfType;

    /// <summary>Starts the shape's own animation.</summary>
    public void Animate()
    {
        if (!_animator.IsAlive())
            return;

        _animator.SceneObject.SetActive(true);
        _animTime = _animator.State.Length;
    }

    /// <summary>Moves the shape back along the tape by the displacement.</summary>
    public void Move(Vector3 displacement) => Transform.LocalPosition -= displacement;

    /// <summary>The highest top of the shape's colliders; false when it has none.</summary>
    public bool GetCollidersTopY(out float maxY)
    {
        maxY = float.MinValue;
        foreach (var collider in Colliders)
        {
            var bounds = collider.Bounds;
            maxY = MathF.Max(maxY, bounds.Center.Y + bounds.Extents.Y);
        }
        return Colliders.Length > 0;
    }

    /// <summary>Pops the text up over the shape.</summary>
    public void ShowText(string text)
    {
        if (_topText == null || _topTextAnimator == null)
            return;
        _topTextAnimator.SceneObject.SetActive(true);
        _topText.Value = text;
        _topTextAnimator.SetTrigger(ShapeTopText.ShowTrigger);
    }

    public void DestroyShape() => SceneObject.Destroy();

    protected override void OnCreated()
    {
        if (_uiConfig?.ShapeTopTextTemplate is { } template)
        {
            var caption = template.Instantiate(Transform);
            (_topTextAnimator, _topText) = (
                caption.GetComponent<Animator>(),
                caption.GetComponentInChildren<Text>(true)
            );
        }
        Colliders = [.. SceneObject.GetComponentsInChildren<Collider>(true)];
    }
}
