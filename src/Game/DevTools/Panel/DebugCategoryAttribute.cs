namespace Dolcetta.DevTools.Panel;

/// <summary>Puts an option container's member into a category of the panel, and perhaps gives a number its step.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class DebugCategoryAttribute(string category) : Attribute
{
    public string Category { get; } = category;

    public float Increment { get; init; } = 1;
}
