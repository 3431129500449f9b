using Dolcetta.Cafe.Queue;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Cafe.Widgets;
using Dolcetta.Screens.Piggy;
using Dolcetta.Screens.Settings;
using Dolcetta.Screens.Shop;
using Dolcetta.Store.NoAds;
using Dolcetta.UI.Localization;
using Dolcetta.UI.Widgets.Counters;
using Dolcetta.UI.Widgets.Start;

namespace Dolcetta.Cafe.Bar;

/// <summary>
/// The cafe's display: the club's offer, the level's number and the coins along the top, the shop and no-ads
/// buttons down the left, the piggy bank and the settings down the right, the upgrades button beside the play button
/// low in the middle, which shows while a customer orders, under the bubble of what it ordered.
/// </summary>
public static class CafeHudTemplate
{
    private const float TopRowY = -56;
    private const float DotHop = 14;
    private const float SideColumnY = -230;
    private const float SideButtonGap = 180;

    /// <summary>Beside the play button, on its right.</summary>
    private const float UpgradesX = 430;

    public static SceneObject Create(Camera camera, out CafeBarUI bar)
    {
        var title = Kit.Title(out var level, "label_level", 84)
            .Docked(Anchor.Top, 0, TopRowY)
            .Size(560, 110)
            .WithNumber("level");
        level.IsUppercase = true;
        var coins = Counters.Coins().Docked(Anchor.TopRight, -Kit.Margin, TopRowY);
        var premium = Kit.IconButton(out var club, "crown", ButtonColor.Gold)
            .Named("Premium")
            .Docked(Anchor.TopLeft, Kit.Margin, TopRowY);

        var shop = ShopButtons.Create().Docked(Anchor.TopLeft, Kit.Margin, SideColumnY);
        var noAds = NoAdsButtonTemplate.Create().Docked(Anchor.TopLeft, Kit.Margin, SideColumnY - SideButtonGap);
        var piggy = PiggyTemplates.Button().Docked(Anchor.TopRight, -Kit.Margin, SideColumnY);
        var settings = SettingsButtons
            .Create(out var settingsPanel)
            .Docked(Anchor.TopRight, -Kit.Margin, SideColumnY - SideButtonGap);

        var play = Ui.Box("Play", StartButtonsTemplate.Create(out var start).Stretch()).Grouped(out var fade, alpha: 0);
        var playArea = Ui.Box("PlayArea", play.Stretch()).Size(620, 186).At(0, Kit.MainActionY);

        // It hops and wiggles while an upgrade can be bought, a small hop for its size.
        var dot = Kit.Badge().Named("UpgradeDot").With(new NotificationAnimation { jump = DotHop });
        var upgrades = Kit.IconButton(out var toUpgrades, "upgrade")
            .Named("Upgrades")
            .Size(170, 182)
            .At(UpgradesX, Kit.MainActionY)
            .Containing(dot)
            .With(new ButtonToCafe { upgradesButton = toUpgrades, upgradeAvailableNotification = dot });

        var bubble = FoodBubble(camera, out var widget);
        bar = new CafeBarUI
        {
            startButton = start,
            premiumButton = club,
            buttonToShop = shop.RequireComponent<ButtonToShop>(),
            levelLabel = level,
            coinCounter = coins.Transform,
            uiCamera = camera,
        };
        var hud = Kit.Hud(
                bubble,
                playArea,
                upgrades,
                premium,
                title,
                coins,
                shop,
                noAds,
                piggy,
                settings,
                settingsPanel
            )
            .Named("CafeHud")
            .Grouped(out var group);
        bar.canvasGroup = group;
        return hud.With(
            bar,
            new CafeQueueUI { startButtonFade = fade, foodRequestWidget = widget },
            new CafeBarCheats { startButtonFade = fade }
        );
    }

    /// <summary>A bubble with the ordered food in it, which follows the front customer's head.</summary>
    private static SceneObject FoodBubble(Camera camera, out FoodRequestWidget widget)
    {
        var food = Kit.Icon(out var picture).Size(170).At(0, 12);
        var bubble = Kit.Bubble(food)
            .Named("FoodRequest")
            .Pivot(Anchor.Bottom)
            .Grouped(out var group, alpha: 0)
            .IgnoringHits();
        widget = new FoodRequestWidget
        {
            canvasGroup = group,
            foodImage = picture,
            uiCamera = camera,
        };
        return Ui.Box("FoodRequestArea", bubble.With(widget)).Stretch().IgnoringHits();
    }

    extension(SceneObject label)
    {
        /// <summary>A localized label with one number in it, under that name.</summary>
        public SceneObject WithNumber(string parameter)
        {
            label.With(new IntLocalizationParameter { ParameterName = parameter });
            return label.Set<IntLocalizationParameter>(number =>
                number.LocalizeStringEvent = label.GetComponent<LocalizedText>()!
            );
        }
    }
}
