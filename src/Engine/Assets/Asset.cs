namespace Dolcetta.Engine.Assets;

/// <summary>Something that scene objects share and never copy: a mesh, a material, a sound, a settings document.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";
}
