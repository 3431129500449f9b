using Dolcetta.Ads;
using Dolcetta.Engine.Audio;
using Dolcetta.Flow.Balance;

namespace Dolcetta.Core.Sound;

/// <summary>
/// The game's way to sound: the player's two switches with their remote defaults, effects only while sounds are on,
/// one current tune that can fade, and silence while a full-screen ad is on screen.
/// </summary>
public sealed class SoundHelper
{
    private const string SoundStateKey = "sound";
    private const string MusicStateKey = "MusicButtonState";
    private const string DefaultSoundInitKey = "DefaultSoundInit";
    private const string DefaultMusicInitKey = "DefaultMusicInit";
    private const float FullVolume = 1;

    /// <summary>The remote music default has changed to this.</summary>
    public Action<bool>? MusicStateChanged;

    /// <summary>The remote sound default has changed to this.</summary>
    public Action<bool>? SoundStateChanged;

    private string? _lastMusicId;
    private float _lastMusicProgress;
    private bool _lastMusicState;
    private bool _lastSoundsState;
    private AudioSourceWrapper? _currentMusic;
    private RemoteConfigsWrapper _remoteConfigsWrapper = null!;
    private SoundManager _soundManager = null!;
    private IAdvertisingManager _advertisingManager = null!;

    // From an ad's start until the sound is back; the remembered switches are the player's only in that time.
    private bool _isSilenced;
    private CancellationTokenSource? _pendingRestore;

    public bool IsSoundEnabled
    {
        get => _soundManager.IsSoundsEnabled;
        set
        {
            var isChange = value != _soundManager.IsSoundsEnabled;
            _soundManager.SetStateSounds(value);
            if (isChange)
                CustomPlayerPrefs.SetBool(SoundStateKey, value);
        }
    }

    public bool IsMusicEnabled
    {
        get => _soundManager.IsMusicEnabled;
        set
        {
            _soundManager.SetStateMusic(value);
            CustomPlayerPrefs.SetBool(MusicStateKey, value);
        }
    }

    public bool InstanceIfExist => _soundManager.IsAlive();

    public void Construct(
        SoundManager soundManager,
        IAdvertisingManager advertisingManager,
        RemoteConfigsWrapper remoteConfigsWrapper
    )
    {
        _soundManager = soundManager;
        _advertisingManager = advertisingManager;
        _remoteConfigsWrapper = remoteConfigsWrapper;
    }

    /// <summary>Takes the switches from the player's choice or the remote defaults, and follows the ads.</summary>
    public void Initialize()
    {
        IsSoundEnabled = CustomPlayerPrefs.GetBool(SoundStateKey, _remoteConfigsWrapper.defaultSoundState);
        IsMusicEnabled = CustomPlayerPrefs.GetBool(MusicStateKey, _remoteConfigsWrapper.defaultMusicState);
        _advertisingManager.OnAdShow += OnAdShow;
        _advertisingManager.OnAdHide += OnAdHide;
        MusicStateChanged += CheckActiveMusic;
        SoundStateChanged += CheckActiveSound;
        CheckActiveMusic(_remoteConfigsWrapper.defaultMusicState);
        CheckActiveSound(_remoteConfigsWrapper.defaultSoundState);
    }

    /// <summary>Null, and nothing plays, while sounds are off. Keep the result to stop a long or looping sound.</summary>
    public AudioSourceWrapper? PlaySound(string soundId) =>
        _soundManager.IsSoundsEnabled ? _soundManager.PlayAudioWithKey(soundId) : null;

    public void StopSound(AudioSourceWrapper? audio)
    {
        if (audio != null)
            _soundManager.Stop(audio);
    }

    /// <summary>Makes the tune the current one; the same tune again goes on where it is. It plays muted while music is off.</summary>
    public AudioSourceWrapper? PlayMusic(string musicId)
    {
        if (musicId != _lastMusicId)
        {
            StopCurrentMusic();
            _lastMusicId = musicId;
        }
        else if (_currentMusic != null)
        {
            return _currentMusic;
        }

        return _currentMusic = _soundManager.PlayAudioWithKey(musicId);
    }

    /// <summary>The next tune starts from its beginning, even the same one.</summary>
    public void StopMusic() => StopCurrentMusic();

    public void FadeOutCurrentlyPlayingMusic(float duration) => FadeCurrentMusic(0, duration);

    public void FadeInCurrentlyPlayingMusic(float duration) => FadeCurrentMusic(FullVolume, duration);

    private static bool IsFullScreen(AdModule module) => module is AdModule.RewardedVideo or AdModule.Interstitial;

    private void CheckActiveMusic(bool newState)
    {
        if (CustomPlayerPrefs.GetBool(DefaultMusicInitKey) || _lastMusicId == null)
            return;

        IsMusicEnabled = newState;
        if (newState)
            PlayMusic(_lastMusicId);
        else
            StopCurrentMusic();
    }

    private void CheckActiveSound(bool newState)
    {
        if (!CustomPlayerPrefs.GetBool(DefaultSoundInitKey))
            IsSoundEnabled = newState;
    }

    /// <summary>A fade belongs to the tune it began on: the next tune takes the same source and must not inherit it.</summary>
    private void StopCurrentMusic()
    {
        Tweens.Kill(this);
        if (_currentMusic != null)
            _soundManager.Stop(_currentMusic);
        _currentMusic = null;
    }

    private void FadeCurrentMusic(float volume, float duration)
    {
        if (_currentMusic == null)
            return;

        var source = _currentMusic.Source;
        Tweens.To(() => source.Volume, value => source.Volume = value, volume, duration).For(this);
    }

    /// <summary>
    /// Only an ad that is really on screen silences the game: one that fails to show is never hidden. A second ad
    /// that comes before the sound is back finds it silenced, not switched off by the player.
    /// </summary>
    private void OnAdShow(AdModule module, AdActionResultType result)
    {
        if (!IsFullScreen(module) || result != AdActionResultType.Success)
            return;

        _pendingRestore?.Cancel();
        _pendingRestore = null;
        if (!_isSilenced)
        {
            if (_currentMusic != null)
                _lastMusicProgress = _currentMusic.Source.Time;
            _lastMusicState = _soundManager.IsMusicEnabled;
            _lastSoundsState = _soundManager.IsSoundsEnabled;
            _isSilenced = true;
        }
        _soundManager.SetStateMusic(false);
        _soundManager.SetStateSounds(false);
    }

    private void OnAdHide(AdModule module, AdActionResultType result)
    {
        if (!IsFullScreen(module) || !_isSilenced)
            return;

        _pendingRestore?.Cancel();
        _pendingRestore = new CancellationTokenSource();
        RestoreAfterAd(_pendingRestore.Token).Forget();
    }

    private async Task RestoreAfterAd(CancellationToken cancellation)
    {
        // A sound played in the frame of the hide still finds the switches off.
        await Wait.NextFrame(cancellation);
        _pendingRestore = null;
        _isSilenced = false;
        AudioMixer.Current.Reset();
        _soundManager.SetStateMusic(_lastMusicState);
        _soundManager.SetStateSounds(_lastSoundsState);
        if (_currentMusic == null)
            return;

        var source = _currentMusic.Source;
        source.Stop();
        source.Play();
        source.Time = _lastMusicProgress;
        if (_soundManager.IsMusicEnabled)
            _currentMusic.Volume = FullVolume;
    }
}
