namespace Dolcetta.Engine.Scenes;

/// <summary>
/// On a component's field or property: a template sets it, and copies get its value. Everything else starts as the
/// constructor leaves it. On a plain class: a template owns its instances, so a copy gets copies and not the same ones.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class AuthoredAttribute : Attribute;
