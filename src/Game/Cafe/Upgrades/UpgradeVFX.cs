namespace Dolcetta.Cafe.Upgrades;

/// <summary>An effect that an upgrade spawns; the confetti, when it has some, times the upgrade's sound.</summary>
public sealed class UpgradeVFX : Component
{
    [Authored]
    public ParticleSystem? confettiVfx;

    public ParticleSystem? ConfettiVfx => confettiVfx;
}
