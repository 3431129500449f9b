/*
 * Checks what a level looks like around a fever run: the colours of the tape's line and the
 * header, the gate's ribbon, and the captions that must not overlap. Both tests open a level with
 * WithFeverRun, which puts a run of three near the start, and hold the finger down. Colours are
 * read after a second of play on either side of the change and compared through AssertNear.
 * Captions are compared on each step through WordsBox, since an overlap may last only a moment.
 */
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Testing.Level;

namespace Dolcetta.Tests.Gameplay;

public sealed class LevelLookTests
{
    private const string LineColor = "_MainColor";

    [Fact]
    public void TheTapesLineTurnsToTheFeverColourInTheFeverWindowAndTheHeaderTakesTheBackgroundsDeepColour()
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1, WithFeverRun).Controller;
        var conveyor = controller.Conveyour!;
        var line = conveyor.lineMeshRenerer!.Material;
        var header = game.Resolve<RoomManager>().GameplayRoom!.UI!.TopHeaderSprite!;
        // Were the two colours the same, the line checks below would pass even if the line never
        // changed.
        Assert.NotEqual(conveyor.baseLineColor, conveyor.feverLineColor);

        game.Play(seconds: 1);
        AssertNear(conveyor.baseLineColor, line.GetColor(LineColor));
        AssertNear(controller.SceneVisual!.GetBackgroundColor2(), header.Color);
        var usualDeep = header.Color;

        // The first press lays the whole level on the tape, the fever run's gate with it.
        game.Hold();
        game.Step();
        var gate = conveyor.Shapes.Find(shape => shape.GetSelfType() == Shape.Type.FeverModeStartPlate)!;
        var ribbon = gate.Transform.FindDescendant("RibbonNear")!;
        var closed = ribbon.LocalRotation;
        game.WaitUntil(() => controller.IsTubeInFeverZone, 30);
        game.Play(seconds: 1);
        AssertNear(conveyor.feverLineColor, line.GetColor(LineColor));
        // The gate's ribbon has swung open about its post.
        Assert.InRange(Quaternion.Angle(closed, ribbon.LocalRotation), 90, 110);
        // The fever's own background tints the header too.
        AssertNear(controller.SceneVisual.GetBackgroundColor2(), header.Color);
        // The check above would also pass if the background and the header had both kept their
        // usual colour, so the change itself is checked here.
        Assert.NotEqual(usualDeep, header.Color);
    }

    [Fact]
    public void TheCaptionsThatAnswerThePlayerNeverCoverOneAnother()
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1, WithFeverRun).Controller;
        string[] captions = ["FeverStart", "FeverEnd", "DontLose", "Perfects"];
        var (together, covering) = (new HashSet<string>(), new HashSet<string>());
        game.Stepped += () =>
        {
            var shown = Array.FindAll(captions, game.Shows);
            foreach (var first in shown)
            foreach (var second in shown)
            {
                // Keeps each pair once and no caption with itself: DontLose with FeverEnd goes on,
                // while FeverEnd with DontLose is skipped. The names noted below therefore have
                // the ordinally smaller caption first.
                if (string.CompareOrdinal(first, second) >= 0)
                    continue;
                together.Add($"{first}+{second}");
                if (!WordsBox(game.Find(first)).Intersection(WordsBox(game.Find(second))).IsEmpty)
                    covering.Add($"{first}+{second}");
            }
        };

        // Held all through, the topping also falls between the desserts, and the fever run pays.
        game.Hold();
        // The comparison leans on the order of the enum's members, so a later state ends the wait
        // as well.
        game.WaitUntil(() => controller.State >= GameplayController.GameplayState.FinishingSupplying, 60);

        // Shows that these captions really were up together. Without that, an empty set of
        // overlaps would prove nothing.
        Assert.Contains("DontLose+FeverEnd", together);
        Assert.Contains("FeverEnd+Perfects", together);
        Assert.Empty(covering);
    }

    /// <summary>
    /// Puts the fever entry second, after the first shape. The list must already hold at least one
    /// entry, or Insert throws.
    /// </summary>
    private static void WithFeverRun(LevelSettings settings)
    {
        settings.shapesList.Insert(1, new LevelSettings.ShapesSettings { shapeType = LevelSettings.ShapeType.Fever });
        settings.feverModeSettings.feverShapesCount = 3;
    }

    /// <summary>Where a caption's words stand on the screen, at the size that it pops to now.</summary>
    private static Rect WordsBox(SceneObject caption)
    {
        var rectangle = caption.RectTransform;
        // The absolute value keeps the size positive when a caption is mirrored. A centre of (10,
        // 5) with a size of (4, 2) gives a box whose corner is at (8, 4).
        var size = rectangle.Size * Vector2.Abs(rectangle.WorldScale.XY);
        return new Rect(rectangle.WorldCenter.XY - size / 2, size);
    }

    /// <summary>
    /// Each channel may be off by less than 0.02, and alpha is not compared.
    /// </summary>
    private static void AssertNear(Color expected, Color actual)
    {
        const float Tolerance = 0.02f;
        Assert.True(
            MathF.Abs(expected.R - actual.R) < Tolerance
                && MathF.Abs(expected.G - actual.G) < Tolerance
                && MathF.Abs(expected.B - actual.B) < Tolerance,
            $"Expected {expected}, saw {actual}."
        );
    }
}
