/*
 * Runs whole levels on the tape and checks how shapes are laid, carried, covered with topping,
 * judged and dropped. Open builds a tape from the settings' entries, Start lays the level, and
 * each step then moves the shapes toward lower X, past the nozzle at x = 0 and on to
 * Conveyor.DestroyPoint. The tests read the conveyor's lists of shapes, chunks and segments, while
 * the judged chunks and touched keys are gathered on the tape itself.
 */
using Dolcetta.Flow.Config;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Testing.Tape;
using static Dolcetta.Testing.Tape.LevelTape;
using Kind = Dolcetta.Flow.Config.LevelSettings.ShapeType;

namespace Dolcetta.Tests.Gameplay;

public sealed class TapeTests
{
    /// <summary>
    /// Steps in one second of play; at a SpeedScale of 1 the tape moves one unit in that time.
    /// </summary>
    private const int Second = 60;

    [Fact]
    public void TheTapeLoopsItsSegmentsAndCarriesShapesAtItsSpeed()
    {
        using var game = Driver.Launch();
        var tape = Open(game, Settings(Entry(), Entry(), Entry()));
        tape.Start();
        var first = tape.Conveyor.Shapes[0];
        var start = first.Transform.Position.X;
        var wrapped = 0;
        tape.Conveyor.TapeSegmentRepositioned += (_, _) => wrapped++;

        game.Step(Second * 3 / 2);

        Assert.Equal(start - 1.5f * tape.Conveyor.Speed, first.Transform.Position.X, 0.02f);
        // The count stays the same because a segment that runs off one end is moved back to the
        // other: TapeSegmentRepositioned reports the move, here twice in 1.5 units of travel.
        Assert.Equal(13, tape.Conveyor.TapeSegments.Count);
        Assert.Equal(2, wrapped);
        Assert.All(
            tape.Conveyor.TapeSegments,
            segment => Assert.InRange(segment.LocalPosition.X, Conveyor.DestroyPoint, Conveyor.StartPoint)
        );

        // The scale multiplies the tape's own speed of one unit a second, hence 2 units in the
        // second that follows.
        tape.SpeedScale = 2;
        var before = first.Transform.Position.X;
        game.Step(Second);
        Assert.Equal(before - 2, first.Transform.Position.X, 0.02f);
    }

    [Fact]
    public void BeforeTheStartShapesStreamInAndNothingIsJudged()
    {
        using var game = Driver.Launch();
        var tape = Open(game, Settings(Entry()));
        // Start is not called here: this flag alone lets the generator lay shapes ahead of the
        // level.
        tape.Generator.preStartGenerationAvailable = true;
        game.Step();

        // The first two come at -1 and 2 and ride on; a third comes at 3 once the last has moved 2 units on.
        var (one, two) = (tape.Generator.preStarShapes[0], tape.Generator.preStarShapes[1]);
        Assert.InRange(one.Transform.Position.X, -1.05f, -1);
        Assert.Equal(3, two.Transform.Position.X - one.Transform.Position.X, 1e-4f);
        // Two seconds bring the second shape from 2 to 0, the 2 units of travel that call for a
        // third, and 5 steps are to spare. The first shape began beyond the nozzle, yet nothing
        // may be judged.
        game.Step(2 * Second + 5);
        Assert.True(tape.Generator.preStarShapes.Count >= 3);
        Assert.Empty(tape.Judged);
    }

    [Fact]
    public void GenerationLaysTheLevelAsItsSettingsSay()
    {
        using var game = Driver.Launch();
        var tape = Open(
            game,
            Settings(Entry(coin: true, key: true), Entry(Kind.Obstacle), Entry(Kind.Fever), Entry(key: true))
        );
        tape.Start();
        var shapes = tape.Conveyor.Shapes;
        var chunks = tape.Conveyor.Chunks;

        // Food, obstacle, fever plate, three fever shapes, food, spacer, final.
        Assert.Equal(
            [
                Shape.Type.Shape,
                Shape.Type.Obstacle,
                Shape.Type.FeverModeStartPlate,
                Shape.Type.Shape,
                Shape.Type.Shape,
                Shape.Type.Shape,
                Shape.Type.Shape,
                Shape.Type.FinalObject,
                Shape.Type.FinalObject,
            ],
            shapes.Select(shape => shape.GetSelfType())
        );

        // Only food is judged: the two foods and the three fever shapes.
        Assert.Equal(5, chunks.Count);
        // The first entry asks for both a coin and a key, and its chunk comes out with the coin
        // alone. The key of the last entry is found on chunk 4, since chunks 1 to 3 are the fever
        // shapes.
        Assert.NotNull(chunks[0].CoinObject);
        Assert.Null(chunks[0].KeyObject);
        Assert.NotNull(chunks[4].KeyObject);
        Assert.Equal([0, 1, 2], chunks.Skip(1).Take(3).Select(chunk => chunk.FeverChunkIndex));
        Assert.True(chunks[3].isLastFeverChunk);

        // Each entry keeps the level's gap from the one before; fever shapes follow the plate without it.
        Assert.Equal(1.4f, Gap(shapes[0], shapes[1]), 1e-3f);
        // Shapes 3 and 4 are the first two fever shapes; a gap of 0 means that they touch.
        Assert.Equal(0, Gap(shapes[3], shapes[4]), 1e-3f);
        Assert.Equal(TapeTemplates.FinalLength, shapes[^1].LengthSize);
        // The spacer before it reports the same FinalObject type, so the type alone does not pick
        // out the final shape.
        Assert.True(shapes[^1].IsFinalShape);
    }

    [Fact]
    public void GroupPiecesRideTogetherAsOneChunkOfTwoOrThree()
    {
        using var game = Driver.Launch();
        var settings = Settings(Entry(), Entry(), Entry(), Entry(), Entry());
        var tape = Open(game, settings, groupPieces: true);
        tape.Start();

        Assert.All(
            tape.Conveyor.Chunks,
            chunk =>
            {
                // Both bounds are 3, so a chunk of two would fail here. The width of three
                // GroupLengths then shows that the pieces lie end to end, with no level gap inside
                // a chunk.
                Assert.InRange(chunk.ShapesList.Count, 3, 3);
                Assert.Equal(3 * TapeTemplates.GroupLength, chunk.MaxLocalX - chunk.MinLocalX, 1e-3f);
            }
        );
    }

    [Fact]
    public void ALevelWithNoUsableFoodLaysTheStartShapesOnTheFirstPress()
    {
        using var game = Driver.Launch();
        // A greatest length of 1 rules out the level's own food, yet each of the two entries must
        // still get its chunk.
        var tape = Open(game, Settings(Entry(), Entry()), maxShapeLength: 1);

        tape.Start();

        Assert.Equal(2, tape.Conveyor.Chunks.Count);
        Assert.All(tape.Conveyor.Chunks, chunk => Assert.Equal("Waffle", chunk.GetFirstShape().Name));
        Assert.True(game.Log.Contains("No food shape of the level can be used"));
    }

    [Fact]
    public void AChunkIsJudgedOnceWhenItsEndPassesTheNozzleWithTheShareTheToppingCovered()
    {
        using var game = Driver.Launch();
        var tape = Open(game, Settings(Entry(key: true), Entry()));
        tape.Start();
        var chunk = tape.Conveyor.Chunks[0];
        var shape = chunk.GetFirstShape();

        // Topping over the middle half of the shape, the key's place among it.
        var x = shape.Transform.Position.X;
        // Moving on by one segment's length at a time leaves no segment between the two ends
        // untouched.
        for (var local = -0.45f; local < 0.45f; local += ShapesChunk.ONE_SEGMENT_LENGTH)
            tape.Conveyor.OnShapeCollidedByFrosk(shape, new Vector3(x + local, 0.4f, 0));
        // The key is reported once, however many of the points above lie on it.
        Assert.Single(tape.KeysTouched);

        // Shapes travel toward lower X, so x + WidthHalf is the end that passes the nozzle last.
        // Until it is below 0 the chunk must stay unjudged, however much of it has gone by.
        while (shape.Transform.Position.X + shape.WidthHalf >= 0)
        {
            Assert.Empty(tape.Judged);
            game.Step();
        }
        // A further second would bring out a second judgement of the same chunk. The next chunk
        // cannot be judged in that time: it moves one unit, less than the 1.4 gap before it.
        game.Step(Second);

        var (judged, filling) = Assert.Single(tape.Judged);
        Assert.Same(chunk, judged);
        Assert.InRange(filling, 0.5f, 0.56f);
    }

    [Fact]
    public void ShapesPastTheEndAreDroppedOneAFrame()
    {
        using var game = Driver.Launch();
        var tape = Open(game, Settings(Entry(), Entry()));
        tape.Start();
        var shapes = tape.Conveyor.Shapes;
        var first = shapes[0];
        var count = shapes.Count;

        // IsAlive is asked first, so that the position of a shape already destroyed is not read.
        while (first.IsAlive() && first.Transform.Position.X >= Conveyor.DestroyPoint)
            game.Step();
        game.Step(2);

        Assert.False(first.IsAlive());
        // The list held since the start is the conveyor's own, so its count falls as shapes leave:
        // exactly one has gone, and its chunk no longer refers to it.
        Assert.Equal(count - 1, shapes.Count);
        Assert.DoesNotContain(tape.Conveyor.Chunks, chunk => chunk.Shapes.Contains(first));
    }

    [Fact]
    public void EveryColliderOnTheTapeCatchesToppingAndOnlyMarkersUnderTheBeltMeetTheNozzlesRay()
    {
        using var game = Driver.Launch();
        var tape = Open(game, Settings(Entry(coin: true), Entry(Kind.Obstacle), Entry(Kind.Fever)));
        tape.Start();

        var colliders = tape.Conveyor.Shapes.SelectMany(shape => shape.Colliders).ToList();
        Assert.All(colliders, collider => Assert.True(tape.Conveyor.Colliders.ContainsKey(collider.InstanceId)));
        Assert.All(tape.Conveyor.TapeSegments, segment => Assert.Equal(TapeTemplates.TapeTag, segment.SceneObject.Tag));
        foreach (var collider in colliders)
        {
            // A tag marks a collider as meant for the nozzle's ray. Tag and Gameplay layer must go
            // together, and a marker's top lies at y = -1, under the belt.
            var marked = collider.SceneObject.Tag != SceneObject.Untagged;
            Assert.Equal(marked, collider.SceneObject.Layer == Layer.Gameplay);
            if (marked)
                Assert.InRange(collider.Bounds.Max.Y, -1.01f, -0.99f);
        }
        // The order is that of the shapes along the tape: obstacle, fever plate, then the three
        // markers of the level's end. Food colliders are untagged and drop out.
        Assert.Equal(
            [TapeTemplates.ObstacleTag, TapeTemplates.FeverStarterTag, "prefinish", "finish", "complete"],
            colliders.Select(collider => collider.SceneObject.Tag).Where(tag => tag != SceneObject.Untagged)
        );
        Assert.Null(tape.Conveyor.Chunks[0].CoinObject!.GetComponentInChildren<Collider>());
    }

    /// <summary>
    /// The free space from a's far end to b's near end, for a b that lies at higher X: 0 when they
    /// touch, negative when they overlap. With half widths of 0.9 and centres at 0 and 3.2 it is
    /// 2.3 - 0.9 = 1.4.
    /// </summary>
    private static float Gap(Shape a, Shape b) =>
        b.Transform.Position.X - b.WidthHalf - (a.Transform.Position.X + a.WidthHalf);
}
