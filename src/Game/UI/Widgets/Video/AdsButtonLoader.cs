/*
 * Swaps an ad button's content for a turning image and back through SetLoaderState, which builds
 * one looping tween on first use and afterwards only plays or pauses it.
 */
namespace Dolcetta.UI.Widgets.Video;

/// <summary>A loader that turns over an ad button, hiding the button's own content while it shows.</summary>
public sealed class AdsButtonLoader : Component
{
    [Authored]
    public Image LoaderImage = null!;

    [Authored]
    public List<Transform> ObjectsToDisable = [];

    /// <summary>Seconds per turn.</summary>
    [Authored]
    public float RotationDuration = 0.7f;

    private Tween? _rotationTween;

    public bool IsEnabled { get; private set; }

    public void SetLoaderState(bool isEnabled)
    {
        // IsEnabled starts false, so a first call with false changes nothing.
        if (isEnabled == IsEnabled)
            return;

        IsEnabled = isEnabled;
        if (isEnabled)
        {
            LoaderImage.SceneObject.SetActive(true);
            (_rotationTween ??= Turning()).Play();
        }
        else
        {
            _rotationTween?.Pause();
            LoaderImage.SceneObject.SetActive(false);
        }
        // Hiding the loader activates every listed object, even one that was inactive before it
        // showed.
        foreach (var hidden in ObjectsToDisable)
            hidden.SceneObject.SetActive(!isEnabled);
    }

    protected override void OnCreated() => LoaderImage.SceneObject.SetActive(false);

    /// <summary>
    /// A whole turn ends where it began, so the loop has no visible jump. RotationDuration is read
    /// just once, when the tween is built.
    /// </summary>
    private Tween Turning() =>
        LoaderImage.Transform.RotateBy(new Vector3(0, 0, -360), RotationDuration).Ease(Ease.Linear).Loop();
}
