/*
 * Loads each piece's model from resources and hands it to the matching TapeTemplates builder,
 * which adds whatever shape, landing box and marker that kind of piece needs.
 */
namespace Dolcetta.Gameplay.Tape;

/// <summary>The tape's own pieces as content: the hazard, the fever run, and the prizes.</summary>
public static class TapeAssets
{
    [Template("Tape/Obstacle")]
    public static SceneObject Obstacle() => TapeTemplates.Obstacle(Model("Props/Obstacle"));

    [Template("Tape/FeverPlate")]
    public static SceneObject FeverPlate() => TapeTemplates.FeverPlate(Model("Props/FeverPlate"));

    /// <summary>
    /// Takes the food builder's defaults, so it is 1.8 long with a landing box for topping and no
    /// marker.
    /// </summary>
    [Template("Tape/FeverRainbow")]
    public static SceneObject FeverRainbow() => TapeTemplates.Food("FeverRainbow", Model("Props/FeverRainbow"));

    [Template("Tape/FeverStars")]
    public static SceneObject FeverStars() => TapeTemplates.Food("FeverStars", Model("Props/FeverStars"));

    [Template("Tape/Key")]
    public static SceneObject Key() => TapeTemplates.Prize("Key", Model("Props/Key"));

    [Template("Tape/Coin")]
    public static SceneObject Coin() => TapeTemplates.Prize("Coin", Model("Props/Coin"));

    /// <summary>
    /// Callers leave out the root folder: "Props/Key" loads "Models/Props/Key".
    /// </summary>
    private static Model Model(string path) => Resources.Load<Model>($"Models/{path}");
}
