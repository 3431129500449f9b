using Dolcetta.Flow.Config;
using Dolcetta.Gameplay.Shapes;

namespace Dolcetta.Gameplay.Tape;

/// <summary>What the level brings to its tape: the food it may lay, in food order, and its finish's templates.</summary>
public sealed class TapeContent
{
    /// <summary>The loaded food templates; an item that did not load as a shape is none, logged and skipped.</summary>
    public List<(string Name, Shape? Template)> FoodShapes { get; init; } = [];

    public FinishShapesConfig.FinishShapeSettings Finish { get; init; } = new();
}
