namespace Dolcetta.Art.Sounds;

/// <summary>One sound for the bake.</summary>
/// <param name="Address">As the game loads it, such as "Sounds/Win".</param>
/// <param name="SourceFile">The file it is written in, so that the bake can redo only what has changed.</param>
/// <param name="Build">Synthesises the WAV file: the same bytes every time, on any thread.</param>
public sealed record SoundSource(string Address, string SourceFile, Func<byte[]> Build);
