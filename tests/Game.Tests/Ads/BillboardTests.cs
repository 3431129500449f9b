/*
 * Checks the billboards inside a level: which tape segments carry them, what keeps them away, and
 * how they grow to a least share of the screen. Most tests launch the whole game, open a level
 * through LevelPlay and read the billboards from its controller. Levels are given by index from
 * zero. Settings that decide the placement, such as the remote switch, the gaps or a purchase, are
 * put in place before the level opens.
 */
using Dolcetta.Ads.InScene;
using Dolcetta.Engine.Storage;
using Dolcetta.Services;
using Dolcetta.Services.RemoteConfig;
using Dolcetta.Store;
using Dolcetta.Testing.Level;

namespace Dolcetta.Tests.Ads;

public sealed class BillboardTests
{
    /// <summary>
    /// An index from zero, so 3 is the fourth level.
    /// </summary>
    private const int FourthLevel = 3;

    /// <summary>
    /// A larger gap means fewer billboards: 13 leaves one and 4 leaves four. A gap of zero places
    /// none, and so does a level before the fourth.
    /// </summary>
    [Theory]
    [InlineData(0, 13, 0)]
    [InlineData(2, 13, 0)]
    [InlineData(FourthLevel, 13, 1)]
    [InlineData(FourthLevel, 4, 4)]
    [InlineData(FourthLevel, 0, 0)]
    public void ABillboardRidesTheTapeFromTheFourthLevelOnEveryFewSegments(int level, int gaps, int count)
    {
        using var game = Driver.Launch();
        // Changed before the level opens, since the billboards are placed by the time the
        // controller is read.
        game.Resolve<GoogleImmersiveAdConfig>().numberGaps = gaps;
        var billboards = LevelPlay.Open(game, level).Controller.Billboards!;

        var placed = billboards.Billboards;
        Assert.Equal(count, placed.Values.Sum(list => list.Count));
        var segments = billboards._conveyor!.TapeSegments;
        // Billboards sit at multiples of the gap, such as 0, 4 and 8. A segment missing from the
        // tape gives -1, whose remainder by 13 or 4 is -1 and fails. With a gap of zero no segment
        // is listed, so nothing is divided by it.
        Assert.All(placed.Keys, segment => Assert.Equal(0, IndexOf(segments, segment) % gaps));
        if (count == 0)
            return;
        Assert.Contains(
            placed.Values.SelectMany(list => list),
            board => board.GetComponent<BillboardPoster>()!.Ad != null
        );
        // The shipped placement makes the poster wide.
        var shape = placed.Values.First()[0].GetComponent<GoogleImmersiveAdsBanner>()!.placement!.aspectRatio;
        Assert.Equal((16, 9), (shape.x, shape.y));
    }

    [Fact]
    public void SwitchedOffRemotelyNoBillboardIsPlacedAndNoneIsKeptSafe()
    {
        using var game = Driver.Launch(RidingBillboards(false));
        var service = game.Resolve<InGameBillboardsService>();
        var billboards = LevelPlay.Open(game, FourthLevel).Controller.Billboards!;

        // With the billboards switched off, the service ignores objects handed to it for
        // safekeeping but still has its camera.
        service.AddSafeCanvasObjects(SceneObject.Create("Upgrades"));
        Assert.Empty(billboards.Billboards);
        Assert.Empty(service.SafeCanvasObjects);
        Assert.NotNull(service.MainCamera);
    }

    [Fact]
    public void ACafeLeftWithItsUpgradesUnopenedKeepsNoneOfItsScreenFromBillboards()
    {
        using var game = Driver.Launch(Setup.Playing);
        var service = game.Resolve<InGameBillboardsService>();

        // Each level won leads through the cafe, which is taken down as the next level starts.
        for (var (play, level) = (LevelPlay.Entered(game), 0); level < 3; level++)
            play = play.Finish(game);

        // Destroyed objects must have left the list; an empty list passes as well.
        Assert.All(service.SafeCanvasObjects, kept => Assert.True(kept.IsAlive(), $"{kept} is kept after the cafe"));
    }

    [Fact]
    public void ThePlayerWhoBoughtNoAdsSeesNoBillboardFromTheNextLevel()
    {
        using var game = Driver.Launch();
        var store = game.Resolve<StoreManager>();
        // The store has to be ready before the purchase, and the purchase only goes through after
        // the sheet is confirmed and the store records it. Opening the level sooner could still
        // place billboards.
        game.WaitUntil(() => store.IsInitialized);
        game.Resolve<IAPsItemsHandler>().NoAds!.Purchase(_ => true);
        game.Click("PurchaseSheet/Confirm");
        game.WaitUntil(() => store.IsStoreItemPurchased(IAPsItemsHandler.NoAdsId));

        Assert.Empty(LevelPlay.Open(game, FourthLevel).Controller.Billboards!.Billboards);
    }

    /// <summary>
    /// The level's own board needs both conditions: the riding billboards switched off and the
    /// fourth level reached. Buying no ads then takes it down within the running level.
    /// </summary>
    [Theory]
    [InlineData(true, FourthLevel, false)]
    [InlineData(false, FourthLevel, true)]
    [InlineData(false, 0, false)]
    public void TheLevelsOwnBillboardStandsInForTheRidingOnesAndGoesAtOnceWithNoAds(
        bool isRidingOn,
        int level,
        bool isShown
    )
    {
        using var game = Driver.Launch(RidingBillboards(isRidingOn));
        var store = game.Resolve<StoreManager>();
        game.WaitUntil(() => store.IsInitialized);
        LevelPlay.Open(game, level);
        var board = game.FindAll("LevelBillboards").Single().Transform.Find("Gadsme/Board")!.SceneObject;
        Assert.Equal(isShown, board.ActiveInHierarchy);
        if (!isShown)
            return;

        game.Resolve<IAPsItemsHandler>().NoAds!.Purchase(_ => true);
        game.Click("PurchaseSheet/Confirm");
        game.WaitUntil(() => !board.ActiveInHierarchy);
    }

    [Fact]
    public void ARidingBillboardCoversItsLeastShareOfTheScreenOnceInView()
    {
        using var game = Driver.Launch();
        var level = LevelPlay.Open(game, FourthLevel);
        var banner = level
            .Controller.Billboards!.Billboards.Values.First()[0]
            .GetComponent<GoogleImmersiveAdsBanner>()!;
        var camera = game.Resolve<InGameBillboardsService>().MainCamera!;
        // About twice what it covers as it is, so that it has to grow.
        banner.minScreenAreaPercentage = 8;

        // The tape moves while the player pipes, and brings the billboard round into view.
        game.Hold();
        game.WaitUntil(() => banner.IsVisible, 60, "the billboard to come into view");
        game.Release();

        var share = banner.ScreenShare(camera);
        // Makes sure the banner really had to grow; otherwise the share below could be met without
        // any scaling.
        Assert.True(banner.Transform.LocalScale.X > 1, "It kept its size.");
        Assert.Equal(8, share, 0.05f);
    }

    [Fact]
    public void ABillboardTooSmallOnScreenGrowsEvenlyToTheLeastShare()
    {
        using var game = Driver.Launch();
        var camera = SceneObject.Create("Camera").AddComponent(new Camera { FieldOfView = 40 });
        camera.Transform.Position = new Vector3(0, 0, -10);
        var banner = SceneObject.Create("Billboard").AddComponent(new GoogleImmersiveAdsBanner());
        banner.shouldScaleToMatchScreenArea = true;
        var share = banner.ScreenShare(camera);
        Assert.InRange(share, 0.01f, 10);

        // Doubling the least share gives exactly twice the scale, so the measured share grows in
        // step with the scale and not with its square.
        banner.minScreenAreaPercentage = share * 2;
        banner.FitToScreenArea(camera);
        Assert.Equal(Vector3.One * 2, banner.Transform.LocalScale);
        Assert.Equal(share * 2, banner.ScreenShare(camera), 3);

        // With the minimum back at the first share the scale returns to one, so the fit is worked
        // out from the unscaled size and repeated calls don't build on each other.
        banner.minScreenAreaPercentage = share;
        banner.FitToScreenArea(camera);
        Assert.Equal(Vector3.One, banner.Transform.LocalScale);
    }

    /// <summary>The remote switch of the billboards that ride the tape.</summary>
    private static Setup RidingBillboards(bool isOn) =>
        new()
        {
            Given = _ =>
                SafeFile.TryWrite(
                    ServiceFiles.PathOf(LocalRemoteConfig.FileName),
                    $$"""{ "googleIngameAdsEnabled": {{(isOn ? "true" : "false")}} }"""
                ),
        };

    /// <summary>
    /// Gives the place of a segment on the tape by comparing one by one, or -1 if it isn't there.
    /// </summary>
    private static int IndexOf(IReadOnlyList<Transform> segments, Transform segment)
    {
        for (var i = 0; i < segments.Count; i++)
        {
            if (segments[i] == segment)
                return i;
        }
        return -1;
    }
}
