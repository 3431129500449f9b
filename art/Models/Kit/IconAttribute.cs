using System.Runtime.CompilerServices;

namespace Dolcetta.Art.Models.Kit;

/// <summary>Bakes only a picture of the method's result, as "Icons/Name".</summary>
public sealed class IconAttribute : ArtAttribute
{
    public IconAttribute(View view = View.Above, [CallerFilePath] string sourceFile = "")
        : base(sourceFile) => Icon = view;

    protected override string? Folder => null;
}
