/*
 * Offers the models of every finish type to the Model attribute, one attribute per type on each
 * method. Shape, Paper and Jar only pass the type on to FinalShapes, Papers and Shakers. Product
 * takes the final shape and lays a piped topping along it. A new type needs an attribute on all
 * four methods as well as an arm in the switches behind them.
 */
namespace Dolcetta.Art.Models.Finishes;

/// <summary>The models of each finish type, all in the space of its final shape.</summary>
public static class FinishModels
{
    /// <summary>
    /// Name and Arguments belong together: the method needs a type, and the name tells the seven
    /// results apart.
    /// </summary>
    [Model("Finishes", Name = "DefaultShape", Arguments = [FinishType.Default])]
    [Model("Finishes", Name = "BathroomShape", Arguments = [FinishType.Bathroom])]
    [Model("Finishes", Name = "CleaningShape", Arguments = [FinishType.Cleaning])]
    [Model("Finishes", Name = "GoldenShape", Arguments = [FinishType.Golden])]
    [Model("Finishes", Name = "PizzaShape", Arguments = [FinishType.Pizza])]
    [Model("Finishes", Name = "MapleSyrupShape", Arguments = [FinishType.MapleSyrup])]
    [Model("Finishes", Name = "SushiShape", Arguments = [FinishType.Sushi])]
    public static Solid Shape(FinishType type) => FinalShapes.Of(type);

    [Model("Finishes", Name = "DefaultPaper", Arguments = [FinishType.Default])]
    [Model("Finishes", Name = "BathroomPaper", Arguments = [FinishType.Bathroom])]
    [Model("Finishes", Name = "CleaningPaper", Arguments = [FinishType.Cleaning])]
    [Model("Finishes", Name = "GoldenPaper", Arguments = [FinishType.Golden])]
    [Model("Finishes", Name = "PizzaPaper", Arguments = [FinishType.Pizza])]
    [Model("Finishes", Name = "MapleSyrupPaper", Arguments = [FinishType.MapleSyrup])]
    [Model("Finishes", Name = "SushiPaper", Arguments = [FinishType.Sushi])]
    public static Solid Paper(FinishType type) => Papers.Of(type);

    [Model("Finishes", Name = "DefaultJar", Arguments = [FinishType.Default])]
    [Model("Finishes", Name = "BathroomJar", Arguments = [FinishType.Bathroom])]
    [Model("Finishes", Name = "CleaningJar", Arguments = [FinishType.Cleaning])]
    [Model("Finishes", Name = "GoldenJar", Arguments = [FinishType.Golden])]
    [Model("Finishes", Name = "PizzaJar", Arguments = [FinishType.Pizza])]
    [Model("Finishes", Name = "MapleSyrupJar", Arguments = [FinishType.MapleSyrup])]
    [Model("Finishes", Name = "SushiJar", Arguments = [FinishType.Sushi])]
    public static Solid Jar(FinishType type) => Shakers.Of(type);

    /// <summary>
    /// The only models here that ask for an icon, seen from above.
    /// </summary>
    [Model("Finishes", Name = "DefaultProduct", Arguments = [FinishType.Default], Icon = View.Above)]
    [Model("Finishes", Name = "BathroomProduct", Arguments = [FinishType.Bathroom], Icon = View.Above)]
    [Model("Finishes", Name = "CleaningProduct", Arguments = [FinishType.Cleaning], Icon = View.Above)]
    [Model("Finishes", Name = "GoldenProduct", Arguments = [FinishType.Golden], Icon = View.Above)]
    [Model("Finishes", Name = "PizzaProduct", Arguments = [FinishType.Pizza], Icon = View.Above)]
    [Model("Finishes", Name = "MapleSyrupProduct", Arguments = [FinishType.MapleSyrup], Icon = View.Above)]
    [Model("Finishes", Name = "SushiProduct", Arguments = [FinishType.Sushi], Icon = View.Above)]
    public static Solid Product(FinishType type)
    {
        // These names are keys into ToppingLooks.Named and have to match it letter for letter.
        // Sushi, like any type not listed, takes the last one.
        var look = type switch
        {
            FinishType.Default => "Rose",
            FinishType.Bathroom => "Toothpaste",
            FinishType.Cleaning => "Foam",
            FinishType.Golden => "Gold",
            FinishType.Pizza => "Ketchup",
            FinishType.MapleSyrup => "Syrup",
            _ => "Wasabi",
        };
        // Scaled before it is raised, or the lift would shrink too, from 0.42 to 0.26. The length
        // becomes (2.4 + 0.2) * 0.62, about 1.61, which leaves the ends of the shape bare.
        var rope = ToppingLooks.Named[look].Rope(FinalShapes.FinalLength + 0.2).Scale(0.62).Up(FinalShapes.FinalTop);
        // Only the default finish has sprinkles. Strew takes the rope as host, so they land on the
        // topping and not on the cake; one that misses the rope is left out, so fewer than 14 may
        // show.
        return FinalShapes.Of(type) + (type == FinishType.Default ? rope.Strew(14, 1.6, 0.2, Garnish.Sprinkle) : rope);
    }
}
