/*
 * Shows and hides the marker object, with one optional clip for each direction. It hides itself on
 * creation, so Activate has to be called before it is seen. Both directions check the object's own
 * active flag first and do nothing when it is already as asked.
 */
namespace Dolcetta.Cafe.Upgrades;

/// <summary>Marks the spot of an element that is still at its starting grade, and holds its card meanwhile.</summary>
public sealed class UpgradePlacer : Component
{
    [Authored]
    public ClipPlayer placerAnimation = null!;

    [Authored]
    public AnimationClip? activateClip;

    [Authored]
    public AnimationClip? deactivateClip;

    [Authored]
    public Transform? upgradeButtonTarget;

    public Transform? UpgradeButtonTarget => upgradeButtonTarget;

    protected override void OnCreated() => Deactivate(immediate: true);

    public void Activate()
    {
        if (SceneObject.ActiveSelf)
            return;
        SceneObject.SetActive(true);
        placerAnimation.Play(activateClip);
    }

    public void Deactivate(bool immediate) => DeactivateAsync(immediate).Forget();

    private async Task DeactivateAsync(bool immediate)
    {
        if (!SceneObject.ActiveSelf)
            return;
        // When immediate, or without a clip, no wait is reached and the object is inactive before
        // Deactivate returns.
        if (!immediate && deactivateClip != null)
        {
            placerAnimation.Play(deactivateClip);
            await Wait.Seconds(deactivateClip.Length, Lifetime);
        }
        SceneObject.SetActive(false);
    }
}
