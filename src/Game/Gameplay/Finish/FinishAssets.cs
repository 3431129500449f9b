/*
 * Exposes parameterless builders under content paths, so that settings can name a finish's parts
 * by string. Each kind's methods pass one fixed FinishShapeType to FinishTemplates, which loads
 * the matching model and builds the object; nothing is kept here between calls. Shape and jar
 * builders return the SceneObject behind the component they are given, while paper and box
 * builders pass the object straight through. The seven kinds here have the same four entries each,
 * whereas the big pieces belong to no kind and are made from a model path alone.
 */
using Dolcetta.Flow.Config;

namespace Dolcetta.Gameplay.Finish;

/// <summary>
/// Each kind of finish's shape, paper, jar and closing box as content, which the finishes' settings name; and the
/// big pieces that the finishing sequence's settings crown a dessert with.
/// </summary>
public static class FinishAssets
{
    /// <summary>
    /// The kind's name becomes part of the model path, so this one loads
    /// Models/Finishes/DefaultShape; renaming an enum member therefore changes which model is
    /// looked up.
    /// </summary>
    [Template("Finishes/Default/Shape")]
    public static SceneObject DefaultShape() => FinishTemplates.Final(FinishShapeType.Default).SceneObject;

    [Template("Finishes/Default/Paper")]
    public static SceneObject DefaultPaper() => FinishTemplates.Paper(FinishShapeType.Default);

    /// <summary>
    /// The jar's model is put inside a new object that carries FinalJar, so the press moves the
    /// model through its parent.
    /// </summary>
    [Template("Finishes/Default/Jar")]
    public static SceneObject DefaultJar() => FinishTemplates.Jar(FinishShapeType.Default).SceneObject;

    /// <summary>
    /// BoxOf has no case for this kind, so it falls to the common box with its four colour pairs.
    /// </summary>
    [Template("Finishes/Default/Box")]
    public static SceneObject DefaultBox() => FinishTemplates.Box(FinishShapeType.Default);

    [Template("Finishes/Bathroom/Shape")]
    public static SceneObject BathroomShape() => FinishTemplates.Final(FinishShapeType.Bathroom).SceneObject;

    [Template("Finishes/Bathroom/Paper")]
    public static SceneObject BathroomPaper() => FinishTemplates.Paper(FinishShapeType.Bathroom);

    [Template("Finishes/Bathroom/Jar")]
    public static SceneObject BathroomJar() => FinishTemplates.Jar(FinishShapeType.Bathroom).SceneObject;

    /// <summary>
    /// Closes in SoapBox, with two colour pairs.
    /// </summary>
    [Template("Finishes/Bathroom/Box")]
    public static SceneObject BathroomBox() => FinishTemplates.Box(FinishShapeType.Bathroom);

    [Template("Finishes/Cleaning/Shape")]
    public static SceneObject CleaningShape() => FinishTemplates.Final(FinishShapeType.Cleaning).SceneObject;

    [Template("Finishes/Cleaning/Paper")]
    public static SceneObject CleaningPaper() => FinishTemplates.Paper(FinishShapeType.Cleaning);

    [Template("Finishes/Cleaning/Jar")]
    public static SceneObject CleaningJar() => FinishTemplates.Jar(FinishShapeType.Cleaning).SceneObject;

    /// <summary>
    /// Closes in PlasticBox, whose three pairs share a cream box and differ only in the tape.
    /// </summary>
    [Template("Finishes/Cleaning/Box")]
    public static SceneObject CleaningBox() => FinishTemplates.Box(FinishShapeType.Cleaning);

    [Template("Finishes/Golden/Shape")]
    public static SceneObject GoldenShape() => FinishTemplates.Final(FinishShapeType.Golden).SceneObject;

    [Template("Finishes/Golden/Paper")]
    public static SceneObject GoldenPaper() => FinishTemplates.Paper(FinishShapeType.Golden);

    [Template("Finishes/Golden/Jar")]
    public static SceneObject GoldenJar() => FinishTemplates.Jar(FinishShapeType.Golden).SceneObject;

    /// <summary>
    /// Closes in MetalBox, with two colour pairs.
    /// </summary>
    [Template("Finishes/Golden/Box")]
    public static SceneObject GoldenBox() => FinishTemplates.Box(FinishShapeType.Golden);

    [Template("Finishes/Pizza/Shape")]
    public static SceneObject PizzaShape() => FinishTemplates.Final(FinishShapeType.Pizza).SceneObject;

    [Template("Finishes/Pizza/Paper")]
    public static SceneObject PizzaPaper() => FinishTemplates.Paper(FinishShapeType.Pizza);

    [Template("Finishes/Pizza/Jar")]
    public static SceneObject PizzaJar() => FinishTemplates.Jar(FinishShapeType.Pizza).SceneObject;

    /// <summary>
    /// Shares FastFoodBox with sushi, so a change to that model or its colours shows in both.
    /// </summary>
    [Template("Finishes/Pizza/Box")]
    public static SceneObject PizzaBox() => FinishTemplates.Box(FinishShapeType.Pizza);

    [Template("Finishes/MapleSyrup/Shape")]
    public static SceneObject MapleSyrupShape() => FinishTemplates.Final(FinishShapeType.MapleSyrup).SceneObject;

    [Template("Finishes/MapleSyrup/Paper")]
    public static SceneObject MapleSyrupPaper() => FinishTemplates.Paper(FinishShapeType.MapleSyrup);

    [Template("Finishes/MapleSyrup/Jar")]
    public static SceneObject MapleSyrupJar() => FinishTemplates.Jar(FinishShapeType.MapleSyrup).SceneObject;

    /// <summary>
    /// Gets the common box through the same fallback as the default kind.
    /// </summary>
    [Template("Finishes/MapleSyrup/Box")]
    public static SceneObject MapleSyrupBox() => FinishTemplates.Box(FinishShapeType.MapleSyrup);

    [Template("Finishes/Sushi/Shape")]
    public static SceneObject SushiShape() => FinishTemplates.Final(FinishShapeType.Sushi).SceneObject;

    [Template("Finishes/Sushi/Paper")]
    public static SceneObject SushiPaper() => FinishTemplates.Paper(FinishShapeType.Sushi);

    [Template("Finishes/Sushi/Jar")]
    public static SceneObject SushiJar() => FinishTemplates.Jar(FinishShapeType.Sushi).SceneObject;

    [Template("Finishes/Sushi/Box")]
    public static SceneObject SushiBox() => FinishTemplates.Box(FinishShapeType.Sushi);

    /// <summary>
    /// The argument is a path below Models/, not the content path above it: this loads
    /// Models/Pieces/BigStrawberry.
    /// </summary>
    [Template("Finishes/Pieces/BigStrawberry")]
    public static SceneObject BigStrawberry() => FinishTemplates.Piece("Pieces/BigStrawberry");

    [Template("Finishes/Pieces/BigCherry")]
    public static SceneObject BigCherry() => FinishTemplates.Piece("Pieces/BigCherry");

    [Template("Finishes/Pieces/BigHeart")]
    public static SceneObject BigHeart() => FinishTemplates.Piece("Pieces/BigHeart");
}
