namespace Dolcetta.Gameplay.Finish;

/// <summary>The box that closes over a finished dessert, in one of its colour pairs picked at random.</summary>
public sealed class FinalAnimatedBox : Component
{
    public const string ColorProperty = "_MainColor";

    [Authored]
    public List<BoxColor> FinalBoxColors = [];

    /// <summary>Take the pair's box colour.</summary>
    [Authored]
    public List<SceneObject> BoxObjects = [];

    /// <summary>Take the pair's tape colour.</summary>
    [Authored]
    public List<SceneObject> TapeObjects = [];

    [Authored]
    public BoxType TypeOfBox;

    public enum BoxType
    {
        Unknown = 0,
        Common = 1,
        Plastic = 2,
        Metall = 3,
        Soap = 4,
        FastFood = 5,
    }

    public BoxColor? GetRandomColors() =>
        FinalBoxColors.Count == 0 ? null : FinalBoxColors[Rng.Range(0, FinalBoxColors.Count)];

    /// <summary>Colours the box with a random pair and gives it; none when the box has no pairs.</summary>
    public BoxColor? ApplyRandomColors()
    {
        if (GetRandomColors() is not { } pair)
            return null;
        ApplyColors(BoxObjects, pair.Box);
        ApplyColors(TapeObjects, pair.Tape);
        return pair;
    }

    public static void ApplyColors(List<SceneObject> objects, Color color)
    {
        foreach (var target in objects)
        {
            foreach (var renderer in target.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                foreach (var material in renderer.Materials)
                    material.SetColor(ColorProperty, color);
            }
        }
    }

    /// <summary>A box colour and the colour of its tape or ribbon.</summary>
    public sealed record BoxColor(Color Box, Color Tape);
}
