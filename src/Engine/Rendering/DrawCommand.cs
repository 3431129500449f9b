namespace Dolcetta.Engine.Rendering;

public enum DrawKind
{
    Mesh,
    Quads,
}

/// <summary>What a draw does to the masks.</summary>
public enum MaskAction
{
    /// <summary>It shows inside all of them.</summary>
    None,

    /// <summary>It is invisible, and the shape of a further mask.</summary>
    Add,

    /// <summary>It is invisible, and takes away the mask that the same shape added.</summary>
    Remove,
}

/// <summary>Where a draw may show.</summary>
/// <param name="Clip">A part of the viewport.</param>
/// <param name="MaskDepth">How many masks it is inside of.</param>
public readonly record struct DrawLimits(Rect Clip, int MaskDepth, MaskAction Mask, bool TestsDepth);

/// <summary>One step of a <see cref="DrawList"/>.</summary>
/// <param name="First">The index of its mesh draw, or of its first quad.</param>
/// <param name="Count">The number of its quads.</param>
public record struct DrawCommand(DrawKind Kind, int First, int Count, QuadStyle Style, DrawLimits Limits);
