namespace Dolcetta.Desktop.Graphics;

/// <summary>The attribute locations that the shaders declare.</summary>
internal static class VertexSlot
{
    public const uint Position = 0;
    public const uint Uv = 1;
    public const uint Color = 2;

    /// <summary>Of a mesh.</summary>
    public const uint Normal = 3;

    /// <summary>Of a quad.</summary>
    public const uint Edge = 3;
}
