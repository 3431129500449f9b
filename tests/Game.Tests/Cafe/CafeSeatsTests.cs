/*
 * Plays the cafe in a running game and checks where seated customers, table decorations and
 * cameras end up. A test launches a Driver, goes into the cafe through CafeVisit, and usually
 * opens the upgrades screen, since that is when customers take their seats. Room grades come from
 * CustomPlayerPrefs, so SetAll must write them before the visit that is to show them. SeatedCount
 * reads the scene itself and not the seats manager, which lets the tests notice customers that the
 * manager has lost track of. The test of MoveByScreenAspectRatio on its own needs no cafe and
 * builds a small menu instead.
 */
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Customers;
using Dolcetta.Cafe.Queue;
using Dolcetta.Cafe.Seats;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Core.Persistence;
using Dolcetta.Testing.Cafe;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Styling;

namespace Dolcetta.Tests.Cafe;

public sealed class CafeSeatsTests
{
    /// <summary>
    /// An unbuilt room seats one customer while the upgrades screen is open and none once it
    /// closes; with all elements at grade 2 the number rises to three.
    /// </summary>
    [Fact]
    public void SeatedCustomersGrowInNumberFromVisitToVisitAndReopeningLeavesOnePerSeat()
    {
        using var game = Driver.Launch();
        var visit = CafeVisit.Open(game);
        Assert.Equal(0, SeatedCount(game));
        visit.OpenUpgrades(game);
        Assert.Equal(1, SeatedCount(game));

        CloseUpgrades(game);
        Assert.Equal(0, SeatedCount(game));
        // The grades are stored while the upgrades screen is closed, and the cafe is then entered
        // anew so that the visit starts from them.
        SetAll(2);
        var later = CafeVisit.Enter(game);
        // Opening three times catches customers left behind by an earlier opening: with leftovers
        // the second round would count more than 3.
        for (var i = 0; i < 3; i++)
        {
            later.OpenUpgrades(game);
            Assert.Equal(3, SeatedCount(game));
            CloseUpgrades(game);
        }

        later.OpenUpgrades(game);
        var seats = game.Find<CafeSeatsManager>().Seats;
        var queue = game.Resolve<CafeQueue>().Clients.Select(client => client.Config);
        // Empty seats are left out first, because the seat and parent comparisons below hold only
        // where a customer sits.
        var seated = seats.Where(seat => seat.CustomerInstance != null).ToList();
        Assert.All(seated, seat => Assert.Same(seat.SeatInstance!.Transform, seat.CustomerInstance!.Transform.Parent));
        Assert.All(seated, seat => Assert.DoesNotContain(seat.CustomerConfig, queue));
        // Equal counts before and after Distinct mean that no customer config sits on two seats at
        // once.
        Assert.Equal(seated.Count, seated.Select(seat => seat.CustomerConfig).Distinct().Count());
    }

    [Fact]
    public void AnUpgradedTableKeepsItsCustomersWhoCheerWhenTheUpgradeHasPlayed()
    {
        using var game = Driver.Launch(new Setup { Given = _ => SetAll(2) });
        var visit = CafeVisit.Open(game, coins: 2000);
        var screen = visit.OpenUpgrades(game);
        var manager = game.Find<CafeSeatsManager>();
        var seat = manager.Seats.First(seat => seat.CustomerInstance != null);
        var customer = seat.CustomerInstance!;
        var table = visit.Controller.cafeUpgradesController.Elements.First(element => element.Id == seat.ElementId);

        // One grade below the maximum leaves a single upgrade to buy, so the purchase must end on
        // the object whose name ends in 3.
        table.GradeIndex = table.MaxGrade - 1;
        var widget = screen.Widgets.First(widget => widget.Element == table);
        screen.SelectWidget(widget, immediate: true);
        Assert.True(widget.TryUpgrade(UpgradableElement.UpgradeType.Paid, null));
        // The new object can appear before its animation is over, so both are awaited before the
        // cheer is given its own two seconds.
        game.WaitUntil(() => table.GradeObject!.Name.EndsWith('3') && !table.IsAnimationInProgress, 10);
        game.WaitUntil(() => customer.Animator.State.Name == "SitCheer", 2);

        // The customer was captured before the upgrade while SeatInstance is read again after it.
        // Together the two checks show that the same customer now sits on a seat belonging to the
        // new grade's object, not to the replaced one.
        Assert.Same(seat.SeatInstance, customer.Transform.Parent!.RequireComponent<CharacterSeatTarget>());
        Assert.True(seat.SeatInstance!.Transform.IsChildOf(table.GradeObject!.Transform));
    }

    [Fact]
    public void ATableShowsOneDecorationForFreeSeatsAndAnotherOnceTaken()
    {
        using var game = Driver.Launch();
        var visit = CafeVisit.Open(game);
        var tables = game.FindAll("Decor");
        Assert.All(tables, decor => Assert.Single(ShownDecor(decor), name => name is "DecorVase" or "DecorMenu"));

        visit.OpenUpgrades(game);
        var taken = game.Find<CafeSeatsManager>().Seats.First(seat => seat.CustomerInstance != null).SeatInstance!;
        // The decoration is searched for from the taken seat's own parent, so it belongs to the
        // table where the customer sits and not to a free one.
        var decor = taken.Transform.Parent!.FindDescendant("Decor")!.SceneObject;
        Assert.Single(ShownDecor(decor), name => name is "DecorCoffee" or "DecorCake");
    }

    [Fact]
    public void AFailureWhileSeatingTheCustomersLeavesTheUpgradesScreenUncovered()
    {
        using var game = Driver.Launch();
        var visit = CafeVisit.Open(game);
        // The failure is expected in the log and allowed beforehand. The last assertion looks for
        // the same word, as the test would otherwise also pass if nothing had failed.
        game.Log.Allow("destroyed");
        // A seat already has its CustomerConfig before the upgrades screen opens. Destroying the
        // seat object of such a one makes the seating that follows the click run into a destroyed
        // object.
        var seat = game.Find<CafeSeatsManager>().Seats.First(seat => seat.CustomerConfig != null);
        seat.SeatInstance!.SceneObject.Destroy();

        game.Click("Upgrades");
        game.WaitUntil(() => visit.Controller.CafeUpgradesUI.SceneObject.ActiveInHierarchy);
        game.WaitUntil(() => game.Resolve<UIOverlay>().CurrentActiveOverlay == null, 5);
        game.WaitUntil(() => game.CanClick("Back"), 5);
        Assert.True(game.Log.Contains("destroyed"));
    }

    /// <summary>
    /// The curve's value is an index into the points, held within 0 and 2, and its fraction blends
    /// two neighbours. For 1.25 that is a quarter of the way from (100, 0) to (100, 300), which is
    /// (100, 75); -1 stays on the first point and 7 on the last.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(1.25f, 1, 2, 0.25f)]
    [InlineData(2, 2, 2, 0)]
    [InlineData(7, 2, 2, 0)]
    public void AnObjectStandsBetweenThePointsThatTheScreensShapePicks(float index, int lower, int upper, float share)
    {
        using var game = Driver.Launch();
        // The points form a corner and the mover starts away from all three, so a wrong pair of
        // points or a mover that never moves gives a different position.
        SceneObject[] points = [Ui.Box("Point0").At(0, 0), Ui.Box("Point1").At(100, 0), Ui.Box("Point2").At(100, 300)];
        var mover = new MoveByScreenAspectRatio
        {
            points = [.. points.Select(point => point.Transform)],
            aspectToPoint = AnimationCurve.Constant(index),
        };
        var menu = game.ShowMenu([.. points, Ui.Box("Mover").At(-50, -50).With(mover)]);

        var placed = menu.Transform.FindDescendant("Point0")!.Parent!;
        // Positions are read from the shown menu and not taken from the numbers above, so both
        // sides of the comparison went through the same layout.
        Vector3 At(int point) => placed.FindDescendant($"Point{point}")!.Position;
        var expected = Vector3.Lerp(At(lower), At(upper), share);
        Assert.True(Vector3.Distance(expected, placed.FindDescendant("Mover")!.Position) < 1e-3f);
    }

    /// <summary>
    /// The step back reaches 2.6 at a height of 2340 and stays there at 2600, so it has an upper
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0)]
    [InlineData(1080, 2340, 2.6f)]
    [InlineData(1080, 2600, 2.6f)]
    public void TheCafesCamerasStepBackAlongTheirViewOnATallerScreen(int width, int height, float stepBack)
    {
        using var game = Driver.Launch();
        // The size must be set before the cafe opens, because the cameras place themselves by the
        // screen they find then.
        Screen.Size = new Vector2(width, height);
        var visit = CafeVisit.Open(game);
        var cameras = SceneManager.FindAll<MoveByScreenAspectRatio>();
        // The room's camera, under the upgrades screen, places itself as the screen opens.
        visit.OpenUpgrades(game);
        cameras.AddRange(SceneManager.FindAll<MoveByScreenAspectRatio>().Except(cameras));
        Assert.Equal(2, cameras.Count);
        foreach (var camera in cameras)
        {
            // The first point is where the camera stands on the 1920 screen, so the distance from
            // it is the step back.
            var framed = camera.points[0].Position;
            Assert.NotNull(camera.GetComponent<Camera>());
            Assert.Equal(stepBack, Vector3.Distance(framed, camera.Transform.Position), 2);
            // Straight back: the room stays in the middle of the view.
            if (stepBack > 0)
                Assert.True(
                    Vector3.Dot(Vector3.Normalize(framed - camera.Transform.Position), camera.Transform.Forward)
                        > 0.999f
                );
        }
    }

    /// <summary>
    /// Writes only the stored grades; callers do this before they enter the cafe.
    /// </summary>
    private static void SetAll(int grade)
    {
        foreach (var id in CafeScene.Elements)
            CustomPlayerPrefs.SetInt(id, grade);
    }

    /// <summary>The customers in the room who sit on a seat, counted as the player would.</summary>
    private static int SeatedCount(Driver game) =>
        SceneManager
            .FindAll<Customer>()
            .Count(customer => customer.Transform.Parent?.GetComponent<CharacterSeatTarget>() != null);

    /// <summary>
    /// ActiveSelf looks at the child's own switch, so the answer does not depend on whether a
    /// parent is hidden.
    /// </summary>
    private static IEnumerable<string> ShownDecor(SceneObject decor) =>
        decor.Transform.Children.Where(child => child.SceneObject.ActiveSelf).Select(child => child.SceneObject.Name);

    /// <summary>
    /// Waits for the bar's Play button and for the overlay to go, then half a second more, so that
    /// the next count or click does not fall into the transition.
    /// </summary>
    private static void CloseUpgrades(Driver game)
    {
        game.Click("Back");
        game.WaitUntil(() => game.Shows("Play") && game.Resolve<UIOverlay>().CurrentActiveOverlay == null);
        game.Play(seconds: 0.5f);
    }
}
