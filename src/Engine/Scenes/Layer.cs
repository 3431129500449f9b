/*
 * Names the layers and packs sets of them into a 32-bit mask, one bit per layer.
 */
namespace Dolcetta.Engine.Scenes;

/// <summary>Sorts objects for cameras and ray casts.</summary>
public enum Layer
{
    Default,
    UI,
    Gameplay,
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask All => new(uint.MaxValue);

    /// <summary>
    /// Gameplay is 2, so its mask is 4; a layer numbered 32 would wrap onto Default's bit.
    /// </summary>
    public static implicit operator LayerMask(Layer layer) => new(1u << (int)layer);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public LayerMask Without(LayerMask other) => new(Bits & ~other.Bits);

    public bool Contains(Layer layer) => (Bits & (1u << (int)layer)) != 0;
}
