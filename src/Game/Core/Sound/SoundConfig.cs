using Dolcetta.Engine.Audio;

namespace Dolcetta.Core.Sound;

/// <summary>
/// One sound that the game plays by key: the clips it may play, how its source is set up, and whether its clip is
/// loaded at start-up. Several clips play in a random rotation that never repeats one twice running.
/// </summary>
public sealed class SoundConfig : DataAsset
{
    /// <summary>What the game asks for.</summary>
    public required string SoundKey;

    /// <summary>Loads a clip while the game starts, so that the first play is not late.</summary>
    public bool ShouldUsePreload;

    public AssetReference<AudioClip>[] AddressableClips = [];
    public SoundType TypeOfSound = SoundType.Sounds;
    public AudioMixerGroup? OutputGroup;
    public bool Loop;
    public int Priority = AudioSource.DefaultPriority;
    public float Volume = 1;
    public float Pitch = 1;
    public float StereoPan;
    public float SpatialBlend;
    public float DopplerLevel = 1;

    /// <summary>In whole degrees.</summary>
    public int Spread;
    public AudioRolloffMode RolloffMode;
    public float MinDistance = 1;
    public float MaxDistance = 500;

    // The rotation belongs to the definition, so everyone who plays it advances the same one.
    private readonly List<int> _availableIndices = [];
    private readonly List<int> _usedIndices = [];
    private readonly HashSet<AudioClip> _loadedClips = [];

    /// <summary>Starts a new rotation over all the clips.</summary>
    public void PrepareIndices()
    {
        _availableIndices.Clear();
        _usedIndices.Clear();
        if (AddressableClips.Length < 2)
            return;

        for (var index = 0; index < AddressableClips.Length; index++)
            _availableIndices.Add(index);
    }

    /// <exception cref="ArgumentOutOfRangeException">There are no clips, or several and no rotation was prepared.</exception>
    public AssetReference<AudioClip> SelectClip()
    {
        if (AddressableClips.Length == 1)
            return AddressableClips[0];

        var picked = _availableIndices[Rng.Range(0, _availableIndices.Count)];
        if (_availableIndices.Count >= 2)
        {
            _usedIndices.Add(picked);
            _availableIndices.Remove(picked);
        }
        else
        {
            // The rotation is over: the next one draws from every clip but the one just played.
            _availableIndices.AddRange(_usedIndices);
            _usedIndices.Clear();
            _usedIndices.Add(_availableIndices[0]);
            _availableIndices.Remove(_availableIndices[0]);
        }
        return AddressableClips[picked];
    }

    /// <summary>Picks a clip and loads it. The clip stays loaded for the rest of the run.</summary>
    public async Task<AudioClip> LoadAddressable()
    {
        var clip = await SelectClip().LoadAssetAsync();
        // Held here, as the content lets go of a clip that nothing holds, and a preload must last.
        _loadedClips.Add(clip);
        return clip;
    }
}
