/*
 * Checks two small menu widgets by playing their animations in a launched game. Each test builds a
 * widget from Kit and Ui parts, shows it with ShowMenu, and then looks it up by name in the menu
 * that was returned. From there game.Play steps to chosen moments, where state, size, colour or
 * pose is compared.
 */
using Dolcetta.Cafe.Widgets;
using Dolcetta.Flow.Content;
using Dolcetta.UI.Styling;

namespace Dolcetta.Tests.Cafe;

public sealed class MetaWidgetsTests
{
    /// <summary>
    /// Compares three colour channels by the sum of their differences, which must stay under
    /// 0.0001, so that rounding in the blend does not fail the test.
    /// </summary>
    private static readonly IEqualityComparer<(float, float, float)> Tolerance = EqualityComparer<(
        float,
        float,
        float
    )>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) + MathF.Abs(a.Item2 - b.Item2) + MathF.Abs(a.Item3 - b.Item3) < 1e-4f
    );

    [Fact]
    public void TheUnlockedShapeWaitsThenFliesToItsTargetShrinkingAndColouringItsBackThenGoes()
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        // The name is taken before the shape is received, while it is still the next one.
        var unlocked = inventory.GetNext(ContentAsset.AssetType.Shape)!.Info.name;
        inventory.ReceiveShape(unlocked, needCallback: false, needSave: true, isAds: false);
        var target = Ui.Box("Target").At(300, 400);
        var icon = Kit.Icon(out var picture).Named("Icon").Size(200, 200);
        var back = Kit.Shape("circle").Named("Back").Its(out Image grey);
        var template = Ui.Box("Unlocked", back, icon, target)
            .Size(400)
            .With(
                new MetagameShapeUnlocked
                {
                    Icon = picture,
                    GrayBack = grey,
                    TargetIconPosition = target.Transform,
                }
            )
            .Inactive();
        var menu = game.ShowMenu(template);
        var finished = 0;

        var popup = MetagameShapeUnlocked.CreateMetagameShapeUnlockedPopup(
            menu.Transform.FindDescendant("Unlocked")!.SceneObject.RequireComponent<MetagameShapeUnlocked>(),
            () => finished++
        );
        game.Play(0.5f);
        var sprite = popup.Icon.Sprite!.Size;
        // The icon keeps its width of 200 and takes its height from the sprite's proportions: a
        // 100 by 50 sprite would give 200 by 100.
        var start = new Vector2(200, 200 * sprite.Y / sprite.X);
        Assert.Equal((MetagameShapeUnlocked.State.Awaitig, start), (popup.CurrentState, popup.Icon.RectTransform.Size));

        // The checks fall at 0.5, 1.25 and 1.85 seconds: waiting, moving, and finished with the
        // callback run once.
        game.Play(0.75f);
        Assert.Equal(MetagameShapeUnlocked.State.Moving, popup.CurrentState);
        game.Play(0.6f);
        Assert.Equal((1, true), (finished, popup.IsDestroyed));
        Assert.Equal(start * popup.TargetRescale, popup.Icon.RectTransform.Size);
        var (end, tint) = (popup.EndBackColor, popup.GrayBack.Color);
        Assert.Equal((end.R, end.G, end.B), (tint.R, tint.G, tint.B), Tolerance);
    }

    [Fact]
    public void AMarkTurnedOffHalfwayThroughAHopIsBackAtRest()
    {
        using var game = Driver.Launch();
        var mark = Kit.Badge().Named("Mark").At(40, 50).With(new NotificationAnimation());
        var menu = game.ShowMenu(mark);
        var shown = menu.Transform.FindDescendant("Mark")!;
        // The resting pose is read before any time is played, while the mark has not yet moved.
        var rest = (shown.LocalPosition, shown.LocalRotation);

        game.Play(0.1f);
        // Makes sure the hop is under way; otherwise the last check would pass without testing
        // anything.
        Assert.NotEqual(rest, (shown.LocalPosition, shown.LocalRotation));
        shown.SceneObject.SetActive(false);
        // No time is played after switching off, so the pose must be restored by the switch
        // itself.
        Assert.Equal(rest, (shown.LocalPosition, shown.LocalRotation));
    }
}
