using Dolcetta.Cafe.Queue;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Level;

namespace Dolcetta.Cafe.Bar;

/// <summary>What the cafe's testers' options need: a made-up result of the front customer's level.</summary>
public static class CafeBarCheats
{
    private const int StarsBound = 4;

    /// <summary>A level finish for the front client, with random stars, whose box the meta room is told of.</summary>
    public sealed class CheatLevelFinishFactory(
        CafeQueue cafeQueue,
        LevelFinish.IFactory levelFinishFactory,
        LevelsGraph levelsGraph,
        MetagameRoomContext metagameRoomContext
    )
    {
        public LevelFinish Create()
        {
            var context = cafeQueue.GetFirstGameplayContext();
            var level =
                context.LevelAsset ?? throw new InvalidOperationException("The front client's level is not loaded.");
            var finish = levelFinishFactory.Create(context.LevelSettings, level);
            finish.StarsCount = Rng.Range(0, StarsBound);
            metagameRoomContext.TypeOfDeliveredObject = levelsGraph
                .GetFinishShapeSettings(context.LevelSettings.finishShapeType)
                .typeOfDeliveredObject;
            if (level.FinishAnimationObject?.GetComponent<FinalAnimatedBox>()?.GetRandomColors() is { } colors)
            {
                metagameRoomContext.DeliveredObjectColor1 = colors.Box;
                metagameRoomContext.DeliveredObjectColor2 = colors.Tape;
            }
            return finish;
        }
    }
}
