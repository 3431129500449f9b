using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;

namespace Dolcetta.Gameplay.Tape;

/// <summary>What the level brings to its tape: the food it may lay, in food order, and its finish's templates.</summary>
public sealed class TapeContent
{
    /// <summary>The level's food items, in food order.</summary>
    public List<ContentItem> FoodShapes { get; init; } = [];

    public FinishShapesConfig.FinishShapeSettings Finish { get; init; } = new();
}
