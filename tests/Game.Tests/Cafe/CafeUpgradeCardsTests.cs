using Dolcetta.Cafe;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Core.Persistence;
using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;
using Dolcetta.Services;
using Dolcetta.Services.RemoteConfig;
using Dolcetta.Testing.Cafe;

namespace Dolcetta.Tests.Cafe;

public sealed class CafeUpgradeCardsTests
{
    /// <summary>Design units by which two rectangles may touch without one covering the other.</summary>
    private const float Touch = 1;

    /// <summary>Upgrades built, on the screen the game is framed for and on a taller one, where its cameras step back.</summary>
    public static TheoryData<int, int> Stages =>
        new TheoryData<int, int>(
            new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 14, 16, 18, 20, 21, 22, 23 }.Select(built =>
                (built, 1920)
            )
        )
        {
            { 3, 2340 },
            { 9, 2340 },
            { 20, 2340 },
        };

    /// <summary>
    /// However far the cafe is built, and whichever card is selected, no card, price tag or button lies over the text
    /// of another card or of the screen's own controls.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void NoCardCoversTheTextOfAnotherControlAtAnyStageOfTheCafe(int upgradesBuilt, int screenHeight)
    {
        using var game = Driver.Launch();
        Screen.Size = new Vector2(Screen.DesignSize.X, screenHeight);
        game.WaitUntil(() => game.Resolve<CafeRemoteConfig>().UpgradesOrder.order.Count > 0);
        foreach (var step in game.Resolve<CafeRemoteConfig>().UpgradesOrder.order.Take(upgradesBuilt))
            CustomPlayerPrefs.SetInt(step.id, step.grade);
        var screen = CafeVisit.Open(game, levelIndex: 6, coins: 1000).OpenUpgrades(game);

        var offered = screen.Widgets.Where(widget => !widget.IsLocked).ToList();
        Assert.NotEmpty(offered);
        foreach (var widget in offered)
        {
            if (screen.SelectedWidget != widget)
                game.Click(widget.card.SceneObject);
            game.Play(seconds: 0.5f);
            Assert.Same(widget, screen.SelectedWidget);
            AssertNothingCovered(game, screen);
        }
    }

    [Fact]
    public void TheSelectedCardGrowsIntoItsBuyButtonAndShrinksBackIntoItsCardWhenAnotherIsSelected()
    {
        using var game = Driver.Launch();
        var screen = CafeVisit.Open(game, coins: 1000).OpenUpgrades(game);
        var first = screen.SelectedWidget!;
        var second = screen.Widgets.First(widget => !widget.IsLocked && widget != first);
        var buttonSize = ((RectTransform)first.upgradeButton.Transform).Size;
        Assert.Equal((1f, 0f), (first.upgradeButton.Alpha, first.upgradeButtonAnimation.Alpha));

        game.Click(second.card.SceneObject);
        game.Step();
        // The old button gives way to its card at the button's size, which then shrinks; the new one's plain copy
        // starts from the card's size.
        Assert.True(first.pinTransform.Size.X > first.PinSize.X);
        Assert.True(first.pinTransform.Size.X <= buttonSize.X);
        var growing = (RectTransform)second.upgradeButtonAnimation.Transform;
        Assert.Equal(1f, second.upgradeButtonAnimation.Alpha);
        Assert.InRange(growing.Size.X, second.PinSize.X, buttonSize.X * 1.2f);
        Assert.Equal(0f, second.upgradeButton.Alpha);

        game.Play(seconds: 0.5f);
        Assert.Equal(first.PinSize, first.pinTransform.Size);
        Assert.Equal((0f, false), (first.upgradeButton.Alpha, first.upgradeButton.TakesHits));
        Assert.Equal(buttonSize, growing.Size);
        Assert.Equal(
            (1f, 0f, true),
            (second.upgradeButton.Alpha, second.upgradeButtonAnimation.Alpha, second.upgradeButton.TakesHits)
        );
    }

    [Fact]
    public void APriceOfThousandsIsWrittenInPlainDigitsAndTheCardsThePlayerCanPayForGlow()
    {
        const string order =
            """{"maxVisibleUpgrades":3,"order":[{"id":"Counter","grade":1,"price":1500},{"id":"Plant","grade":1,"price":40}]}""";
        using var game = Driver.Launch(
            new Setup
            {
                Given = _ =>
                    SafeFile.TryWrite(
                        ServiceFiles.PathOf(LocalRemoteConfig.FileName),
                        GeneralJson.Write(new Dictionary<string, object> { ["CafeUpgradesOrder"] = order })
                    ),
            }
        );
        var screen = CafeVisit.Open(game, coins: 1000).OpenUpgrades(game);
        var counter = screen.Widgets.First(widget => widget.Element.Id == "Counter");
        var plant = screen.Widgets.First(widget => widget.Element.Id == "Plant");

        Assert.Equal("1500", counter.upgradePrice.Value);
        Assert.Equal((false, true), (counter.glowGroup!.ActiveSelf, plant.glowGroup!.ActiveSelf));
        Assert.True(game.Shows(plant.glowGroup));
        Color HaloOf(CafeUpgradeWidget widget) =>
            widget.Transform.FindDescendant("Halo")!.SceneObject.RequireComponent<Image>().Color;
        Assert.Equal((0f, 1f), (HaloOf(counter).A, HaloOf(plant).A));
    }

    private static void AssertNothingCovered(Driver game, CafeUpgradesUI screen)
    {
        var hud = (RectTransform)screen.Transform;
        // The light behind a card that the player can pay for fades out toward its edges, under everything; its
        // glint shows only within the card's own face.
        var glows = screen.Widgets.Select(widget => widget.glowGroup!.Transform).ToList();
        var shown = hud
            .SceneObject.GetComponentsInChildren<Graphic>()
            .Where(graphic =>
                graphic.Alpha > 0.01f
                && game.Shows(graphic.SceneObject)
                && graphic.Name != "Halo"
                && !glows.Exists(glow => graphic.Transform.IsChildOf(glow))
            )
            .Select(graphic => (Graphic: graphic, Owner: OwnerOf(graphic.Transform, hud)))
            .Where(item => item.Owner != null)
            .ToList();
        foreach (var (text, owner) in shown.Where(item => item.Graphic is Text { Value.Length: > 0 }))
        {
            var letters = Shrunk(text.RectTransform.WorldRect);
            foreach (var (other, otherOwner) in shown)
            {
                if (otherOwner == owner)
                    continue;
                Assert.True(
                    letters.Intersection(other.RectTransform.WorldRect).IsEmpty,
                    $"\"{((Text)text).Value}\" of {owner!.Name} lies under {other.SceneObject.Path} of {otherOwner!.Name}."
                );
            }
        }
    }

    /// <summary>The control that a graphic belongs to: its highest rectangle that does not fill the screen.</summary>
    private static Transform? OwnerOf(Transform graphic, RectTransform hud)
    {
        Transform? owner = null;
        for (var above = graphic; above != null && above != hud; above = above.Parent)
        {
            if (above is RectTransform rectangle && rectangle.Size != hud.Size)
                owner = above;
        }
        return owner;
    }

    private static Rect Shrunk(Rect rect) =>
        Rect.FromMinMax(rect.Min + new Vector2(Touch), Vector2.Max(rect.Max - new Vector2(Touch), rect.Min));
}
