using Dolcetta.Engine.Audio;

namespace Dolcetta.Core.Sound;

/// <summary>The sound manager as the game ships it: every definition under content/audio, and its pools.</summary>
public static class SoundManagerTemplate
{
    public const string Address = "Core/SoundManager";

    /// <summary>Where the definitions lie.</summary>
    public const string DefinitionsFolder = "Audio";

    // Enough that a burst of effects does not take the slot of the piping loop, which plays all through a level.
    private const int SoundSlots = 32;

    [Template(Address)]
    public static SceneObject Create()
    {
        var slot = new SceneObject("AudioSource");
        var source = slot.AddComponent<AudioSource>();
        return new SceneObject("SoundManager").With(
            new SoundManager
            {
                SoundConfigs = [.. Resources.AddressesIn(DefinitionsFolder).Select(Resources.Load<SoundConfig>)],
                AudioSourceWrapperPrefab = slot.AddComponent(new AudioSourceWrapper { Source = source }),
                MaxSoundsCount = SoundSlots,
            }
        );
    }
}
