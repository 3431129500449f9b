namespace Dolcetta.Engine.Assets;

/// <summary>
/// Names an asset without loading it. Documents write one as an address, which goes to its constructor, and the bake
/// checks that the asset exists.
/// </summary>
public interface ILazyReference
{
    /// <summary>An address, a GUID or a label; empty when nothing is named.</summary>
    string Target { get; }

    /// <summary>What the asset must be loadable as.</summary>
    Type TargetType { get; }
}
