/*
 * Finds the marked methods by reflection once, when the class is first used, and sorts them by
 * address, since reflection promises no order.
 */
using System.Reflection;

namespace Dolcetta.Art.Sounds;

/// <summary>Every sound of the game: the methods marked with <see cref="SoundAttribute"/>.</summary>
public static class SoundSources
{
    public static IReadOnlyList<SoundSource> All { get; } =
    [
        .. typeof(SoundSources)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method => method.IsDefined(typeof(SoundAttribute)))
            .Select(Describe)
            .OrderBy(source => source.Address, StringComparer.Ordinal),
    ];

    private static SoundSource Describe(MethodInfo method)
    {
        // Throws unless the method takes nothing and returns an AudioClip. Nothing is synthesised
        // yet: that happens on each call of Build.
        var synthesise = method.CreateDelegate<Func<AudioClip>>();
        var file = method.GetCustomAttribute<SoundAttribute>()!.SourceFile;
        return new SoundSource($"Sounds/{method.Name}", file, () => Wav.Write(synthesise()));
    }
}
