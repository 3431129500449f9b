using System.Runtime.InteropServices;

namespace Dolcetta.Engine.Rendering;

/// <summary>A corner of a quad.</summary>
/// <param name="Edge">For text: the value of the distance field at the outline. Lower is fatter.</param>
[StructLayout(LayoutKind.Sequential)]
public record struct QuadVertex(Vector3 Position, Vector2 Uv, Color32 Color, float Edge = 0.5f);
