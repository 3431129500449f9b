namespace Dolcetta.Engine.Rendering;

/// <summary>
/// A component, such as a canvas, that draws the renderers on and below its object itself, with
/// <see cref="Renderer.DrawInGroup"/>. Cameras leave those renderers alone.
/// </summary>
public interface IRendererGroup;
