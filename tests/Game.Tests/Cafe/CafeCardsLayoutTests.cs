/*
 * Checks the layout of the cafe's upgrades screen at many stages of building. For each stage the
 * first steps of the remote upgrades order are stored as built, the screen is opened, and each
 * unlocked card is selected in turn. After each selection the visible graphics are grouped by the
 * control that owns them, and each text is compared with the graphics of the other controls. The
 * stored grades must be written before the cafe opens, since the visit shows what they say.
 */
using Dolcetta.Cafe;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Core.Persistence;
using Dolcetta.Testing.Cafe;

namespace Dolcetta.Tests.Cafe;

public sealed class CafeCardsLayoutTests
{
    /// <summary>Design units by which two rectangles may touch without one covering the other.</summary>
    private const float Touch = 1;

    /// <summary>
    /// Each number is how many steps of the order are already built: 0 is an untouched cafe, and 23
    /// leaves one step of the 24 in the shipped order to offer.
    /// </summary>
    public static TheoryData<int> Stages => [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 14, 16, 18, 20, 21, 22, 23];

    /// <summary>
    /// However far the cafe is built, and whichever card is selected, no card, price tag or button lies over the text
    /// of another card or of the screen's own controls.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void NoCardCoversTheTextOfAnotherControlAtAnyStageOfTheCafe(int upgradesBuilt)
    {
        using var game = Driver.Launch();
        game.WaitUntil(() => game.Resolve<CafeRemoteConfig>().UpgradesOrder.order.Count > 0);
        // A grade is stored under the upgrade's id, so a later step for the same id replaces the
        // earlier one and the store ends as it would after buying the steps in turn.
        foreach (var step in game.Resolve<CafeRemoteConfig>().UpgradesOrder.order.Take(upgradesBuilt))
            CustomPlayerPrefs.SetInt(step.id, step.grade);
        var visit = CafeVisit.Open(game, levelIndex: 6, coins: 1000);
        game.Click("Upgrades");
        var screen = visit.Controller.CafeUpgradesUI;
        game.WaitUntil(() => screen.SceneObject.ActiveInHierarchy && screen.SelectedWidget != null);
        game.Play(seconds: 0.5f);

        var offered = screen.Widgets.Where(widget => !widget.IsLocked).ToList();
        Assert.NotEmpty(offered);
        foreach (var widget in offered)
        {
            // A card that is already selected, as one is when the screen opens, is checked without
            // a click.
            if (screen.SelectedWidget != widget)
                game.Click(widget.card.SceneObject);
            // Selecting a card may move or resize its neighbours, so the layout gets half a second
            // before it is measured.
            game.Play(seconds: 0.5f);
            Assert.Same(widget, screen.SelectedWidget);
            AssertNothingCovered(game, screen);
        }
    }

    private static void AssertNothingCovered(Driver game, CafeUpgradesUI screen)
    {
        var hud = (RectTransform)screen.Transform;
        // The glow around a card is left out of the comparison, along with everything under it, so
        // it may spread over neighbouring cards.
        var glows = screen.Widgets.Select(widget => widget.glowGroup!.Transform).ToList();
        var shown = hud
            .SceneObject.GetComponentsInChildren<Graphic>()
            .Where(graphic =>
                graphic.Alpha > 0.01f
                && game.Shows(graphic.SceneObject)
                && !glows.Exists(glow => graphic.Transform.IsChildOf(glow))
            )
            .Select(graphic => (Graphic: graphic, Owner: OwnerOf(graphic.Transform, hud)))
            .Where(item => item.Owner != null)
            .ToList();
        // Only text that has letters is protected. Two pictures may overlap, and a picture may lie
        // over an empty label.
        foreach (var (text, owner) in shown.Where(item => item.Graphic is Text { Value.Length: > 0 }))
        {
            var letters = Shrunk(text.RectTransform.WorldRect);
            foreach (var (other, otherOwner) in shown)
            {
                // Parts of one control may overlap freely, as a label does with the button behind
                // it.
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
        // The walk goes upwards and overwrites the owner each time, so the last match, the one
        // nearest the screen's root, wins. For a label in a price tag in a card in a full-screen
        // panel, the panel is passed over and the card is returned. A graphic with nothing but
        // full-screen rectangles above it, such as a backdrop, gets null and is left out of the
        // check.
        Transform? owner = null;
        for (var above = graphic; above != null && above != hud; above = above.Parent)
        {
            if (above is RectTransform rectangle && rectangle.Size != hud.Size)
                owner = above;
        }
        return owner;
    }

    /// <summary>
    /// Moves each edge inwards by Touch, so a text of 10 by 10 is tested as 8 by 8 and a neighbour
    /// that overlaps its border by less than one unit does not count. Just the text is shrunk,
    /// never the graphic it is compared with.
    /// </summary>
    private static Rect Shrunk(Rect rect) =>
        Rect.FromMinMax(rect.Min + new Vector2(Touch), Vector2.Max(rect.Max - new Vector2(Touch), rect.Min));
}
