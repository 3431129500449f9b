/*
 * Plays levels through a launched game and checks what the player meets: piping, score, sound,
 * pause, quitting, skins, the finish and the stars. A test opens a level by its index, acts with
 * Hold, Release, Tap or Click, and moves the game on with Play, Step or WaitUntil. Many tests
 * steer by the controller's state, which leaves Process when the finish begins and comes to
 * FinishingAnimation for the jar. The static IsGameplayActive tells whether play is still on.
 * Handlers are attached before the press, so that they see the whole run.
 */
using Dolcetta.Core.Persistence;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.Services;
using Dolcetta.Services.Haptics;
using Dolcetta.Testing.Level;
using static Dolcetta.Testing.Tape.LevelTape;

namespace Dolcetta.Tests.Gameplay;

public sealed class LevelPlayTests
{
    [Fact]
    public void TheFirstPressStartsTheLevelAndHoldingPipesToppingOntoItsShapesWhileTheScoreRuns()
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1).Controller;
        // A second without a press shows that the level waits for the player and scores nothing by
        // itself.
        game.Play(seconds: 1);
        Assert.Equal((false, 0), (controller.IsStarted, controller.ComboBonus!.ScoreValue));

        game.Hold();
        game.Play(seconds: 0.2f);
        Assert.True(controller.IsStarted);
        Assert.True(controller.Valve!.IsSupplying);
        game.Play(seconds: 1.8f);
        Assert.True(controller.ComboBonus.ScoreValue > 0, "No topping landed on a shape.");
        Assert.True(controller.Score!.Total > 0);
        // The bounds shut out both ends: the level must have moved on from nothing and must not be
        // done.
        Assert.InRange(controller.GetLevelProgress(), 0.01f, 0.99f);

        // With the finger up the nozzle closes.
        game.Release();
        game.Play(seconds: 0.5f);
        Assert.False(controller.Valve.IsSupplying);
    }

    [Fact]
    public void HoldingThroughTheLevelAndPressingTheJarTwiceFinishesTheLevelAndMovesThePlayerOn()
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1).Controller;
        var state = game.Resolve<GameplayGraphState>();
        var completed = 0;
        controller.CompleteLevel += () => completed++;

        game.Hold();
        game.WaitUntil(() => controller.State == GameplayController.GameplayState.FinishingAnimation, 60);
        // The finger has been down since the start, so it is lifted before the two taps that the
        // jar takes.
        game.Release();
        game.Tap();
        game.Tap();
        game.WaitUntil(() => completed == 1, 10);

        Assert.False(GameplayController.IsGameplayActive);
        Assert.NotNull(state.LevelFinish);
        Assert.Equal(controller.GetLevelStarsCount(), state.LevelFinish.StarsCount);
        // The level was opened at index 1, so 2 means that the player moved on by exactly one.
        Assert.Equal(2, game.Resolve<Inventory>().CurrentLevelIndex);
        // The default of 0 makes the check fail if the value was never written.
        Assert.Equal(1, CustomPlayerPrefs.GetInt("CurrentDayLevelIndexData", 0));
    }

    [Fact]
    public void TheFinishingPassSquishesOnlyWhileTheFingerIsDown()
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1).Controller;
        var sounds = game.Resolve<SoundManager>();
        // A source may stay in the list without playing, so the key alone is not enough and
        // IsPlayingNow is asked too.
        bool Squishing() =>
            sounds.ActiveSounds.Exists(sound =>
                sound.SoundConfig?.SoundKey == AudioKeys.Gameplay.FroskLoop && sound.IsPlayingNow
            );

        game.Hold();
        game.WaitUntil(() => controller.State == GameplayController.GameplayState.FinishingSupplying, 60);
        game.Play(seconds: 0.2f);
        Assert.True(Squishing());

        // The tape and the rope stand still with the finger up, and so does the sound.
        game.Release();
        game.Play(seconds: 0.2f);
        // The state must not have moved on, or the silence could come from the end of the pass and
        // not from the lifted finger.
        Assert.Equal(GameplayController.GameplayState.FinishingSupplying, controller.State);
        Assert.False(Squishing());
        game.Hold();
        game.Play(seconds: 0.1f);
        Assert.True(Squishing());
    }

    [Fact]
    public void ThePipingHandFeelsALightPulseEveryThirdFrameOfTopping()
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1).Controller;
        var haptics = new CountedHaptics();
        Outside.Haptics.Value = haptics;

        game.Hold();
        // Counting over a set second makes sense only once topping flows, so the test first waits
        // for the supply to be under way.
        game.WaitUntil(() => controller.Valve!.IsSupplyingInProcess(), 2);
        game.Play(seconds: 1);
        // A pulse on every third of sixty frames makes 20 in the second. One more or less is let
        // through, as the wait may end at any point of the three-frame cycle.
        Assert.InRange(haptics.Selections, 19, 21);

        game.Release();
        // The nozzle gets half a second to close before the count is read. The full second after
        // that must add nothing.
        game.Play(seconds: 0.5f);
        var afterRelease = haptics.Selections;
        game.Play(seconds: 1);
        Assert.Equal(afterRelease, haptics.Selections);
    }

    [Fact]
    public void TheNozzlesSprayShowsOnlyWhileTheNozzleIsOpen()
    {
        using var game = Driver.Launch();
        var valve = LevelPlay.Open(game, 1).Controller.Valve!;
        // A bare object takes the place of the valve's spray, so the test sees only whether the
        // valve switches it on and off, whatever the spray looks like.
        var spray = valve.particles = SceneObject.Create("Spray", valve.Transform);

        game.Hold();
        game.Play(seconds: 0.5f);
        Assert.True(spray.ActiveSelf);

        game.Release();
        game.Play(seconds: 0.5f);
        Assert.False(spray.ActiveSelf);
    }

    /// <summary>
    /// Counts the selection pulses and passes over the other haptic types, so those cannot upset
    /// the count. The test puts it in Outside.Haptics before the first press.
    /// </summary>
    private sealed class CountedHaptics : IHaptics
    {
        public int Selections { get; private set; }

        public void Haptic(HapticTypes type, bool allowFallback)
        {
            if (type == HapticTypes.Selection)
                Selections++;
        }
    }

    [Fact]
    public void LeavingTheWindowMidLevelHoldsItUnderThePauseScreenUntilThePlayerTapsToGoOn()
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1).Controller;
        game.Hold();
        game.Play(seconds: 1);
        var shape = controller.Conveyour!.Shapes[^1].Transform;

        game.Host.SetFocus(false);
        game.Play(seconds: 0.5f);
        Assert.True(game.Shows("Paused"));
        // Focus comes back here, yet the tape must stand for two more seconds: only the tap on the
        // pause screen lets the level go on.
        game.Host.SetFocus(true);
        var stood = shape.Position;
        game.Play(seconds: 2);
        Assert.Equal(stood, shape.Position);
        Assert.Contains("Tap to resume", game.Texts);

        game.Click("Paused");
        game.Play(seconds: 0.5f);
        Assert.False(game.Shows("Paused"));
        // The tape runs towards smaller X, so a shape that has moved on has a lower value than
        // where it stood.
        Assert.True(shape.Position.X < stood.X, "The tape stood still after the tap.");
        // The tap that goes on pipes nothing.
        Assert.False(controller.Valve!.IsSupplying);
    }

    [Fact]
    public void TheQuitButtonLeavesTheLevelForTheMetaRoomAndReportsItLeft()
    {
        using var game = Driver.Launch();
        LevelPlay.Open(game, 1);
        game.Hold();
        game.Play(seconds: 1);
        game.Release();

        game.Click("Quit");
        game.WaitUntil(() => game.Resolve<GameGraph>().CurrentState is MetaGraphState, 10);

        var finish = game.GameEvents.Last(entry => entry.Event == "level_finish");
        Assert.Equal("leave", finish.Parameters["result"]);
        // The level was opened at index 1 and the index stays there, so leaving does not count as
        // finishing.
        Assert.Equal(1, game.Resolve<Inventory>().CurrentLevelIndex);
    }

    [Fact]
    public void ALevelQuitWhileItsBoxClosesIsLeftNotWon()
    {
        using var game = Driver.Launch();
        var play = LevelPlay.Open(game, 1);
        var controller = play.Controller;
        var completed = 0;
        controller.CompleteLevel += () => completed++;
        play.Complete(game);
        // The quit has to fall while the box is closing, so the test waits for the animated box to
        // turn up in the final shape.
        game.WaitUntil(() => controller.FinalShapeInstance?.GetComponentInChildren<FinalAnimatedBox>() != null, 5);

        game.Click("Quit");
        game.WaitUntil(() => game.Resolve<GameGraph>().CurrentState is MetaGraphState, 10);
        // These seconds give an ending that was still running time to call CompleteLevel, which
        // would show in the count below.
        game.Play(seconds: 4);

        Assert.Equal((0, 1), (completed, game.Resolve<Inventory>().CurrentLevelIndex));
    }

    [Fact]
    public void LeavingALevelGivesBackWhatItsContextHeld()
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1).Controller;
        var context = controller.Context!;
        // NaN is how the context answers when it holds no assets. Seeing a number while the level
        // is open gives the NaN after the quit its meaning.
        Assert.False(float.IsNaN(context.GetAssetsLoadProgress()));

        game.Click("Quit");
        game.WaitUntil(() => controller.IsDestroyed, 5);

        Assert.True(float.IsNaN(context.GetAssetsLoadProgress()), "The level's assets are still held.");
    }

    [Fact]
    public void OnceTheFinishShutsTheNozzleTheShapesLeftOnTheTapeSinkWhileTheyRideOnAndAreStillJudged()
    {
        using var game = Driver.Launch();
        // Shapes this close together leave the last dessert under the nozzle when the final shape's marker reaches it.
        var controller = LevelPlay.Open(game, 1, settings => settings.objectsPositionOffset = 0.3f).Controller;
        var judgedAfter = 0;
        // Counts only the chunks judged after the state has left Process. Those judged during
        // ordinary play would otherwise make the last check pass.
        controller.PerfectsController!.OnChunkFinishedAction += _ =>
        {
            if (controller.State != GameplayController.GameplayState.Process)
                judgedAfter++;
        };

        game.Hold();
        game.WaitUntil(() => controller.State != GameplayController.GameplayState.Process, 60);
        // The final shape is last on the tape, so the one before it is taken as one that must
        // sink.
        var sinking = controller.Conveyour!.Shapes[^2].Transform;
        var start = sinking.Position;
        game.Play(seconds: 0.3f);
        // Both ways are checked, because a shape that sank on the spot or rode on without sinking
        // would each meet only one of the two.
        Assert.True(sinking.Position.X < start.X - 0.2f, "A sinking shape stopped on the tape.");
        Assert.True(sinking.Position.Y < start.Y - 1, "A shape did not sink.");

        game.WaitUntil(() => controller.State == GameplayController.GameplayState.FinishingAnimation, 30);
        // Every chunk after the first is judged, whatever the finish has begun.
        Assert.True(judgedAfter > 0, "No chunk was judged after the finish began.");
    }

    [Fact]
    public void AToppingSkinGivenDuringALevelShowsOnItsToppingAtOnceAndLeavesThePlayersChoice()
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1).Controller;
        var emitter = controller.Valve!.GetFroskCreator()!;
        var rules = game.Resolve<GameplayRules>();
        var chosen = rules.FroskSkin.Value;
        // Any skin but the chosen one will do. With the same skin the emitter's name would not
        // change, and the test could not tell whether the prize was put on.
        var other = game.Resolve<ContentManager>()
            .GetContentItem(ContentAsset.AssetType.FroskSkin, info => info.name != chosen)!
            .Info;

        game.Resolve<ContentDelivery>().ApplyPrize(other);
        game.Step();
        Assert.Equal(other.name, emitter.GetCurrentSkin()!.Name);
        // The prize changes what the emitter draws in this level, while the rule that holds the
        // player's choice keeps its old name.
        Assert.Equal(chosen, rules.FroskSkin.Value);

        // A name that is no skin leaves the topping as it is.
        emitter.FroskSkinName = "NoSuchSkin";
        game.Step();
        Assert.Equal(other.name, emitter.GetCurrentSkin()!.Name);
    }

    [Fact]
    public void ANozzleSkinPutOnDuringALevelPlaysItsOwnSoundWhileThePlayerPipes()
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1).Controller;
        var sounds = game.Resolve<SoundManager>();
        // Built in code with a single sound key and no animators, so the test needs no skin from
        // the catalogue.
        var template = new SceneObject("SingingNozzle")
            .With(new ValveAsset(), new SkinAnimationController { soundsId = [AudioKeys.Gameplay.Block] })
            .RequireComponent<ValveAsset>();

        controller.Valve!.UpdateSkin(template);
        game.Hold();
        game.Play(seconds: 0.3f);
        Assert.Contains(
            sounds.ActiveSounds,
            sound => sound.SoundConfig?.SoundKey == AudioKeys.Gameplay.Block && sound.IsPlayingNow
        );
    }

    [Fact]
    public void TheViewClosesInOnTheLastDessertAndOnlyItsDecorationIsDrawnTwistedTighter()
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1).Controller;
        var (camera, emitter) = (controller.Camera!, controller.Valve!.GetFroskCreator()!);
        game.Hold();
        game.WaitUntil(() => controller.State == GameplayController.GameplayState.CameraFinishMoving, 60);
        Assert.False(emitter.Decorating);
        // The view has only begun to close in: it may be up to 0.1 narrower than the level's own,
        // but not wider. By the next state it must have reached the finishing value.
        Assert.InRange(camera.FieldOfView, LevelScene.FieldOfView - 0.1f, LevelScene.FieldOfView);

        game.WaitUntil(() => controller.State == GameplayController.GameplayState.FinishingSupplying, 10);
        Assert.True(emitter.Decorating);
        Assert.Equal(LevelFinishing.FinishingFieldOfView, camera.FieldOfView, 0.001f);
    }

    [Fact]
    public void NothingThatSankAwayNorTheLiftedNozzleIsSeenWhileTheViewTurnsAboutTheFinishedDessertAndItsBox()
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1).Controller;
        game.Hold();
        game.WaitUntil(() => controller.State == GameplayController.GameplayState.CameraFinishMoving, 60);

        // The tape and its oven, every shape but the final one, and the rope that rides on the invisible shape before
        // it, which draws nothing of its own.
        var shapes = controller.Conveyour!.Shapes;
        // Were there no renderers under this shape, the rope would be missing from the list below
        // and its check would pass without looking at anything.
        Assert.NotEmpty(shapes[^2].GetComponentsInChildren<Renderer>(includeInactive: true));
        // Inactive renderers are taken too, since they could be switched on later. ToList fixes
        // the set now, and the final shape is left out because it is what the view turns about.
        var sunk = game.Find("ConveyourRoot")
            .GetComponentsInChildren<Renderer>(includeInactive: true)
            .Concat(shapes[..^1].SelectMany(shape => shape.GetComponentsInChildren<Renderer>(includeInactive: true)))
            .ToList();

        var nozzle = controller.Valve!._supplyAnimation!.SceneObject;
        game.WaitUntil(() => controller.State == GameplayController.GameplayState.WaitingForValve, 10);
        // Two presses put the jam and then the pieces on; the box closes and the level is done.
        var jarPresses = 0;
        for (var step = 0; step < 1200 && GameplayController.IsGameplayActive; step++)
        {
            var inJar = controller.State == GameplayController.GameplayState.FinishingAnimation;
            // Presses fall only on steps that divide by 60, so the two are at least 60 steps
            // apart. If the jar came at step 130, they would fall at 180 and 240.
            if (inJar && jarPresses < 2 && step % 60 == 0)
            {
                jarPresses++;
                game.Release();
                game.Tap();
            }
            game.Step();
            Assert.DoesNotContain(sunk, renderer => renderer.IsVisible);
            // Once lifted, the nozzle's tip would hang at the top of the view of the jar and the box.
            if (inJar)
                Assert.DoesNotContain(nozzle.GetComponentsInChildren<Renderer>(), renderer => renderer.IsVisible);
        }
        // The loop also ends after 1200 steps, so these two checks make sure that the jar was
        // reached and that the level really ended.
        Assert.True(jarPresses > 0, "The jar never came.");
        Assert.False(GameplayController.IsGameplayActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryWellPipedChunkOfAFeverRunShowsItsTallyOverItsShapeWhenFeverNumbersAreOn(bool feverNumbers)
    {
        using var game = Driver.Launch();
        game.Resolve<GameplayRules>().FeverNumbers.Value = feverNumbers;
        var controller = LevelPlay.Open(game, 1, FeverRunOfThree).Controller;
        List<string> shown = [];
        game.Stepped += () =>
        {
            foreach (var caption in game.FindAll("ShapeTopText"))
            {
                // The pattern matches only a text that exists and is active in the scene, so a
                // hidden caption does not count as shown.
                if (caption.GetComponentInChildren<Text>() is { SceneObject.ActiveInHierarchy: true } text)
                    shown.Add(text.Value);
            }
        };

        game.Hold();
        game.WaitUntil(() => controller.State != GameplayController.GameplayState.Process, 40);

        // A tally stays up for many steps and is noted on each of them. Distinct leaves the first
        // of each in the order seen, so the order of the tallies is checked too.
        Assert.Equal(feverNumbers ? ["1/3", "2/3", "3/3"] : [], shown.Distinct());
    }

    [Theory]
    [InlineData(1, FinishShapeType.Default)]
    [InlineData(5, FinishShapeType.Bathroom)]
    [InlineData(10, FinishShapeType.Cleaning)]
    [InlineData(15, FinishShapeType.Golden)]
    [InlineData(20, FinishShapeType.Pizza)]
    [InlineData(25, FinishShapeType.MapleSyrup)]
    [InlineData(30, FinishShapeType.Sushi)]
    public void PipingEveryDessertCleanlyFinishesEachKindOfLevelWithThreeStars(int level, FinishShapeType finish)
    {
        using var game = Driver.Launch();
        // The cases number levels from 1 while Open takes an index from 0, so level 5 opens at
        // index 4. After the win the index is 5, which equals the level's number again.
        var play = LevelPlay.Open(game, level - 1);
        // Makes sure that the case really plays the kind of finish it names, in case the level's
        // settings change.
        Assert.Equal(finish, play.Controller.Context!.LevelSettings.finishShapeType);

        var run = play.PlayThrough(game, PlayStyle.Clean);
        Assert.Equal((false, 3), (run.Lost, run.Stars));
        Assert.Equal(level, game.Resolve<Inventory>().CurrentLevelIndex);
    }
}
