/*
 * Checks SoundManager's playing, slot reuse, limits, muting and stored switches. Tests on the
 * game's own manager get it from Loaded, while those on slot reuse build a small one with Pool, so
 * that one or two sounds fill it. HeldClips delays clip loads where a test needs a sound that is
 * active but not yet audible. A returned wrapper stands for a slot, so comparing wrappers by
 * identity shows which slot was taken.
 */
using System.Reflection;
using Dolcetta.Core.Persistence;
using Dolcetta.Core.Sound;
using Dolcetta.Engine.Storage;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.Tests.Core.Sound;

public sealed class SoundManagerTests
{
    private const string Click = AudioKeys.UI.Click;
    private const string Win = AudioKeys.UI.Win;
    private const string Piping = AudioKeys.Gameplay.FroskLoop;

    [Fact]
    public void EveryKeyOfTheGameSoundsAndOnlyTheLoopsGoOnAndOn()
    {
        using var game = Driver.Launch();
        var manager = Loaded(game);
        // The keys are read by reflection from the nested groups, so a key added there is tested
        // without a change here. GetRawConstantValue needs the fields to be const.
        string[] keys =
        [
            .. typeof(AudioKeys)
                .GetNestedTypes()
                .SelectMany(group => group.GetFields(BindingFlags.Public | BindingFlags.Static))
                .Select(field => (string)field.GetRawConstantValue()!),
        ];
        List<string> loops = [];
        foreach (var key in keys)
        {
            var sound = manager.PlayAudioWithKey(key);
            Assert.NotNull(sound);
            game.Step();
            Assert.True(sound.Source.IsPlaying, key);
            if (sound.Loop)
                loops.Add(key);
            // A loop does not end by itself and would go on holding its slot.
            manager.Stop(sound);
        }

        // Ordinal order puts capitals before small letters, which the expected list relies on.
        Assert.Equal(["FeverMode_intrigue", Piping, "music01", "musicIngame"], loops.Order(StringComparer.Ordinal));
        Assert.All(
            manager.SoundConfigs.Where(config => config.TypeOfSound == SoundType.Music),
            config => Assert.Equal((true, 1f), (config.Loop, config.Volume))
        );
        Assert.Equal(Piping, Assert.Single(manager.SoundConfigs, config => config.ShouldUsePreload).SoundKey);
    }

    [Fact]
    public void AnUnknownKeyIsLoggedAndPlaysNothing()
    {
        using var game = Driver.Launch();

        Assert.Null(Loaded(game).PlayAudioWithKey("Trumpet"));
        Assert.True(game.Log.Contains("<color=orange>Sound \"Trumpet\" not found!</color>"));
    }

    [Fact]
    public void SlotsGoRoundAndASoundThatEndsOrIsCutOffNoLongerCountsForItsKey()
    {
        using var game = Driver.Launch();
        var manager = Pool(game, slots: 2);

        // With two slots, click takes the first, again the second, piping the first and win the
        // second, so win cuts off again.
        var click = manager.PlayAudioWithKey(Click)!;
        game.WaitUntil(() => !manager.ActiveSounds.Contains(click));
        Assert.False(manager.IsPlaying(Click));

        var again = manager.PlayAudioWithKey(Click)!;
        var piping = manager.PlayAudioWithKey(Piping)!;
        var win = manager.PlayAudioWithKey(Win)!;
        Assert.Equal((again, click), (win, piping));
        // No slot plays Click any more, so this must stop nothing, least of all Win, which now
        // sits in the wrapper that once played Click.
        manager.StopAudioWithKey(Click);
        game.Step();

        Assert.Equal(
            (false, true, true),
            (manager.IsPlaying(Click), manager.IsPlaying(Win), manager.IsPlaying(Piping))
        );
        Assert.True(win.Source.IsPlaying && piping.Source.IsPlaying);
    }

    [Fact]
    public void ASoundWhoseClipIsStillLoadingCanBeMutedAndStoppedAndThenNeverStarts()
    {
        using var game = Driver.Launch();
        var manager = Pool(game, slots: 2);
        var earlier = manager.PlayAudioWithKey(Click)!;
        game.WaitUntil(() => !manager.ActiveSounds.Contains(earlier));

        // Created only now, because it takes over clip loading from its construction on and the
        // first click had to play through.
        var clips = new HeldClips();
        var loop = manager.PlayAudioWithKey(Piping)!;
        var win = manager.PlayAudioWithKey(Win)!;
        Assert.Same(earlier, win);
        game.Step(2);

        // A sound waiting for its clip counts as active although its source is silent, so it can
        // be muted and stopped.
        Assert.Contains(win, manager.ActiveSounds);
        manager.IsSoundsEnabled = false;
        Assert.True(win.IsMuted);
        manager.IsSoundsEnabled = true;
        Assert.True(manager.Stop(win));
        Assert.True(manager.Stop(loop));

        // The clips arrive after the stop, and their late arrival must not start the sounds.
        clips.Release();
        game.Step(3);
        Assert.False(win.Source.IsPlaying || loop.Source.IsPlaying);
        Assert.False(manager.IsPlaying(Win) || manager.IsPlaying(Piping));
    }

    [Fact]
    public void ASlotTakenWhileItPlaysHoldsItsNewSoundUntilThatHasPlayed()
    {
        using var game = Driver.Launch();
        var manager = Pool(game, slots: 1);
        var earlier = manager.PlayAudioWithKey(Win)!;
        game.Step();

        var clips = new HeldClips();
        var click = manager.PlayAudioWithKey(Click)!;
        Assert.Same(earlier, click);
        // What the slot played goes on until the new clip is there, and here it ends first.
        game.WaitUntil(() => !earlier.Source.IsPlaying);
        game.Step(2);
        // The end of the old clip must not be taken for the end of the new sound, which has not
        // begun.
        Assert.Contains(click, manager.ActiveSounds);

        clips.Release();
        game.Step();
        Assert.Equal(("Click", true), (click.Source.Clip?.Name, click.Source.IsPlaying));
        game.WaitUntil(() => !manager.ActiveSounds.Contains(click));
        Assert.False(manager.IsPlaying(Click));
    }

    [Fact]
    public void ALimitStopsTheNewestEarlierSoundOfTheKey()
    {
        using var game = Driver.Launch();
        var manager = Loaded(game);
        // Registers Win with a limit of two. Its three starts in one frame then give separate
        // sounds, unlike in the next test, where no limit is set.
        manager.AddSound(Win, manager.SoundConfigs.First(config => config.SoundKey == Win), false, limiter: 2);
        List<AudioSourceWrapper> finished = [];

        var first = manager.PlayAudioWithKey(Win, finished.Add)!;
        var second = manager.PlayAudioWithKey(Win, finished.Add)!;
        var third = manager.PlayAudioWithKey(Win, finished.Add)!;
        game.Step();

        // The third start goes over the limit and ends the second, the newest before it, while the
        // first plays on.
        Assert.Equal([true, false, true], [first.Source.IsPlaying, second.Source.IsPlaying, third.Source.IsPlaying]);
        Assert.Equal([second], finished);
        // Stop returns false for a sound that has already been stopped.
        Assert.False(manager.Stop(second));
    }

    [Fact]
    public void AnEffectStartedTwiceInOneFrameSoundsOnceAndBothHearItsEnd()
    {
        using var game = Driver.Launch();
        var manager = Loaded(game);
        List<AudioSourceWrapper> finished = [];

        var first = manager.PlayAudioWithKey(Win, finished.Add)!;
        var second = manager.PlayAudioWithKey(Win, finished.Add)!;
        var piping = manager.PlayAudioWithKey(Piping)!;
        game.Step();
        // The next frame starts a copy of its own, and one stopped in its frame gives way to a fresh start.
        var later = manager.PlayAudioWithKey(Win)!;
        manager.Stop(later);
        var again = manager.PlayAudioWithKey(Win)!;
        game.Step();

        Assert.Same(first, second);
        Assert.NotSame(first, piping);
        Assert.NotSame(later, again);
        // Distinct keeps the result the same even if the shared wrapper is listed once for each of
        // its two starts.
        Assert.Equal(
            [first, again],
            manager.ActiveSounds.Where(sound => sound.Source.IsPlaying && sound.Source.Clip?.Name == "Win").Distinct()
        );
        game.WaitUntil(() => !manager.ActiveSounds.Contains(first));
        // Both callbacks receive the one shared wrapper when it ends.
        Assert.Equal([first, first], finished);
    }

    [Fact]
    public void SwitchesMuteWithoutStoppingAndGiveWayToReasons()
    {
        using var game = Driver.Launch();
        var manager = Loaded(game);
        var music = manager.PlayAudioWithKey("music01")!;
        var effect = manager.PlayAudioWithKey(Piping)!;
        List<bool> heard = [];
        manager.OnMusicChanged += heard.Add;
        game.Play(seconds: 1);

        manager.IsMusicEnabled = false;
        manager.IsMusicEnabled = false;
        // Muted music keeps running: after one second its position has moved on by about 1, and
        // unmuting does not rewind it.
        var position = music.Time;
        game.Play(seconds: 1);
        Assert.Equal(
            (true, true, 0),
            (music.IsMuted, music.Source.IsPlaying, SettingsStore.Current.GetInt("music_key"))
        );
        manager.IsMusicEnabled = true;
        Assert.False(music.IsMuted);
        Assert.Equal(position + 1, music.Time, 0.02f);
        // The second assignment of false changes nothing but is reported as well.
        Assert.Equal([false, false, true], heard);

        manager.Mute(effect, "tutorial");
        manager.IsSoundsEnabled = false;
        // The switch lifts only its own mute; the reason "tutorial" holds until it is removed by
        // that same name.
        manager.IsSoundsEnabled = true;
        Assert.True(effect.IsMuted);
        manager.Unmute(effect, "nobody's");
        Assert.True(effect.IsMuted);
        manager.Unmute(effect, "tutorial");
        Assert.False(effect.IsMuted);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void OnlyAStoredOneCountsAsOn(int stored, bool isOn)
    {
        // The value has to be stored before the manager reads it, so it goes in through the setup
        // rather than after the launch.
        using var game = Driver.Launch(
            new Setup { Given = _ => SettingsStore.Current.SetInt(SoundManager.SoundsKey, stored) }
        );
        Assert.Equal(isOn, Loaded(game).IsSoundsEnabled);
    }

    /// <summary>The game's manager, once the game has readied it.</summary>
    private static SoundManager Loaded(Driver game)
    {
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        return game.Resolve<SoundManager>();
    }

    /// <summary>A manager of its own, with the game's definitions and a small pool.</summary>
    private static SoundManager Pool(Driver game, int slots)
    {
        var template = Resources.Load<SoundManager>(SoundManagerTemplate.Address).Copy();
        // The slot count is set on a copy, so the loaded template keeps its own, and before
        // Initialize, so that the manager starts with it.
        template.MaxSoundsCount = slots;
        var manager = Container.Project.Instantiate(template);
        manager.Initialize();
        return manager;
    }
}
