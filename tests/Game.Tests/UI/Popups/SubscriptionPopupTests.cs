/*
 * Covers the subscription offers, the daily reward and the thanks popup, all opened through
 * PopupManager with a callback for the result. A popup needs about half a second to appear or to
 * go, and its result comes only after it has gone, so the tests play that time before and after a
 * click. Where an active subscriber is needed, WithSubscriber constructs the manager again on top
 * of a store double that reports one.
 */
using Dolcetta.Analytics.Game;
using Dolcetta.Cafe;
using Dolcetta.Startup.Installers;
using Dolcetta.Store;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Popups;

namespace Dolcetta.Tests.UI.Popups;

public class SubscriptionPopupTests
{
    [Fact]
    public void ASecondOfferReplacesTheFirstSilentlyAndItsCloseButtonTellsTheCallerItWasClosed()
    {
        using var game = Driver.Launch();
        // The offers tell the price that the store gives once it has started.
        game.WaitUntil(() => game.Resolve<IStoreManager>().IsInitialized);
        var popups = game.Resolve<PopupManager>();
        // Results and visibility changes go into one list, so that their order can be checked as
        // well as their number.
        List<string> heard = [];
        popups.OnSubscriptionPopupVisibilityChange += isShown => heard.Add(isShown ? "shown" : "hidden");

        popups.ShowSubscription(result => heard.Add($"first {result}"), false, popups.PopupParent, "click_vip_item");
        game.Play(0.5f);
        popups.ShowExtendedSubscription(result => heard.Add($"second {result}"), false, popups.PopupParent);
        game.Play(0.5f);
        // Replacing the first offer adds neither a result for its caller nor a "hidden"; there is
        // just a second "shown".
        Assert.Equal(["shown", "shown"], heard);
        Assert.False(game.Has<SubscriptionPopup>() && game.Shows("SubscriptionPopup"));
        Assert.Contains("Club-only nozzles and toppings", game.Texts);
        Assert.Contains(game.Texts, text => text.StartsWith('$') && text.EndsWith(" a week, cancel at any time"));

        game.Click("SubscriptionPopupExtended/Close");
        // Still active right after the click, because the popup is on its way out. The result and
        // then "hidden" follow once it has gone.
        Assert.True(popups.IsSubscriptionPopupActive());
        game.Play(0.5f);
        Assert.Equal(["shown", "shown", "second SubscriptionClosed", "hidden"], heard);
        Assert.False(popups.IsSubscriptionPopupActive());
        Assert.False(game.Has<SubscriptionPopup>());
    }

    [Fact]
    public void WithoutAStoreTheOfferTellsNoPriceAndJoiningSaysSoAndKeepsTheOfferOpen()
    {
        // Offline, the store does not start.
        using var game = Driver.Launch(
            new Setup { Given = driver => driver.Switch(new Dolcetta.Services.Testers.Switches { Offline = true }) }
        );
        var popups = game.Resolve<PopupManager>();
        popups.ShowSubscription(_ => { }, true, popups.PopupParent, "");
        game.Play(0.5f);
        // With no price to tell, the offer falls back to a sentence without one.
        Assert.Contains("Renews every week until you cancel.", game.Texts);

        game.Click("SubscriptionPopup/label_subscribe");
        game.Play(0.5f);
        Assert.True(game.Shows("NoInternetPopup"));
        // The offer stays open beneath the lost connection popup, so the player can try again
        // after closing that one.
        Assert.True(popups.IsSubscriptionPopupActive());
    }

    [Fact]
    public void TheTermsLinkOpensTheGamesOwnTermsPageThatTheConsentWindowShows()
    {
        using var game = Driver.Launch();
        var popups = game.Resolve<PopupManager>();
        popups.ShowSubscription(_ => { }, false, popups.PopupParent, "");
        game.Play(0.5f);

        var links = game.Find("SubscriptionPopup/Links");
        var rect = links.RequireComponent<RectTransform>().WorldRect;
        // The links share one object, so the tap is aimed by position: 30% of the width from the
        // left edge, at mid height. With a left edge at 100 and a width of 400, that is x = 220. A
        // longer or reordered text can move the terms link away from this point.
        game.Tap(new Vector2(rect.Min.X + rect.Size.X * 0.3f, rect.Center.Y));
        game.Play(0.1f);
        var page = Assert.Single(game.OpenedPages);
        Assert.Equal("pages/terms.html", Path.GetRelativePath(GameHost.Current.Options.ContentFolder, page.LocalPath));
    }

    [Fact]
    public void NoRewardIsOfferedWhileNobodySubscribes()
    {
        using var game = Driver.Launch();
        var popups = game.Resolve<PopupManager>();
        List<SubscriptionRewardResult> results = [];

        popups.TryShowSubscriptionReward("+100", results.Add, popups.PopupParent);
        // No time is played before this check: the refusal is given inside the call and no popup
        // is opened.
        Assert.Equal([SubscriptionRewardResult.RewardNotAvailable], results);
        Assert.False(popups.IsRewardPopupActive());
    }

    /// <summary>
    /// The last value says whether the reward is still due straight afterwards: claiming uses it up
    /// for the day, while skipping through Close leaves it available.
    /// </summary>
    [Theory]
    [InlineData("RewardPopup/label_claim", SubscriptionRewardResult.Claimed, false)]
    [InlineData("RewardPopup/Close", SubscriptionRewardResult.Skipped, true)]
    public void ASubscriberTakesOrSkipsTheDailyRewardAndOnlyATakenOneWaitsADay(
        string button,
        SubscriptionRewardResult expected,
        bool isStillDue
    )
    {
        using var game = Driver.Launch();
        var (popups, subscriptions) = WithSubscriber(game);
        List<SubscriptionRewardResult> results = [];

        popups.TryShowSubscriptionReward("100 coins", results.Add, popups.PopupParent);
        game.Play(0.5f);
        Assert.Contains("100 coins", game.Texts);
        game.Click(button);
        game.Play(0.5f);

        Assert.Equal([expected], results);
        Assert.False(game.Has<RewardPopup>());
        Assert.Equal(isStillDue, subscriptions.IsRewardPopupAvailable);
        // The game's clock is moved, not the played time. A day later the reward is due in both
        // cases, so claiming delays it and does not end it.
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(subscriptions.IsRewardPopupAvailable);
    }

    [Fact]
    public void TheThanksForSubscribingTellsWhetherItsGiftWasTaken()
    {
        using var game = Driver.Launch();
        var popups = game.Resolve<PopupManager>();
        List<bool> results = [];

        popups.ShowSuccessfulSubscriptionPopup("Welcome!", results.Add, popups.PopupParent);
        game.Play(0.5f);
        game.Click("RewardPopup/label_claim");
        game.Play(0.5f);
        // True stands for a gift that was claimed.
        Assert.Equal([true], results);
        Assert.False(game.Has<RewardPopup>());
    }

    /// <summary>The game's popup service, as it would be with a store where the player subscribes.</summary>
    private static (PopupManager, SubscriptionManager) WithSubscriber(Driver game)
    {
        var popups = game.Resolve<PopupManager>();
        var subscriptions = new SubscriptionManager(new SubscribedStore());
        var installer = Resources.Load<UIInstaller>(UIInstaller.AssetAddress);
        // Constructs the game's existing manager a second time, which swaps its subscriptions for
        // those built on the double and keeps the other services real. The same
        // SubscriptionManager is returned, so what a test reads from it is what the popups have
        // changed.
        popups.Construct(
            new UIInstaller.PopupFactory(Container.Project),
            game.Resolve<GameAnalytics>(),
            subscriptions,
            new UIInstaller.PopupPrefabsSource(
                game.Resolve<CafeRemoteConfig>(),
                installer.defaultPopupsConfig,
                installer.cafeUpdatePopupsConfig
            )
        );
        return (popups, subscriptions);
    }

    /// <summary>
    /// A store that has started and reports an active subscription but sells nothing: it knows no
    /// items and nothing is ever purchased or restored through it.
    /// </summary>
    private sealed class SubscribedStore : IStoreManager
    {
        public bool IsInitialized => true;
        public bool WasInitializationFailed => false;
        public bool HasAnyActiveSubscription => true;

        /// <summary>
        /// Handlers are dropped on purpose, as this store never completes a purchase that it could
        /// report.
        /// </summary>
        public event Func<IPurchaseItemResult, bool>? PurchaseComplete
        {
            add { }
            remove { }
        }

        public event Action<IRestorePurchasesResult>? RestorePurchasesComplete
        {
            add { }
            remove { }
        }

        public IStoreItem? GetStoreItem(string identifier) => null;

        public bool IsStoreItemPurchased(string identifier) => false;

        /// <summary>
        /// The callback is not called, so nothing that waits for a restore would be told of an end.
        /// </summary>
        public void RestorePurchases(Action<IRestorePurchasesResult> callback) { }
    }
}
