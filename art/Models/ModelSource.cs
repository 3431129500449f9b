namespace Dolcetta.Art.Models;

/// <summary>One file for the bake to make: a model or an icon.</summary>
/// <param name="Address">What the game loads it by: "Models/Desserts/Waffle" or "Icons/Waffle".</param>
/// <param name="Extension">".glb" or ".png".</param>
/// <param name="SourceFile">The C# file that it is written in.</param>
/// <param name="Bake">Gives the file's bytes. Any number of sources may bake at once.</param>
public sealed record ModelSource(string Address, string Extension, string SourceFile, Func<byte[]> Bake);
