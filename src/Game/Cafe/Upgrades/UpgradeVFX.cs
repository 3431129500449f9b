namespace Dolcetta.Cafe.Upgrades;

/// <summary>
/// An effect that an upgrade spawns; the confetti, when it has some, times the upgrade's sound. It goes out of
/// sight once its clip has played, rather than standing shrunk to nothing until the next upgrade takes it away.
/// </summary>
public sealed class UpgradeVFX : Component
{
    [Authored]
    public ParticleSystem? confettiVfx;

    [Authored]
    public ClipPlayer? clipPlayer;

    public ParticleSystem? ConfettiVfx => confettiVfx;

    protected override void OnUpdate()
    {
        if (clipPlayer is { IsPlaying: false })
            SceneObject.SetActive(false);
    }
}
