/*
 * Checks the nozzle during play: the spray and its colour, how skins answer a touch or a knock,
 * the break, and the sounds. The tests open a level, press and release through the driver, and
 * then read the valve, its skin's SkinAnimationController and the sound manager's active sources.
 * Skins are compared by how they move and sound, and the last test goes through the whole
 * catalogue without opening a level.
 */
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Nozzle;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Testing.Level;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Tests.Gameplay;

/// <summary>The nozzle in play: its spray, its skins' answers to the touch and the knocks, and its break.</summary>
public sealed class NozzleSkinTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNozzleSpraysDropsOfTheToppingsColourWhileItPipesOnlyWithEffectsOn(bool effects)
    {
        using var game = Driver.Launch();
        game.Resolve<GameplayRules>().Effects.Value = effects;
        var valve = LevelPlay.Open(game, 1).Controller.Valve!;
        var spray = valve.particles!;
        var drops = spray.RequireComponent<ParticleSystem>();
        // Checked before any press and in both cases, so the colour is in place from the start,
        // whether or not the effects rule lets the drops show.
        Assert.Equal(valve.GetFroskCreator()!.GetCurrentSkin()!.FXColor, drops.StartColor);

        game.Hold();
        game.Play(seconds: 0.4f);
        Assert.Equal(effects, spray.ActiveSelf);
        Assert.Equal(effects, drops.Particles.Length > 0);

        game.Release();
        game.Play(seconds: 1);
        Assert.False(valve.IsSupplying);
        Assert.False(spray.ActiveSelf);
    }

    [Fact]
    public void AForgivenKnockThrowsTheSkinAboutWithABumpAndAKnockTooManyBreaksTheNozzleOver()
    {
        using var game = Driver.Launch();
        var sounds = game.Resolve<SoundManager>();
        // The tape brings obstacles, so a player who simply holds runs into them: the first knock
        // is forgiven, and a later one ends the level.
        var controller = LevelPlay.Open(game, 1, ObstacleTape.Apply).Controller;
        var valve = controller.Valve!;
        var reactions = valve.Asset!.GetComponentInChildren<SkinAnimationController>()!;
        var supply = valve._supplyAnimation!.Transform;

        game.Hold();
        game.WaitUntil(() => controller.ObstaclesCollisionCounter == 1, 30);
        Assert.Equal("Knock", reactions.stickAnimator!.State.Name);
        Assert.Contains(sounds.ActiveSounds, sound => sound.SoundConfig?.SoundKey == "Block" && sound.IsPlayingNow);
        game.Play(seconds: 1.2f);
        Assert.NotEqual("Knock", reactions.stickAnimator.State.Name);
        // The forgiven knock moves only the skin. The supply's own transform must be straight, as
        // its tilt is what marks the break below.
        Assert.Equal(Quaternion.Identity, supply.LocalRotation);

        game.WaitUntil(() => !GameplayController.IsGameplayActive, 30);
        game.Play(seconds: 0.5f);
        // The angle has no sign, so the nozzle may fall to either side. The range asks for a clear
        // tilt that stops well short of lying flat.
        Assert.InRange(Quaternion.Angle(Quaternion.Identity, supply.LocalRotation), 10, 30);
        Assert.InRange(supply.LocalPosition.Y, 0.15f, 0.35f);
    }

    [Fact]
    public void TwoNozzleSkinsAnswerTheSameTouchEachInTheirOwnWayAndVoice()
    {
        using var game = Driver.Launch();
        var content = game.Resolve<ContentManager>();
        var sounds = game.Resolve<SoundManager>();
        var valve = LevelPlay.Open(game, 1).Controller.Valve!;
        // This first press starts the level, so it is kept out of the measured answers. The second
        // after the release lets the nozzle come to rest.
        game.Hold();
        game.Play(seconds: 0.5f);
        game.Release();
        game.Play(seconds: 1);

        (Vector3, Quaternion, string?) Answer(string skin)
        {
            valve.UpdateSkin(game.Await(content.LoadContentAsset<ValveAsset>(Kind.Valve, skin))!);
            // Looked up after UpdateSkin, because the body belongs to the skin just put on.
            var body = valve.Asset!.Transform.FindDescendant(NozzleSkinLook.Body)!;
            game.Hold();
            game.Play(seconds: 0.3f);
            // Other sounds may play while piping, so the skin's voice is picked out by the start
            // of its key. If none plays, the key in the answer is null.
            var voice = sounds.ActiveSounds.Find(sound =>
                sound.IsPlayingNow && sound.SoundConfig!.SoundKey.StartsWith("Nozzle")
            );
            var answer = (body.LocalScale, body.LocalRotation, voice?.SoundConfig!.SoundKey);
            game.Release();
            game.Play(seconds: 1);
            // The body must be back at full size, or the next skin would be measured from a nozzle
            // still in motion.
            Assert.Equal(Vector3.One, body.LocalScale);
            return answer;
        }

        var (catScale, catTurn, catVoice) = Answer("cat");
        var (robotScale, robotTurn, robotVoice) = Answer("robot");
        Assert.Equal(("NozzleCat", "NozzleRobot"), (catVoice, robotVoice));
        // The cat must be squeezed by more than 3 percent in width and the robot by less than the
        // cat. The message shows both scales if that fails.
        Assert.True(catScale.X < 0.97f && robotScale.X > catScale.X, $"{catScale} {robotScale}");
        Assert.NotEqual(catTurn, robotTurn);
    }

    [Fact]
    public void LettingGoAfterTheSkinsVoiceHasEndedStopsNoSoundThatHasTakenItsPlace()
    {
        using var game = Driver.Launch();
        var sounds = game.Resolve<SoundManager>();
        var helper = game.Resolve<SoundHelper>();
        LevelPlay.Open(game, 1);
        game.Hold();
        game.Play(seconds: 0.2f);
        // The source itself is kept, not its key, because sources are used again and its
        // SoundConfig changes when another sound takes it over. Single also demands that exactly
        // one is playing this voice.
        var source = sounds.ActiveSounds.Single(sound => sound.SoundConfig?.SoundKey == "NozzleBag");
        game.Play(seconds: 1.5f);

        // Other sounds, one a frame as the game plays them, until one of them plays from the source the voice had.
        for (var i = 0; i <= sounds.MaxSoundsCount && source.SoundConfig!.SoundKey == "NozzleBag"; i++)
        {
            helper.PlaySound("NozzleBee");
            game.Step();
        }
        // Shows that another sound did take over the source. If the loop had run out first, the
        // check after the release would prove nothing.
        Assert.Equal("NozzleBee", source.SoundConfig!.SoundKey);
        game.Release();
        // The wait is short, so that the new sound does not end by itself before it is checked.
        game.Play(seconds: 0.05f);
        Assert.True(source.IsPlayingNow);
    }

    [Fact]
    public void EveryNozzleSkinInTheCatalogueHasItsOwnReactionsAndVoicesThatTheGameCanPlay()
    {
        using var game = Driver.Launch();
        var content = game.Resolve<ContentManager>();
        // The keys of the sounds that the manager knows, against which the voices of the skins are
        // checked.
        var keys = game.Resolve<SoundManager>().SoundConfigs.Select(config => config.SoundKey).ToHashSet();
        var skins = content.GetItems(Kind.Valve).ConvertAll(row => row.contentItem);
        // Keeps the loop from passing on an empty or nearly empty catalogue.
        Assert.True(skins.Count > 10);

        var looks = new HashSet<string>();
        foreach (var skin in skins)
        {
            var asset = game.Await(content.LoadContentAsset<ValveAsset>(skin))!;
            var reactions = asset.GetComponentInChildren<SkinAnimationController>(includeInactive: true);
            Assert.True(reactions is { animator: not null, stickAnimator: not null }, skin.Info.name);
            Assert.NotEmpty(reactions!.soundsId);
            Assert.All(reactions.soundsId, id => Assert.Contains(id, keys));
            var look = skin.nozzle!;
            // Joins the skin's settings for movement and sound into one text. Two skins with the
            // same values give the same text and fall together in the set, so the counts below
            // match only when no two skins are alike.
            looks.Add($"{look.squeeze} {look.sway} {look.knockTilt} {look.knockHop} {string.Join(",", look.sounds)}");
        }
        Assert.Equal(skins.Count, looks.Count);
    }
}
