/*
 * Drives the combo bonus by hand and checks its stages, score, speed and sounds. Combo.Start wires
 * a controller, a view and a tunable copy of the shipped settings to a bonus; Pipe then feeds it
 * contacts, and tests call the decreases directly. Two helpers have effects of their own:
 * SpeedWithFingerUp runs an update before it reads the speed, and NewSounds reports a sound once
 * only, so where they are called matters.
 */
using System.Globalization;
using Dolcetta.Core.Sound;
using Dolcetta.Gameplay.Combo;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.Tests.Gameplay;

public sealed class ComboTests
{
    private readonly ShownAds _ads = new();

    [Fact]
    public void StagesRiseWithToppingOnShapesAndFallWithAnObstacleWithTheirSoundsAndSpeeds()
    {
        using var game = Driver.Launch();
        var combo = Combo.Start(game, _ads);

        // Each contact adds 1 to the progress. At 59 the stage is still x1, the sixtieth contact
        // makes it x2, and 80 more reach 140 and x3.
        combo.Pipe(59);
        Assert.Equal((1, 1.25f), (combo.Bonus.MultiplierValue, combo.SpeedWithFingerUp()));
        combo.Pipe(1);
        Assert.Equal((2, 1.35f), (combo.Bonus.MultiplierValue, combo.SpeedWithFingerUp()));
        Assert.Equal(["Core Game Combo x2"], combo.NewSounds());
        combo.Pipe(80);
        Assert.Equal((3, 1.5f), (combo.Bonus.MultiplierValue, combo.SpeedWithFingerUp()));
        Assert.Equal(["Core Game Combo x3"], combo.NewSounds());
        Assert.Equal("x3", combo.View.comboMultiplierText!.Value);

        // The speed follows the stage only while the finger is up.
        combo.Bonus.DecreaseMultiplierProgress(combo.Bonus.ComboBonusConfiguration.decreaseAtObstacles);
        // The obstacle took 100 of the 140, which drops the stage from x3 to x1 at once, yet an
        // active update leaves the speed at 1.5. The update with the finger up then brings it to
        // 1.25.
        combo.Bonus.Update(isActive: true);
        Assert.Equal(1.5f, combo.Controller.SpeedScale);
        Assert.Equal(
            (40f, 1, 1.25f),
            (combo.Bonus.MultiplierProgress, combo.Bonus.MultiplierValue, combo.SpeedWithFingerUp())
        );
        Assert.Equal(["Core Game Combo Failure"], combo.NewSounds());
    }

    [Fact]
    public void TheTopStageStopsGrowingPastItsOverflowButKeepsScoringAndStirsTheStreaksAndTheRails()
    {
        using var game = Driver.Launch();
        var combo = Combo.Start(game, _ads);
        var (streaks, rails) = (combo.Controller.speedFXController!, combo.Controller.transparentOutlinePlatform!);
        // Progress stops at 520 although 600 contacts came in, with the stage at x5.
        combo.Pipe(600);
        Assert.Equal((1, true), (streaks.CurrentStage, rails.ActiveSelf));
        Assert.Equal(
            (5, 520f, 1.8f),
            (combo.Bonus.MultiplierValue, combo.Bonus.MultiplierProgress, combo.SpeedWithFingerUp())
        );
        var score = combo.Bonus.ScoreValue;
        // Progress can no longer grow, but ten contacts at x5 still add 50 to the score.
        combo.Pipe(10);
        Assert.Equal(score + 50, combo.Bonus.ScoreValue);
        // The score reads as plain digits, however large it grows.
        Assert.True(score > 1000, $"The score is only {score}.");
        Assert.Equal(combo.Bonus.ScoreValue.ToString(CultureInfo.InvariantCulture), combo.View.comboScoreText!.Value);
        // 520 less 200 is 320, which is stage x4: the streaks and the rails belong to the top
        // stage and switch off with it.
        combo.Bonus.DecreaseMultiplierProgress(200);
        Assert.Equal((4, 0, false), (combo.Bonus.MultiplierValue, streaks.CurrentStage, rails.ActiveSelf));
    }

    [Fact]
    public void EveryMissCostsProgressAndAFallWithinTheCooldownIsSilent()
    {
        using var game = Driver.Launch();
        var combo = Combo.Start(game, _ads);
        combo.Pipe(150);
        // Takes out the sounds of the climb to x3, so that the list read next holds only what the
        // misses caused.
        combo.NewSounds();
        // Ten misses take 3 each, so 150 falls to 120 and the stage from x3 to x2, with one
        // failure sound for the one drop.
        for (var i = 0; i < 10; i++)
            combo.Bonus.DecreaseMultiplierProgressAtMissing();
        Assert.Equal((120f, 2), (combo.Bonus.MultiplierProgress, combo.Bonus.MultiplierValue));
        Assert.Equal(["Core Game Combo Failure"], combo.NewSounds());

        // 120 less 100 is 20 and stage x1. No game time has passed since the last failure sound,
        // so this drop is silent.
        combo.Bonus.DecreaseMultiplierProgress(100);
        Assert.Equal(1, combo.Bonus.MultiplierValue);
        Assert.Empty(combo.NewSounds());
        // Three seconds outlast the cooldown. Then 20 and 40 make 60, which is x2, and losing 1
        // gives 59 and an audible fall to x1.
        game.Play(seconds: 3);
        combo.Pipe(40);
        combo.Bonus.DecreaseMultiplierProgress(1);
        Assert.Equal(["Core Game Combo x2", "Core Game Combo Failure"], combo.NewSounds());
    }

    [Fact]
    public void TheFinishHidesTheComboWithoutAFailureSound()
    {
        using var game = Driver.Launch();
        var combo = Combo.Start(game, _ads);
        combo.Pipe(150);
        combo.NewSounds();
        // Progress and stage reset as in a fall from x3, but the failure sound must not play.
        combo.Bonus.DisableComboBonus();
        Assert.Equal((1, 0f), (combo.Bonus.MultiplierValue, combo.Bonus.MultiplierProgress));
        Assert.False(combo.View.comboBonusPanel!.ActiveSelf);
        Assert.Empty(combo.NewSounds());
    }

    [Fact]
    public void WithHoldOffsAPressGainsOnceUntilTheFingerIsLifted()
    {
        using var game = Driver.Launch();
        // Both delays are set to half a second through the tune callback, which runs before the
        // bonus is built.
        var combo = Combo.Start(
            game,
            _ads,
            configuration => configuration.increaseScoreDelay = configuration.increaseMultiplierProgressDelay = 0.5f
        );
        // Contacts arrive in all 60 frames of an unbroken press, and neither progress nor score
        // moves.
        for (var frame = 0; frame < 60; frame++)
        {
            combo.Bonus.Update(isActive: true);
            combo.Pipe(1);
            game.Step();
        }
        Assert.Equal((0f, 0), (combo.Bonus.MultiplierProgress, combo.Bonus.ScoreValue));
        game.Play(seconds: 0.6f);
        for (var frame = 0; frame < 40; frame++)
        {
            combo.Bonus.Update(isActive: false);
            game.Step();
        }
        // After the lifted frames, five contacts come with no update between them, and only the
        // first counts: one point of progress and one of score.
        combo.Pipe(5);
        Assert.Equal((1f, 1), (combo.Bonus.MultiplierProgress, combo.Bonus.ScoreValue));
    }
}

/// <summary>A level's combo over the shipped settings, its view on a HUD panel, and the sounds it played.</summary>
internal sealed class Combo
{
    private readonly SoundManager _sounds;
    /// <summary>
    /// Holds the players whose current sound has been reported, so that NewSounds does not name it
    /// twice.
    /// </summary>
    private readonly HashSet<AudioSourceWrapper> _heard = [];

    private Combo(Driver game, GameplayController controller, GameplayComboBonusView view, GameplayComboBonus bonus)
    {
        _sounds = game.Resolve<SoundManager>();
        (Controller, View, Bonus) = (controller, view, bonus);
    }

    public GameplayController Controller { get; }
    public GameplayComboBonusView View { get; }
    public GameplayComboBonus Bonus { get; }

    public static Combo Start(Driver game, ShownAds ads, Action<GameplayComboBonusConfiguration>? tune = null)
    {
        var sound = game.StartSound(ads, out _);
        // Copied before tuning, so that a test's delays do not leak into the loaded asset.
        var configuration = Resources
            .Load<GameplayComboBonusConfiguration>(nameof(GameplayComboBonusConfiguration))
            .Copy();
        tune?.Invoke(configuration);
        var level = SceneObject.Create("Level");
        var controller = level.AddComponent(
            new GameplayController
            {
                speedFXController = level.AddComponent(new SpeedFXController()),
                transparentOutlinePlatform = LevelEffects.OutlinePlatform(),
            }
        );
        var view = new GameplayComboBonusView
        {
            comboBonusConfiguration = configuration,
            comboBonusPanel = SceneObject.Create("Combo"),
            comboMultiplierText = new Text(),
            comboScoreText = new Text(),
        };
        view.comboBonusPanel.AddComponent(view);
        // The game's own start may still be changing scenes.
        view.comboBonusPanel.KeepAcrossScenes();
        // The view gets its sound service by hand here, before the bonus is built around it.
        view.Construct(sound);
        var combo = new Combo(game, controller, view, new GameplayComboBonus(controller, view, configuration));
        // Marks sounds already playing as heard, so the first list that a test reads starts from
        // here.
        combo.NewSounds();
        return combo;
    }

    /// <summary>Topping rings that land on shapes.</summary>
    public void Pipe(int contacts)
    {
        for (var i = 0; i < contacts; i++)
        {
            // Progress goes first, so the contact that completes a stage is scored after the stage
            // has risen.
            Bonus.IncreaseComboMultiplier();
            Bonus.IncreaseComboScore();
        }
    }

    /// <summary>
    /// Runs an inactive update first, because only that brings the controller's speed into line
    /// with the stage.
    /// </summary>
    public float SpeedWithFingerUp()
    {
        Bonus.Update(isActive: false);
        return Controller.SpeedScale;
    }

    /// <summary>The keys of the sounds begun since the last call, in order.</summary>
    public List<string> NewSounds()
    {
        // A finished sound leaves the list, and its player may then be reused for another.
        _heard.IntersectWith(_sounds.ActiveSounds);
        List<string> keys = [];
        foreach (var wrapper in _sounds.ActiveSounds)
        {
            // A player that is not yet playing is not marked as heard, so its sound is still
            // reported by a later call once it begins.
            if (wrapper.IsPlayingNow && _heard.Add(wrapper))
                keys.Add(wrapper.SoundConfig!.SoundKey);
        }
        return keys;
    }
}
