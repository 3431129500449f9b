/*
 * Shows the newest interior object that a level has reached, then closes by tap or by timer.
 * Construct must come before Init, which starts SetUpModel and PlayReveal side by side: the first
 * loads a model and fits it under objectRoot, the second animates objectRoot without waiting for
 * the load. The tween sequences are tied to this box, so Close and OnDestroyed stop them with a
 * single Tweens.Kill. Close plays the way out and runs the callback given to Init just before the
 * base close.
 */
using Dolcetta.Flow.Content;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Screens.Interior;

/// <summary>
/// Reveals the interior object that an interior level brings: the background fades in, the object pops in before
/// turning rays and swings, a hint to tap fades in, and a tap anywhere, or a few seconds, closes it with a puff.
/// </summary>
public sealed class InteriorUpgradeBox : UIMessageBox
{
    [Authored]
    public Image background = null!;

    [Authored]
    public Transform objectRoot = null!;

    [Authored]
    public Transform raysRoot = null!;

    [Authored]
    public Button fullscreenButton = null!;

    [Authored]
    public ParticleSystem? puffEffect;

    [Authored]
    public Text tapToContinue = null!;

    [Authored]
    public TweenAnimation? raysAnimation;

    /// <summary>
    /// Seconds from the start of the swing, not from Init. With the defaults the swing starts at
    /// 0.6 s, so the hint begins to fade in at 1.1 s.
    /// </summary>
    [Authored]
    public float tapToContinueShowDelay = 0.5f;

    /// <summary>
    /// Seconds from the end of the swing. With the defaults that end is at 0.6 + 1.5 = 2.1 s, so
    /// the box closes itself about 5.1 s after Init.
    /// </summary>
    [Authored]
    public float autoCloseDelay = 3;

    [Authored]
    public float fadeDuration = 0.2f;

    [Authored]
    public Ease scaleUpCurve = Ease.OutBack;

    [Authored]
    public float scaleUpDuration = 0.2f;

    [Authored]
    public Ease scaleDownCurve = Ease.InBack;

    [Authored]
    public float scaleDownDuration = 0.2f;

    [Authored]
    public Ease rotationCurve = Ease.InOutSine;

    /// <summary>
    /// Degrees to each side, so the whole swing spans twice this.
    /// </summary>
    [Authored]
    public float rotationAngle = 20;

    /// <summary>
    /// Seconds to turn to one side and back. The swing does both sides and so takes twice this, 1.5
    /// s by default.
    /// </summary>
    [Authored]
    public float oneRotationDuration = 0.75f;

    [Authored]
    public float raysScaleDuration = 0.2f;

    private SceneObject? _interiorObject;
    private Action? _onClose;
    /// <summary>
    /// The hint's authored alpha, which the reveal fades back to. OnCreated has to read it before
    /// setting the hint to zero.
    /// </summary>
    private float _tapToContinueAlpha = 1;
    private bool _isClosing;
    private ContentManager _contentManager = null!;

    /// <summary>The object on show; none before it has loaded, or when the level brings none.</summary>
    public SceneObject? InteriorObject => _interiorObject;

    public void Construct(ContentManager contentManager) => _contentManager = contentManager;

    public void Init(int level, Action? onClose)
    {
        _onClose = onClose;
        SetUpModel(level).Forget();
        PlayReveal();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _tapToContinueAlpha = tapToContinue.Alpha;
        background.Alpha = 0;
        tapToContinue.Alpha = 0;
        fullscreenButton.Clicked += Close;
        // Taps stay off until the background has faded in, when PlayReveal turns them on.
        fullscreenButton.Interactable = false;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        fullscreenButton.Clicked -= Close;
        _interiorObject?.Destroy();
        Tweens.Kill(this);
    }

    /// <summary>Closes with the puff; the callback runs once the background has faded out.</summary>
    public override void Close()
    {
        // A tap and the timer can both ask to close; without the flag the callback could run
        // twice.
        if (_isClosing)
            return;
        _isClosing = true;
        fullscreenButton.Interactable = false;
        // Stops the reveal, the swing and the pending automatic close. It has to come before the
        // new sequence, which has the same owner and would be killed too.
        Tweens.Kill(this);
        raysAnimation?.Pause();
        puffEffect?.Clear();
        puffEffect?.Play();
        // The hint, rays and object shrink or fade together, then the background goes: about 0.4 s
        // in all with the defaults.
        Tweens
            .Sequence(this)
            .Append(tapToContinue.FadeTo(0, fadeDuration))
            .Join(raysRoot.ScaleTo(0, raysScaleDuration))
            .Join(objectRoot.ScaleTo(0, scaleDownDuration).Ease(scaleDownCurve))
            .Append(background.FadeTo(0, fadeDuration))
            .AppendCallback(() =>
            {
                _onClose?.Invoke();
                base.Close();
            });
    }

    /// <summary>The newest object that the level has reached, in a unit cube on the object's root.</summary>
    private async Task SetUpModel(int level)
    {
        // Orders 2, 5 and 9 at level 6 leave 2 and 5, and the last row, 5, is taken. A level below
        // the lowest order leaves none, and the box shows no object.
        var rows = _contentManager
            .GetItems(ContentAsset.AssetType.InteriorObject)
            .Where(row => row.Info.order <= level)
            .OrderBy(row => row.Info.order)
            .ToList();
        if (rows.Count == 0)
            return;
        var name = rows[^1].Info.name;
        if (
            await _contentManager.LoadContentAsset(ContentAsset.AssetType.InteriorObject, name)
            is not InteriorObjectAsset asset
        )
            return;
        // The load can outlast the box, and then there is no root left to put the model on.
        if (IsDestroyed)
            return;
        var model = (asset.PreviewModel ?? asset.SceneObject).Instantiate(objectRoot);
        // Fit relies on this pose: its scale and shift centre the model only from a zero position
        // and no rotation.
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = Vector3.One;
        foreach (var part in model.Transform.GetComponentsInChildren<Transform>(includeInactive: true))
            part.SceneObject.Layer = Layer.UI;
        Fit(model);
        _interiorObject = model;
    }

    /// <summary>Scales the model into a unit cube centred on its parent, whatever its parts.</summary>
    private static void Fit(SceneObject model)
    {
        Matrix4x4.Invert(model.Transform.LocalToWorld, out var toModel);
        // Starts inside out, so that the first corner replaces both ends.
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            // Row vectors apply the left matrix first: from the part to the world, then into the
            // model's own space.
            var toRoot = renderer.Transform.LocalToWorld * toModel;
            // All eight corners are needed, since a turned part can have its extremes at any of
            // them.
            for (var corner = 0; corner < 8; corner++)
            {
                var local = mesh.Bounds.Center + mesh.Bounds.Extents * Corner(corner);
                var point = Vector3.Transform(local, toRoot);
                (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
            }
        }
        var size = max - min;
        var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        // With no mesh the box is still inside out and its size negative; a single point gives
        // zero. The model then keeps its scale instead of being divided by such a size.
        if (largest <= 0)
            return;
        // Bounds from (0, 0, 0) to (2, 4, 1) give a largest side of 4, so the scale is 0.25 and
        // the shift (-0.25, -0.5, -0.125), the scaled centre negated.
        model.Transform.LocalScale = Vector3.One / largest;
        model.Transform.LocalPosition -= (min + max) / 2 / largest;
    }

    /// <summary>
    /// Bits 0, 1 and 2 of the index pick the signs of x, y and z: 5 is binary 101 and gives (1, -1,
    /// 1).
    /// </summary>
    private static Vector3 Corner(int index) =>
        new((index & 1) == 0 ? -1 : 1, (index & 2) == 0 ? -1 : 1, (index & 4) == 0 ? -1 : 1);

    private void PlayReveal()
    {
        background.Alpha = 0;
        objectRoot.LocalScale = Vector3.Zero;
        raysRoot.LocalScale = Vector3.Zero;
        var half = oneRotationDuration / 2;
        var reveal = Tweens
            .Sequence(this)
            .Append(background.FadeTo(1, fadeDuration))
            .AppendCallback(() => fullscreenButton.Interactable = true)
            .Append(objectRoot.ScaleTo(1, scaleUpDuration).Ease(scaleUpCurve))
            .Append(raysRoot.ScaleTo(1, raysScaleDuration))
            .AppendCallback(() => raysAnimation?.Play());
        // Read before the swing is appended, so the hint can be inserted over the swing instead of
        // after it.
        var swingStart = reveal.Seconds;
        reveal
            .Append(objectRoot.LocalRotateTo(new Vector3(0, rotationAngle, 0), half).Ease(rotationCurve))
            .Append(objectRoot.LocalRotateTo(Vector3.Zero, half).Ease(rotationCurve))
            .Append(objectRoot.LocalRotateTo(new Vector3(0, -rotationAngle, 0), half).Ease(rotationCurve))
            .Append(objectRoot.LocalRotateTo(Vector3.Zero, half).Ease(rotationCurve))
            .Insert(swingStart + tapToContinueShowDelay, tapToContinue.FadeTo(_tapToContinueAlpha, fadeDuration))
            .OnComplete(() => Tweens.Sequence(this).AppendInterval(autoCloseDelay).AppendCallback(Close));
    }
}
