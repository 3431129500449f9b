namespace Dolcetta.Engine.Assets;

/// <summary>
/// Gives an address to a static method without parameters. One that returns a <see cref="SceneObject"/> is called
/// once per launch, at the first load; one that returns a <see cref="Scene"/> is called at every load.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(string address) : Attribute
{
    public string Address { get; } = address;
}
