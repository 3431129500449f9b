/*
 * Checks a level's showy effects with the effects rule on and off: confetti and a shine for
 * pickups, streaks and shines for a fever run. Both theories launch a game of their own, set the
 * rule, open a level and hold the finger down until the tape has brought what they look for.
 * Things that pass between two waits are gathered in a Stepped handler, because they may be gone
 * when the wait returns. The asserts then compare what was gathered with the flag, so one body
 * serves both cases.
 */
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Testing.Level;
using static Dolcetta.Testing.Tape.LevelTape;

namespace Dolcetta.Tests.Gameplay;

public sealed class LevelEffectsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APrizePickedUpThrowsConfettiFromWhereItWasAndAKeyFliesOffInItsShineOnlyWithEffectsOn(bool effects)
    {
        using var game = Driver.Launch();
        game.Resolve<GameplayRules>().Effects.Value = effects;
        // The coin rides on the second shape and the key on the fourth, so the coin's confetti has
        // time to end before the key is picked up.
        var controller = LevelPlay
            .Open(game, 1, settings => settings.shapesList = [Entry(), Entry(coin: true), Entry(), Entry(key: true)])
            .Controller;
        var inventory = game.Resolve<Inventory>();
        var (confetti, shine) = (controller.keyConfettiEffect!, controller.keyShineEffectRoot!);
        Assert.False(shine.ActiveSelf);

        game.Hold();
        game.Step();
        var chunks = controller.Conveyour!.Chunks;
        var coin = chunks.Single(chunk => chunk.CoinObject != null).CoinObject!;
        var key = chunks.Single(chunk => chunk.KeyObject != null).KeyObject!;
        var (coinAt, keyAt) = (coin.Transform.Position, key.Transform.Position);
        // The tape carries both pickups along, so their last places are noted on each step. The
        // coin is followed until it is gone, but the key lives on while it flies off, so its place
        // stops being noted once the inventory counts it.
        game.Stepped += () =>
        {
            if (coin.IsAlive())
                coinAt = coin.Transform.Position;
            if (key.IsAlive() && inventory.CurrentLevelPickedUpKeys == 0)
                keyAt = key.Transform.Position;
        };

        game.WaitUntil(() => inventory.CurrentLevelPickedUpCoins == 1, 20);
        Assert.Equal(effects, confetti.IsPlaying);
        if (effects)
            Assert.InRange(Vector3.Distance(controller.keyConfettiRoot!.Position, coinAt), 0, 0.05f);
        // The coin and the key share one confetti effect. It has to be seen stopped here, or the
        // check at the key could pass on the coin's burst.
        game.Play(seconds: 2);
        Assert.False(confetti.IsPlaying);

        game.WaitUntil(() => inventory.CurrentLevelPickedUpKeys == 1, 20);
        Assert.Equal(effects, confetti.IsPlaying);
        Assert.Equal(effects, shine.ActiveInHierarchy);
        if (effects)
        {
            Assert.InRange(Vector3.Distance(controller.keyConfettiRoot!.Position, keyAt), 0, 0.05f);
            Assert.Same(key.Transform, shine.Transform.Parent);
        }

        // Once the key has reached the player's keys it goes, and its shine goes back into hiding.
        game.WaitUntil(() => !key.IsAlive(), 5);
        Assert.False(shine.ActiveSelf);
        Assert.Same(controller.Transform, shine.Transform.Parent);
        Assert.Equal(Vector3.Zero, shine.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFeverRunRushesStreaksPastAndFlashesAShineOverTheFirstShapeOfEachWellPipedChunkWithEffectsOn(
        bool effects
    )
    {
        using var game = Driver.Launch();
        game.Resolve<GameplayRules>().Effects.Value = effects;
        var controller = LevelPlay.Open(game, 1, FeverRunOfThree).Controller;
        var streaks = controller.speedFXController!.ownParticleSystem!;
        // The handler meets the same shapes and shines on many steps, and the sets count each of
        // them once.
        HashSet<Shape> feverShapes = [];
        HashSet<SceneObject> shines = [];
        var mostStreaks = 0;
        game.Stepped += () =>
        {
            foreach (var chunk in controller.Conveyour!.Chunks)
            {
                if (chunk.IsFeverChunk)
                    feverShapes.Add(chunk.GetFirstShape());
            }
            shines.UnionWith(game.FindAll("ShapeShine"));
            if (controller.IsTubeInFeverZone)
                mostStreaks = Math.Max(mostStreaks, streaks.Particles.Length);
        };

        game.Hold();
        game.WaitUntil(() => controller.State != GameplayController.GameplayState.Process, 40);

        Assert.Equal(effects ? 3 : 0, shines.Count);
        // With effects off the set is empty, and Assert.All passes on an empty set, so the count
        // above carries that case.
        Assert.All(shines, shine => Assert.Contains(shine.Transform.Parent!.GetComponent<Shape>()!, feverShapes));
        Assert.Equal(effects, mostStreaks > 20);
    }
}
