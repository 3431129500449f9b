using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Queue;
using Dolcetta.UI.Localization;
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Coins;
using Dolcetta.UI.Widgets.Counters;
using Dolcetta.UI.Widgets.Touch;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Cafe.Upgrades;

/// <summary>
/// The upgrades screen over the whole room: the gift bar along the top, a card over each element, the way back on
/// the left, and low in the middle the video for coins, or the gift once it is due.
/// </summary>
public static class CafeUpgradesTemplate
{
    private const float TopRowY = -56;
    private const float CoinSize = 64;
    private const float CardWidth = 280;
    private const float CardHeight = 120;

    /// <summary>The coins that fly from an upgraded card into the gift bar.</summary>
    private const int UpgradeCoins = 5;

    /// <summary>The puff and bounce of a new piece of the cafe, as it appears.</summary>
    private const string UpgradeSound = "CafeUpgrade";

    public static SceneObject Create(Camera camera, TouchPad touch, CafeQueueView queue, out CafeUpgradesUI screen)
    {
        var background = Ui.HitArea("Background").With(touch);
        var widgets = Ui.Box("Widgets").Stretch().IgnoringHits();
        var back = Kit.IconButton(out var backButton, "back")
            .Named("Back")
            .Docked(Anchor.TopLeft, Kit.Margin, TopRowY)
            .Grouped(out var backGroup);
        var coins = Counters.Coins().Docked(Anchor.TopRight, -Kit.Margin, TopRowY);
        var video = VideoButtons
            .Create(out var watch, "label_watch")
            .Named("CoinsVideo")
            .At(0, Kit.MainActionY)
            .Containing(Kit.Label(out var prize, fontSize: 56).Named("Prize").Size(260, 80).At(0, 130));
        var claim = Kit.GoButton(out var claimButton, "label_open_gift").Named("ClaimGift").At(0, Kit.MainActionY);
        var gift = GiftBar(out var giftWidget).Docked(Anchor.Top, 0, TopRowY - 150);
        var lower = Ui.Box("Lower", video, claim).Stretch().Grouped(out var lowerGroup);
        var upper = Ui.Box("Upper", back, gift).Stretch().Grouped(out var upperGroup);

        screen = new CafeUpgradesUI
        {
            upgradeWidgetTemplate = Card(),
            widgetsRoot = widgets.Transform,
            // The gift bar stays in sight: it fills as the new grade appears.
            hideWhileUpgrading = [lowerGroup, backGroup],
            uiCamera = camera,
            backButton = backButton,
            claimGiftButton = claimButton,
            watchAdButton = watch,
            watchAdPrizeText = prize,
            noMoneyForUpgradeAnimationSettings = new NoMoneyForUpgradeAnimationSettings
            {
                // The counter's pill, which flushes red when a card costs more than the player has.
                coinsCounterImage = coins.GetComponentsInChildren<Image>()[0],
            },
            chestStartPoint = gift.Transform,
        };
        giftWidget.cafeUpgradesUI = screen;
        var helper = new CafeUpgradesQueueHelper { customerPoints = [.. queue.clientPoints] };
        var rewards = new CafeUpgradeRewardVideoManager { cafeUpgradesUI = screen };
        var spacing = new UpgradeCardsSpacing
        {
            cafeUpgradesUI = screen,
            keepClearOf =
            [
                back.RectTransform,
                coins.RectTransform,
                gift.RectTransform,
                video.RectTransform,
                prize.RectTransform,
                claim.RectTransform,
            ],
        };
        return Kit.Hud(background, widgets, lower, upper, coins)
            .Named("CafeUpgrades")
            .With(screen, helper, rewards, spacing);
    }

    /// <summary>The bar toward the next gift, the cafe's level over it and the gift at its end.</summary>
    private static SceneObject GiftBar(out CafeGiftProgressWidget widget)
    {
        var fillTarget = Ui.Box("FillTarget").Size(0, 0);
        var bar = Kit.Bar(out var fill, "gold").Size(560, 56).Containing(fillTarget).Glowing(out var glow);
        glow.SceneObject.SetActive(false);
        // Shines behind the bar while the tutorial points at it.
        var highlight = Kit.Shape("glow")
            .Named("GiftHighlight")
            .Colored(Palette.Butter)
            .Size(1100, 460)
            .At(0, 20)
            .Grouped(out var highlightGroup, alpha: 0);
        highlight.SetActive(false);
        var count = Kit.Label(out var counter, fontSize: 44).Named("GiftCounter").Size(300, 70).At(0, -2);
        var level = Kit.Label(out var levelText, "label_cafe_level", 48)
            .Named("CafeLevel")
            .Size(520, 70)
            .At(-40, 70)
            .WithNumber("level");
        var giftIcon = Kit.Icon("gift").Size(150);
        var pulse = new ButtonScaleBehaviour { EnableIdleAnimation = true };
        var open = Kit.Pressable(out var openButton, giftIcon).Named("OpenGift").At(330, 10).With(pulse);
        var flight = new CoinsFlightController
        {
            TargetRoot = fillTarget.Transform,
            CoinTemplate = Kit.Icon("coin").Named("Coin").Size(CoinSize),
            FlyingCoinsCount = UpgradeCoins,
            PerCoinDelay = new Vector2(0.03f, 0.08f),
        };
        widget = new CafeGiftProgressWidget
        {
            progressBar = fill,
            openGiftButon = openButton,
            counter = counter,
            levelCounter = levelText,
            animationTarget = open.Transform,
            buttonScaleBehaviour = pulse,
            fillTargetTransform = (RectTransform)fillTarget.Transform,
            coinsFlightController = flight,
            glowController = glow,
            showGlow = true,
            highlightAnimation = highlight,
            highlightCanvasGroup = highlightGroup,
        };
        return Ui.Box("GiftProgress", highlight, bar, count, level, open)
            .Size(820, 200)
            .Grouped(out var group)
            .With(widget, flight)
            .Set<CafeGiftProgressWidget>(gift => gift.canvasGroup = group);
    }

    /// <summary>The card over an element: its price or free or a video, and the buy button above it when selected.</summary>
    private static CafeUpgradeWidget Card()
    {
        var coin = Kit.Icon("coin").Named("Coin").Size(72).Anchored(Anchor.Left, 52);
        var paid = Ui.Box("Paid", coin, Kit.Label(out var price, fontSize: 56).Stretch(96, 0, 16, 0)).Stretch();
        var free = Kit.Label("label_free", 52).Named("Free").Stretch(16, 0);
        var rewarded = VideoButtons.Create(out var video, "label_free").Named("Rewarded").Size(260, 90).IgnoringHits();
        var face = Kit.Card(paid, free, rewarded)
            .Size(CardWidth, CardHeight)
            .Glowing(out var glint)
            .Its(out Image faceImage);
        // A card that the player can pay for glints now and then, under its price.
        var glinting = glint.Transform.Parent!;
        glinting.SiblingIndex = 0;
        // The card offered for a video pulses to be noticed.
        var pulse = new ButtonScaleBehaviour();
        // The screen sounds the click of its cards and of their buy buttons.
        var card = Kit.Pressable(out var cardButton, face)
            .Named("UpgradeCard")
            .WithoutClick()
            .Docked(Anchor.Bottom)
            .With(pulse);
        // And a warm light shines behind it, which the card's states show and hide.
        var halo = Kit.Shape("glow")
            .Named("Halo")
            .Colored(Color.Clear)
            .Size(CardWidth * 1.85f, CardHeight * 2.75f)
            .Anchored(Anchor.Bottom, 0, CardHeight / 2)
            .With(TweenAnimation.Pulse(factor: 1.08f, period: 1.6f))
            .Its(out Image haloImage);
        // Selected, the card grows into its buy button, which says again what it costs.
        var growing = Ui.Image("UpgradeGrowing", Kit.Sprite("button_green"))
            .Its(out Image growingImage)
            .Size(CardWidth, CardHeight)
            .Docked(Anchor.Bottom)
            .Grouped(out var growingGroup, alpha: 0)
            .IgnoringHits();
        var buyPaid = Ui.Box(
                "BuyPaid",
                Kit.Icon("coin").Named("Coin").Size(56).Anchored(Anchor.Bottom, -56, 40).Its(out Image buyCoin),
                Kit.Label(out var buyPrice, fontSize: 46).Size(170, 64).Anchored(Anchor.Bottom, 34, 38)
            )
            .Stretch();
        var buyFree = Kit.Label("label_free", 46).Named("BuyFree").Size(300, 64).Anchored(Anchor.Bottom, 0, 38);
        // Offered for a video, the button says so: a tap on it plays the video, not a purchase.
        var buyRewarded = Ui.Box(
                "BuyRewarded",
                Kit.Icon("video").Named("Video").Size(64).Anchored(Anchor.Bottom, -78, 38),
                Kit.Label("label_free", 46).Size(190, 64).Anchored(Anchor.Bottom, 36, 38)
            )
            .Stretch();
        // The selected card is under its buy button, so a tap that cannot be paid for flashes the button.
        var flash = Ui.Image("NoMoney", Kit.Sprite("button_grey"))
            .Stretch()
            .Colored(Palette.Berry)
            .Grouped(out var noMoneyFlash, alpha: 0)
            .IgnoringHits();
        var buy = Kit.Button(
                out var upgrade,
                ButtonColor.Green,
                Kit.Label("label_upgrade", 48).Spanning(0.08f, 0.5f, 0.92f, 0.92f),
                buyPaid,
                buyFree,
                buyRewarded,
                flash
            )
            .Named("Upgrade")
            .WithoutClick()
            .Size(390, 190)
            .Docked(Anchor.Bottom)
            .Grouped(out var buyGroup, alpha: 0);
        var root = Ui.Box("UpgradeWidget", halo, card, growing, buy)
            .Size(CardWidth, CardHeight)
            .Pivot(Anchor.Bottom)
            .Grouped(out var group);
        var states = new CafeUpgradeWidgetStates
        {
            Image = faceImage,
            Presets =
            [
                new(UpgradeWidgetState.Unavailable, SetColor: true) { Color = Color.Hex(0xD9CCD6) },
                new(UpgradeWidgetState.CanPurchase, SetColor: true) { Color = Color.White },
                new(UpgradeWidgetState.Rewarded, SetColor: true) { Color = Palette.Butter },
            ],
        };
        var haloStates = new CafeUpgradeWidgetStates
        {
            Image = haloImage,
            Presets =
            [
                new(UpgradeWidgetState.Unavailable, SetColor: true) { Color = Color.Clear },
                new(UpgradeWidgetState.CanPurchase, SetColor: true) { Color = Palette.Gold },
                new(UpgradeWidgetState.Rewarded, SetColor: true) { Color = Color.Clear },
            ],
        };
        halo.With(haloStates);
        // The buy button and the copy that grows into it turn grey while the player cannot pay, and gold, the video
        // buttons' colour, while the upgrade is offered for a video.
        var buttonFace = ((CandyButton)upgrade).Face;
        var buttonStates = new[] { buttonFace, growingImage }
            .Select(image => new CafeUpgradeWidgetStates
            {
                Image = image,
                Presets =
                [
                    new(UpgradeWidgetState.Unavailable, SetSprite: true, Sprite: Kit.Sprite("button_grey")),
                    new(UpgradeWidgetState.CanPurchase, SetSprite: true, Sprite: Kit.Sprite("button_green")),
                    new(UpgradeWidgetState.Rewarded, SetSprite: true, Sprite: Kit.Sprite("button_gold")),
                ],
            })
            .ToArray();
        buy.With(buttonStates[0]);
        growing.With(buttonStates[1]);
        return root.With(
                states,
                new CafeUpgradeWidget
                {
                    rectTransform = root.RectTransform,
                    pinTransform = card.RectTransform,
                    canvasGroup = group,
                    upgradeButtonAnimation = growingGroup,
                    upgradeButton = buyGroup,
                    upgrade = upgrade,
                    card = cardButton,
                    freeLayout = free,
                    rewardedLayout = rewarded,
                    paidLayout = paid,
                    upgradePrice = price,
                    upgradeButtonPrice = buyPrice,
                    upgradeButtonPaid = buyPaid,
                    upgradeButtonFree = buyFree,
                    upgradeButtonRewarded = buyRewarded,
                    upgradeSound = UpgradeSound,
                    videoButton = video,
                    coinIcon = buyCoin.Transform,
                    clickHighlight = noMoneyFlash,
                    buttonScaleBehaviour = pulse,
                    glowGroup = glinting.SceneObject,
                    widgetStates = [],
                }
            )
            .Set<CafeUpgradeWidget>(widget =>
                widget.widgetStates = [root.RequireComponent<CafeUpgradeWidgetStates>(), haloStates, .. buttonStates]
            )
            .RequireComponent<CafeUpgradeWidget>();
    }
}
