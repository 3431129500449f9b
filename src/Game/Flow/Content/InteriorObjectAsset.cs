using Dolcetta.Cafe.Upgrades;
using Dolcetta.UI.Services;

namespace Dolcetta.Flow.Content;

/// <summary>A cafe interior object's template.</summary>
public sealed class InteriorObjectAsset : ContentAsset
{
    /// <summary>How long the effect of an arrival plays before it goes.</summary>
    private const float FxSeconds = 2;

    /// <summary>Played where the object appears in the room.</summary>
    [Authored]
    public ParticleSystem? FX;

    [Authored]
    public SceneObject? PreviewModel;

    public override AssetType GetAssetType() => AssetType.InteriorObject;

    /// <summary>
    /// The object's arrival: its effect plays on a holder of its own, so that it stays where it began, and the object
    /// grows in. Without a growing animation the callback runs at once.
    /// </summary>
    public void PlayCreating(Action? onFinish)
    {
        if (FX is { IsDestroyed: false } fx)
        {
            var holder = SceneObject.Create("FX");
            holder.Transform.Position = fx.Transform.Position;
            holder.Transform.Rotation = fx.Transform.Rotation;
            holder.Transform.LocalScale = fx.Transform.LocalScale;
            fx.Transform.SetParent(holder.Transform);
            fx.SceneObject.SetActive(true);
            AutonomousTimer.Create(FxSeconds, () => fx.SceneObject.Destroy());
        }
        Play(InteriorUpgradeAnimation.State.Creating, onFinish);
    }

    /// <summary>The object's going; without a growing animation the callback runs at once.</summary>
    public void PlayDestroying(Action? onFinish) => Play(InteriorUpgradeAnimation.State.Destroying, onFinish);

    protected override void OnCreated()
    {
        FX?.SceneObject.SetActive(false);
    }

    private void Play(InteriorUpgradeAnimation.State state, Action? onFinish)
    {
        if (SceneObject.GetComponentInChildren<InteriorUpgradeAnimation>() is { } animation)
            animation.Play(state, onFinish);
        else
            onFinish?.Invoke();
    }
}
