using System.Runtime.CompilerServices;

namespace Dolcetta.Art.Sounds;

/// <summary>Marks a public static method that returns an <c>AudioClip</c>. It is baked as "Sounds/" and its name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SoundAttribute([CallerFilePath] string sourceFile = "") : Attribute
{
    public string SourceFile { get; } = sourceFile;
}
