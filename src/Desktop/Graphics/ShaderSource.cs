/*
 * Builds the text of a vertex or fragment stage: the version line, then defines for the stage and
 * its features, then the shader file with its includes pasted in. Both stages come from the same
 * file, which tells them apart by VERTEX and FRAGMENT, and VARYING lets one declaration serve as
 * output of the first and input of the second.
 */
using System.Text;

namespace Dolcetta.Desktop.Graphics;

/// <summary>Puts a shader's stages together from its file and the files that it includes.</summary>
internal static class ShaderSource
{
    private const string Version = "#version 330 core\n";
    private const string Include = "#include";

    public static string Vertex(string name, ShaderFeatures features) =>
        Stage(name, features, "#define VERTEX\n#define VARYING out\n");

    /// <summary>
    /// Casters write depth alone, so an empty main is enough and the shader's file is not read for
    /// this stage.
    /// </summary>
    public static string Fragment(string name, ShaderFeatures features) =>
        features.HasFlag(ShaderFeatures.Caster)
            ? Version + "void main() {}"
            : Stage(name, features, "#define FRAGMENT\n#define VARYING in\n");

    public static string AddressOf(string name) => $"Shaders/{name}";

    private static string Stage(string name, ShaderFeatures features, string stageDefines)
    {
        var source = new StringBuilder(Version + stageDefines);
        // Visits single flags by doubling: for Textured and Mask, 1 | 4 = 5, it tries 1, 2 and 4
        // and stops at 8. None gives no defines.
        for (var feature = (ShaderFeatures)1; feature <= features; feature = (ShaderFeatures)((int)feature << 1))
        {
            if ((features & feature) != 0)
                source.Append($"#define {NameOf(feature)}\n");
        }
        Append(source, name, []);
        return source.ToString();
    }

    /// <summary>Spelled out rather than reflected on, which the launch's first pictures would wait for.</summary>
    private static string NameOf(ShaderFeatures feature) =>
        feature switch
        {
            ShaderFeatures.Textured => "TEXTURED",
            ShaderFeatures.Shadowed => "SHADOWED",
            ShaderFeatures.Mask => "MASK",
            ShaderFeatures.Caster => "CASTER",
            _ => throw new ArgumentOutOfRangeException(nameof(feature), feature, "A shader feature needs a name."),
        };

    private static void Append(StringBuilder source, string name, HashSet<string> included)
    {
        // A file goes into a stage once, which also ends includes that lead back to themselves.
        if (!included.Add(name))
            return;

        var lines = Resources.Load<TextAsset>(AddressOf(name)).Text.Split('\n');
        source.Append("#line 1\n");
        foreach (var (index, line) in lines.Index())
        {
            // The directive must start in the first column. Its name is looked up under Shaders,
            // not relative to the including file.
            if (line.StartsWith(Include, StringComparison.Ordinal))
            {
                Append(source, line[Include.Length..].Trim().Trim('"'), included);
                // Keeps line numbers in the driver's messages true to the file: after an include
                // at index 3, the fourth line, the next line is 5.
                source.Append($"#line {index + 2}\n");
            }
            else
            {
                source.Append(line).Append('\n');
            }
        }
    }
}
