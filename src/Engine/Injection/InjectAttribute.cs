namespace Dolcetta.Engine.Injection;

/// <summary>A field that the container fills, or a method that it calls although it is not named "Construct".</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;
