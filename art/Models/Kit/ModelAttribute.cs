using System.Runtime.CompilerServices;

namespace Dolcetta.Art.Models.Kit;

/// <summary>Bakes the method's result as "Models/folder/Name".</summary>
public sealed class ModelAttribute(string folder, [CallerFilePath] string sourceFile = "") : ArtAttribute(sourceFile)
{
    protected override string Folder => folder;
}
