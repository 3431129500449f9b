namespace Dolcetta.Core.Sound;

/// <summary>
/// Plays the game's sounds by key on two fixed pools of sources, one for music and one for effects, handed out in
/// rotation. It keeps the two switches (sounds on, music on), starts an effect's key at most once a frame, limits how
/// often a key may sound at once, and mutes or pauses for reasons that each caller lifts again.
/// </summary>
public sealed class SoundManager : Component, ICheckedContent
{
    public const string SoundsKey = "sound_key";
    public const string MusicKey = "music_key";

    /// <summary>The definitions; the first one of a key wins.</summary>
    [Authored]
    public SoundConfig[] SoundConfigs = [];

    [Authored]
    public AudioSourceWrapper AudioSourceWrapperPrefab = null!;

    [Authored]
    public int MaxMusicCount = 1;

    [Authored]
    public int MaxSoundsCount = 10;

    private readonly List<AudioSourceWrapper> _soundsToRemove = [];
    private readonly Dictionary<string, SoundConfig> _soundConfigs = [];
    private readonly Dictionary<string, int> _soundsLimiter = [];
    private readonly Dictionary<string, List<AudioSourceWrapper>> _activeSoundsByKey = [];
    private readonly Dictionary<string, AudioSourceWrapper> _startedThisFrame = [];
    private int _startsFrame = -1;
    private bool _isSoundEnabled = true;
    private bool _isMusicEnabled = true;
    private AudioSourceWrapper[] _musicAudioSourceWrapper = [];
    private AudioSourceWrapper[] _soundAudioSourceWrappers = [];
    private int _musicAudioSourceWrapperIndex;
    private int _soundAudioSourceWrapperIndex;

    /// <summary>Raised with the new value whenever the music switch is assigned, also to the same value.</summary>
    public event Action<bool>? OnMusicChanged;

    /// <summary>Raised with the new value whenever the sound switch is assigned, also to the same value.</summary>
    public event Action<bool>? OnSoundChanged;

    /// <summary>The sources that count as playing; one that was taken again while playing is listed twice.</summary>
    public List<AudioSourceWrapper> ActiveSounds { get; set; } = [];

    public bool IsSoundsEnabled
    {
        get => _isSoundEnabled;
        set
        {
            _isSoundEnabled = value;
            Switched(SoundType.Sounds, SoundsKey, OnSoundChanged, value);
        }
    }

    public bool IsMusicEnabled
    {
        get => _isMusicEnabled;
        set
        {
            _isMusicEnabled = value;
            Switched(SoundType.Music, MusicKey, OnMusicChanged, value);
        }
    }

    /// <summary>Reads the switches, indexes the definitions, starts loading the preloaded clips and makes the pools.</summary>
    public void Initialize()
    {
        IsSoundsEnabled = SettingsStore.Current.GetInt(SoundsKey, 1) == 1;
        IsMusicEnabled = SettingsStore.Current.GetInt(MusicKey, 1) == 1;
        foreach (var config in SoundConfigs)
            _soundConfigs.TryAdd(config.SoundKey, config);
        Preload().Forget();
        _musicAudioSourceWrapper = MakePool(MaxMusicCount);
        _soundAudioSourceWrappers = MakePool(MaxSoundsCount);
    }

    public void SetStateSounds(bool state) => IsSoundsEnabled = state;

    public void SetStateMusic(bool state) => IsMusicEnabled = state;

    /// <summary>Plays the key where the manager stands. Null when the key has no definition.</summary>
    public AudioSourceWrapper? PlayAudioWithKey(string key, Action<AudioSourceWrapper>? finishPlayCallback = null) =>
        PlayAudioWithKey(key, Transform.Position, finishPlayCallback);

    public AudioSourceWrapper? PlayAudioWithKey(
        string key,
        Vector3 position,
        Action<AudioSourceWrapper>? finishPlayCallback = null
    )
    {
        if (!_soundConfigs.TryGetValue(key, out var config))
        {
            Log.Info($"<color=orange>Sound \"{key}\" not found!</color>");
            return null;
        }

        if (StartedThisFrame(config) is { } started)
        {
            started.AlsoOnFinish(finishPlayCallback);
            return started;
        }

        var wrapper = config.TypeOfSound switch
        {
            SoundType.Music => Take(_musicAudioSourceWrapper, ref _musicAudioSourceWrapperIndex, key),
            SoundType.Sounds => Take(_soundAudioSourceWrappers, ref _soundAudioSourceWrapperIndex, key),
            _ => null,
        };
        if (wrapper == null)
        {
            Log.Info($"<color=orange>Sound \"{key}\" not played!</color>");
            return null;
        }

        wrapper.Transform.Position = position;
        wrapper.Initialize(this, config, finishPlayCallback);
        wrapper.IsMuted = !(config.TypeOfSound == SoundType.Sounds ? _isSoundEnabled : _isMusicEnabled);
        ActiveSounds.Add(wrapper);
        KeyList(config.SoundKey).Add(wrapper);
        if (config.TypeOfSound == SoundType.Sounds)
            _startedThisFrame[config.SoundKey] = wrapper;
        wrapper.Play().Forget();
        return wrapper;
    }

    /// <summary>False, and nothing is stopped, when the sound no longer counts as playing.</summary>
    public bool Stop(AudioSourceWrapper wrapper)
    {
        if (!ActiveSounds.Contains(wrapper))
            return false;

        wrapper.Stop();
        _soundsToRemove.Add(wrapper);
        // A play of the key later in this frame starts it afresh.
        if (wrapper.SoundConfig is { } config && _startedThisFrame.GetValueOrDefault(config.SoundKey) == wrapper)
            _startedThisFrame.Remove(config.SoundKey);
        return true;
    }

    /// <summary>Stops every sound of the key, the newest first.</summary>
    public void StopAudioWithKey(string key)
    {
        if (!_activeSoundsByKey.TryGetValue(key, out var sounds))
            return;

        for (var i = sounds.Count - 1; i >= 0; i--)
        {
            var wrapper = sounds[i];
            sounds.RemoveAt(i);
            Stop(wrapper);
        }
    }

    public void StopAll()
    {
        foreach (var wrapper in ActiveSounds)
            Stop(wrapper);
    }

    public void Pause(AudioSourceWrapper wrapper, string? reason) => wrapper.Pause(reason);

    public void Unpause(AudioSourceWrapper wrapper, string? reason) => wrapper.Unpause(reason);

    public void Mute(AudioSourceWrapper wrapper, string? reason) => wrapper.Mute(reason);

    public void Unmute(AudioSourceWrapper wrapper, string? reason) => wrapper.Unmute(reason);

    public void PauseAll(string? reason) => ForEachActive(static (wrapper, reason) => wrapper.Pause(reason), reason);

    public void UnpauseAll(string? reason) =>
        ForEachActive(static (wrapper, reason) => wrapper.Unpause(reason), reason);

    public void MuteAll(string? reason) => ForEachActive(static (wrapper, reason) => wrapper.Mute(reason), reason);

    public void UnmuteAll(string? reason) => ForEachActive(static (wrapper, reason) => wrapper.Unmute(reason), reason);

    public void UnmuteAllByType(string? reason) => UnmuteAll(reason);

    public void SetMuted(AudioSourceWrapper wrapper, bool isMuted, string? reason)
    {
        if (isMuted)
            wrapper.Mute(reason);
        else
            wrapper.Unmute(reason);
    }

    public void SetMutedAll(bool isMuted, string? reason)
    {
        foreach (var wrapper in ActiveSounds)
            SetMuted(wrapper, isMuted, reason);
    }

    public void OnChangeStateAds(bool isShowAds)
    {
        if (isShowAds)
            MuteAll(null);
        else
            UnmuteAll(null);
    }

    /// <summary>Whether a sound of the key is under way.</summary>
    public bool IsPlaying(string key) => _activeSoundsByKey.TryGetValue(key, out var sounds) && sounds.Count > 0;

    /// <param name="limiter">When above 0, how many sounds of the key may play at once.</param>
    public void AddSound(string key, SoundConfig soundConfig, bool replaceIfExists, int limiter)
    {
        if (replaceIfExists)
            _soundConfigs[key] = soundConfig;
        else
            _soundConfigs.TryAdd(key, soundConfig);
        if (limiter > 0)
            _soundsLimiter[key] = limiter;
    }

    public bool ContainsSound(string key) => _soundConfigs.ContainsKey(key);

    public bool IsSilentModeEnabled() => false;

    /// <summary>Clips stay loaded for the whole run.</summary>
    public void UnloadAssets() { }

    void ICheckedContent.Check(ContentCheck check)
    {
        foreach (var (key, count) in SoundConfigs.CountBy(config => config.SoundKey))
            check.Require(count == 1, $"The sound \"{key}\" has {count} definitions; only the first would play.");
        check.Require(MaxMusicCount >= 1 && MaxSoundsCount >= 1, "Each pool needs at least one source.");
    }

    protected override void OnUpdate()
    {
        var hasDestroyed = false;
        for (var i = 0; i < ActiveSounds.Count; i++)
        {
            var wrapper = ActiveSounds[i];
            if (!wrapper.IsAlive())
            {
                hasDestroyed = true;
                continue;
            }

            wrapper.CustomUpdate();
            if (wrapper.IsDone)
                _soundsToRemove.Add(wrapper);
        }

        for (var i = 0; i < _soundsToRemove.Count; i++)
        {
            var wrapper = _soundsToRemove[i];
            if (!wrapper.IsAlive() || !ActiveSounds.Remove(wrapper))
                continue;

            if (!ActiveSounds.Contains(wrapper))
                LeaveKeyList(wrapper);
            wrapper.FinishPlayCallback?.Invoke(wrapper);
        }

        if (hasDestroyed)
            ActiveSounds.RemoveAll(static wrapper => !wrapper.IsAlive());
        _soundsToRemove.Clear();
    }

    /// <summary>Stops the newest sound once the effect pool is full. Nothing calls it.</summary>
    internal void CheckActiveSound(AudioSourceWrapper wrapper)
    {
        if (ActiveSounds.Count >= MaxSoundsCount)
            Stop(ActiveSounds[^1]);
    }

    private async Task Preload()
    {
        foreach (var config in _soundConfigs.Values)
        {
            if (config.ShouldUsePreload)
                await config.LoadAddressable();
        }
    }

    /// <summary>
    /// The effect of the key that this frame has started already, which a second play of it joins: two copies begun
    /// together only sound as one twice as loud. A key with a limit of its own keeps to that limit instead.
    /// </summary>
    private AudioSourceWrapper? StartedThisFrame(SoundConfig config)
    {
        if (_startsFrame != Time.Frame)
        {
            _startsFrame = Time.Frame;
            _startedThisFrame.Clear();
        }

        if (
            config.TypeOfSound != SoundType.Sounds
            || _soundsLimiter.ContainsKey(config.SoundKey)
            || !_startedThisFrame.TryGetValue(config.SoundKey, out var started)
        )
            return null;

        return started.IsAlive() && started.SoundConfig == config && ActiveSounds.Contains(started) ? started : null;
    }

    private AudioSourceWrapper[] MakePool(int size)
    {
        var pool = new AudioSourceWrapper[size];
        for (var i = 0; i < size; i++)
            pool[i] = AudioSourceWrapperPrefab.Instantiate(Transform);
        return pool;
    }

    /// <summary>The next slot of the pool, whatever it is playing, after the key's limit has had its say.</summary>
    private AudioSourceWrapper Take(AudioSourceWrapper[] pool, ref int index, string key)
    {
        index = index + 1 == pool.Length ? 0 : index + 1;
        if (_activeSoundsByKey.TryGetValue(key, out var sounds))
        {
            sounds.RemoveAll(static wrapper => !wrapper.IsAlive() || !wrapper.IsValid);
            if (_soundsLimiter.TryGetValue(key, out var limit) && sounds.Count >= limit)
            {
                var newest = sounds[^1];
                sounds.Remove(newest);
                Stop(newest);
            }
        }

        var slot = pool[index];
        // Whatever the slot played is cut off, and no longer counts for its key.
        LeaveKeyList(slot);
        return slot;
    }

    private List<AudioSourceWrapper> KeyList(string key)
    {
        if (!_activeSoundsByKey.TryGetValue(key, out var sounds))
            _activeSoundsByKey[key] = sounds = [];
        return sounds;
    }

    private void LeaveKeyList(AudioSourceWrapper wrapper)
    {
        if (wrapper.SoundConfig is { } config && _activeSoundsByKey.TryGetValue(config.SoundKey, out var sounds))
            sounds.Remove(wrapper);
    }

    /// <summary>Stores a switch, tells the listeners, and mutes or unmutes the sounds that are playing.</summary>
    private void Switched(SoundType type, string key, Action<bool>? listeners, bool isOn)
    {
        SettingsStore.Current.SetInt(key, isOn ? 1 : 0);
        listeners?.Invoke(isOn);
        foreach (var wrapper in ActiveSounds)
        {
            if (wrapper.IsAlive() && wrapper.TypeOfSound == type)
                SetMuted(wrapper, !isOn, null);
        }
    }

    private void ForEachActive(Action<AudioSourceWrapper, string?> action, string? reason)
    {
        foreach (var wrapper in ActiveSounds)
            action(wrapper, reason);
    }
}
