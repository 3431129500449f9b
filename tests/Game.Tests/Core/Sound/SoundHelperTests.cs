/*
 * Checks SoundHelper against remote defaults, the player's switches, ads and level changes, along
 * with PlaySound and the remote economy. Override rewrites the local config file and lets the game
 * run so that it is picked up. Start builds the helper around the fake _ads, whose Show and Hide
 * calls then drive the silencing. Results are read from the helper, from SoundManager's active
 * sounds and from the stored settings.
 */
using Dolcetta.Ads;
using Dolcetta.Core.Persistence;
using Dolcetta.Core.Sound;
using Dolcetta.Engine.Storage;
using Dolcetta.Flow.Balance;
using Dolcetta.RemoteConfig;
using Dolcetta.Services;
using Dolcetta.Services.RemoteConfig;
using Dolcetta.Testing.Cafe;
using Dolcetta.Testing.Level;

namespace Dolcetta.Tests.Core.Sound;

public sealed class SoundHelperTests
{
    private const string Cafe = "music01";
    private const string Click = "ClickButtons";

    private readonly ShownAds _ads = new();

    [Fact]
    public void TheRemoteDefaultsRuleUntilThePlayerToggles()
    {
        using var game = Driver.Launch();
        Override(game, """{ "defaultSoundState": "false" }""");
        var sound = Start(game);
        game.Play(seconds: 1);
        Assert.False(sound.IsSoundEnabled);

        var music = sound.PlayMusic(Cafe)!;
        // The file is replaced as a whole, so the sound default vanishes and sound comes back on,
        // while music goes off and its source stops.
        Override(game, """{ "defaultMusicState": "false" }""");
        Assert.Equal((true, false, false), (sound.IsSoundEnabled, sound.IsMusicEnabled, music.Source.IsPlaying));
        Override(game, "{}");
        Assert.True(sound.IsMusicEnabled && music.Source.IsPlaying && !music.IsMuted);

        // With this key set and the switch turned by hand, the remote value no longer counts:
        // sound stays off even after an empty config, which brought the music back above.
        CustomPlayerPrefs.SetBool("DefaultSoundInit", true);
        sound.IsSoundEnabled = false;
        Override(game, """{ "defaultSoundState": "false" }""");
        Override(game, "{}");
        Assert.False(sound.IsSoundEnabled);
        Assert.False(CustomPlayerPrefs.GetBool("sound", true));
    }

    [Fact]
    public void OneTuneGoesOnWhileEffectsWaitForTheSoundSwitch()
    {
        using var game = Driver.Launch();
        var sound = Start(game);
        var music = sound.PlayMusic(Cafe)!;
        game.Play(seconds: 1);

        // Asking for the tune already playing leaves it running at about one second; after a stop,
        // the same request starts it from zero.
        Assert.Same(music, sound.PlayMusic(Cafe));
        Assert.True(music.Time > 0.9f);
        sound.StopMusic();
        sound.PlayMusic(Cafe);
        Assert.True(music.Time < 0.1f);

        sound.IsSoundEnabled = false;
        sound.IsMusicEnabled = false;
        // Effects are refused while sound is off, whereas music is started and only muted.
        Assert.Null(sound.PlaySound(Click));
        var level = sound.PlayMusic("musicIngame")!;
        game.Step();
        Assert.True(level.Source.IsPlaying && level.IsMuted);
        Assert.Equal((0, 0), (SettingsStore.Current.GetInt("sound"), SettingsStore.Current.GetInt("MusicButtonState")));
    }

    [Fact]
    public void ALevelThatLoadsWhileTheCafesTuneFadesHasItsTuneThroughout()
    {
        using var game = Driver.Launch(Setup.Playing);
        CafeVisit.Returning(game, levelIndex: 2);
        var (sound, manager) = (game.Resolve<SoundHelper>(), game.Resolve<SoundManager>());
        game.Click("CafeHud/Play");
        // A window loads the level within the press's own fade; here the fade is drawn out to outlast the load.
        const float Fade = 6;
        sound.FadeOutCurrentlyPlayingMusic(Fade);
        var pressed = Time.SinceStart;
        game.WaitUntil(() => LevelTune(manager) != null, 10, "the level's tune");
        // This guards the test itself: the level has to load within the first 3 of the 6 seconds,
        // so that plenty of the fade is left to run over the new tune.
        Assert.True(Time.SinceStart - pressed < Fade / 2, "The level loaded after the fade.");
        LevelPlay.Entered(game);
        game.Play(seconds: Fade);

        var tune = Assert.Single(manager.ActiveSounds, sound => sound.TypeOfSound == SoundType.Music);
        // The old fade must not carry over to the new tune, which would leave it at a volume below
        // 1.
        Assert.Equal(("musicIngame", 1f), (tune.SoundConfig!.SoundKey, tune.Volume));
        Assert.True(tune.Source.IsPlaying && !tune.IsMuted);
    }

    [Fact]
    public void AFullScreenAdSilencesEverythingUntilAFrameAfterItIsHidden()
    {
        using var game = Driver.Launch();
        var sound = Start(game);
        var music = sound.PlayMusic(Cafe)!;
        game.Play(seconds: 2);
        // Fading out first makes the volume 0, so the 1 checked at the end shows that the return
        // from the ad restores it.
        sound.FadeOutCurrentlyPlayingMusic(0.5f);
        game.Play(seconds: 1);
        Assert.Equal(0, music.Volume);

        _ads.Show(AdModule.Banner, AdActionResultType.Success);
        Assert.True(sound.IsSoundEnabled);
        _ads.Show(AdModule.Interstitial, AdActionResultType.Success);
        var position = music.Time;
        Assert.Equal((false, false, true), (sound.IsSoundEnabled, sound.IsMusicEnabled, music.IsMuted));
        Assert.Null(sound.PlaySound(Click));
        game.Play(seconds: 2);

        _ads.Hide(AdModule.Interstitial, AdActionResultType.Skip);
        // Hiding the ad does not bring sound back at once; the game has to step first.
        Assert.False(sound.IsSoundEnabled);
        game.Step(2);
        Assert.True(sound.IsSoundEnabled && sound.IsMusicEnabled && !music.IsMuted);
        // Two seconds passed under the ad, yet the time may differ by no more than 0.05, so the
        // music did not run on unheard.
        Assert.Equal((1f, position), (music.Volume, music.Time), new Near(0.05f));
        // The ad's silence must not be saved as the player's choice: no "sound" key appears and
        // the music setting stays true.
        Assert.Equal((false, true), (CustomPlayerPrefs.HasKey("sound"), CustomPlayerPrefs.GetBool("MusicButtonState")));
    }

    [Fact]
    public void OnlyAnAdOnScreenSilencesAndAdsBackToBackGiveThePlayersSoundBack()
    {
        using var game = Driver.Launch();
        var sound = Start(game);

        _ads.Show(AdModule.RewardedVideo, AdActionResultType.Error);
        Assert.True(sound.IsSoundEnabled);

        _ads.Show(AdModule.Interstitial, AdActionResultType.Success);
        // This hide and the next show fall in one frame, so the return of sound due after the
        // first ad must not break into the second.
        _ads.Hide(AdModule.Interstitial, AdActionResultType.Skip);
        _ads.Show(AdModule.RewardedVideo, AdActionResultType.Success);
        game.Step(2);
        Assert.False(sound.IsSoundEnabled || sound.IsMusicEnabled);

        _ads.Hide(AdModule.RewardedVideo, AdActionResultType.Success);
        game.Step(2);
        Assert.True(sound.IsSoundEnabled && sound.IsMusicEnabled);
        Assert.Equal((1, 1), (SettingsStore.Current.GetInt("sound_key"), SettingsStore.Current.GetInt("music_key")));
    }

    /// <summary>
    /// The first showing would play at 0.5 seconds and the second, begun at 0.2, at 0.7; cancelling
    /// on hide drops the first.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void APlaySoundPlaysAfterItsDelayEachTimeItIsShownUnlessHidingCancels(bool cancelOnDisable, int plays)
    {
        using var game = Driver.Launch();
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        var manager = game.Resolve<SoundManager>();
        var config = manager.SoundConfigs.First(config => config.SoundKey == Click);
        var player = Container.Project.Spawn(
            new SceneObject("Popup").With(
                new PlaySound
                {
                    SoundConfig = config,
                    Delay = 0.5f,
                    CancelOnDisable = cancelOnDisable,
                }
            )
        );
        game.Play(seconds: 0.2f);
        player.SetActive(false);
        player.SetActive(true);
        var heard = 0;
        // A step is about 0.017 seconds, so a playing sound falls inside this window on one step
        // only and is counted once.
        for (var step = 0; step < 60; step++, game.Step())
            heard += manager.ActiveSounds.Count(sound => sound.SoundConfig == config && sound.Time is > 0 and < 0.02f);

        Assert.Equal(plays, heard);
    }

    [Fact]
    public void TheRemoteEconomyReadsOverWhatItHasAndTheDefaultsSayOnlyWhatChanged()
    {
        using var game = Driver.Launch();
        var (changes, vibrations) = (new List<bool>(), 0);
        var sound = Start(game, out var remote);
        sound.MusicStateChanged += changes.Add;
        remote.DefaultVibrationStateChanged += () => vibrations++;

        Override(game, """{ "RewardForStarsCoefficient": "{\"star2\":0.5}", "coinsBoxMaxValue": "40" }""");
        // Assigning the value already held raises no music event, whereas the vibration event is
        // counted at least twice by the end.
        remote.defaultMusicState = remote.defaultMusicState;
        remote.defaultVibrationState = remote.defaultVibrationState;

        var stars = remote.rewardForStarsCoefficient;
        // Only star2 was sent, so the values beside it, such as 0.4 and 1, are those already held.
        Assert.Equal([0, 0.4f, 0.5f, 1], [stars.For(0), stars.For(1), stars.For(2), stars.For(3)]);
        Assert.Equal((40, true), (remote.coinsBoxMaxAmount, remote.googleIngameAdsEnabled));
        Assert.Empty(changes);
        Assert.True(vibrations >= 2);
    }

    private static AudioSourceWrapper? LevelTune(SoundManager manager) =>
        manager.ActiveSounds.Find(sound => sound.SoundConfig?.SoundKey == "musicIngame");

    private SoundHelper Start(Driver game) => Start(game, out _);

    private SoundHelper Start(Driver game, out RemoteConfigsWrapper remote) => game.StartSound(_ads, out remote);

    private static void Override(Driver game, string json)
    {
        SafeFile.TryWrite(ServiceFiles.PathOf(LocalRemoteConfig.FileName), json);
        game.Play(seconds: 1);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) <= tolerance && MathF.Abs(x.Item2 - y.Item2) <= tolerance;

        /// <summary>
        /// Pairs within the tolerance count as equal and so must share a hash code, which a
        /// constant ensures.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
