using Dolcetta.Screens.Menu;
using Dolcetta.Screens.Settings;
using Dolcetta.Screens.Shop;
using Dolcetta.Store.NoAds;
using Dolcetta.UI.Localization;
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Counters;
using Dolcetta.UI.Widgets.Start;

namespace Dolcetta.Cafe.Interior;

/// <summary>
/// The interior room's screen: the settings and the coins along the top, the shop and no-ads buttons down the left,
/// the piggy bank on the right, the level and the play button low in the middle with the upgrade and its price beside
/// it, and the two bubbles over the room.
/// </summary>
public static class InteriorScreenTemplate
{
    private const float TopRowY = -56;
    private const float SideColumnY = -230;
    private const float SideButtonGap = 180;
    private const float UpgradeX = 420;
    private const float LevelCaptionY = -420;

    /// <summary>The bonus tag's height over the play button, which the caption rises by while the tag shows.</summary>
    private const float BonusTagRise = 96;
    private const string Idle = "Idle";

    /// <summary>The upgrade button's flag, on while the coins cover the upgrade; the button breathes meanwhile.</summary>
    public const string CanUpgradeFlag = "CanUpgrade";

    /// <summary>Lifts the client's bubble so that its tail, not its middle, points at the client's head.</summary>
    private const float PersBubbleRise = 110;

    public static SceneObject Create(out MetagameRoomUI ui)
    {
        var coins = Counters.Coins().Docked(Anchor.TopRight, -Kit.Margin, TopRowY);
        var shop = ShopButtons.Create().Docked(Anchor.TopLeft, Kit.Margin, SideColumnY);
        var noAds = NoAdsButtonTemplate.Create().Docked(Anchor.TopLeft, Kit.Margin, SideColumnY - SideButtonGap);
        var piggy = Kit.IconButton(out var coinsBox, "piggy_bank", ButtonColor.Cream)
            .Named("PiggyBank")
            .Size(150, 160)
            .Docked(Anchor.TopRight, -Kit.Margin, SideColumnY);
        var pulse = new ButtonScaleBehaviour();
        piggy.With(pulse);
        // The client's bubble rises over the right-hand side, so the settings keep the top corner.
        var settings = SettingsButtons.Create(out var settingsPanel).Docked(Anchor.TopLeft, Kit.Margin, TopRowY);

        var level = Kit.Title(out var levelLabel, "label_level", 84).Named("Level").Size(620, 110).At(0, LevelCaptionY);
        levelLabel.IsUppercase = true;
        level.With(new IntLocalizationParameter { ParameterName = "level" });
        level.Set<IntLocalizationParameter>(parameter =>
            parameter.LocalizeStringEvent = level.RequireComponent<LocalizedText>()
        );
        var start = StartButtonsTemplate.CreatePlain(out var manager).At(0, Kit.MainActionY);
        level.With(
            new LevelCaption
            {
                bonusTag = start.Transform.FindDescendant("BonusLevel")!.SceneObject,
                rise = BonusTagRise,
            }
        );
        var upgrade = UpgradeButton(out var upgradeButton, out var price, out var affordable)
            .At(UpgradeX, Kit.MainActionY);

        var persBubble = WatchVideoBubbles
            .Create()
            .Named("PersBubble")
            .Set<WatchVideoBubble>(bubble => bubble.PositionOffset = new Vector3(0, PersBubbleRise, 0));
        var persBubbleArea = Ui.Box("PersBubbleArea", persBubble).Stretch();
        var piggyBubble = PiggyBubble(out var piggyBubbleWidget);

        var hud = Kit.Hud(
                level,
                start,
                upgrade,
                shop,
                noAds,
                piggy,
                settings,
                coins,
                persBubbleArea,
                piggyBubble,
                settingsPanel
            )
            .Named("InteriorScreen");
        ui = new MetagameRoomUI
        {
            startButton = manager,
            upgradeButton = upgradeButton,
            upgradeButtonAnimationBool = affordable,
            upgradePrice = price,
            coinsBoxButton = coinsBox,
            coinsBoxButtonScaleBehaviour = pulse,
            noAdsButton = noAds.RequireComponent<NoAdsButton>(),
            buttonToShop = shop.RequireComponent<ButtonToShop>(),
            metagamePersBubble = new MetagamePersBubble
            {
                persBubbleAdButton = persBubble.RequireComponent<WatchVideoBubble>(),
            },
            metagamePiggyBubble = piggyBubbleWidget,
            UICamera = hud.RequireComponent<Camera>(),
            levelLabel = levelLabel,
        };
        persBubbleArea.With(ui.metagamePersBubble);
        return hud.With(ui);
    }

    private static SceneObject UpgradeButton(out Button button, out Text price, out AnimationBool affordable)
    {
        var icon = Kit.Icon("upgrade").Spanning(0.2f, 0.4f, 0.8f, 0.95f);
        var cost = Ui.Row("Price", 6, Kit.Icon("coin").Size(52), Kit.Label(out price, fontSize: 48).Size(110, 60))
            .Spanning(0, 0.02f, 1, 0.4f);
        var root = Kit.Button(out button, ButtonColor.Blue, icon, cost).Named("Upgrade").Size(200, 214);
        affordable = new AnimationBool { TriggerName = CanUpgradeFlag };
        return root.With(new Animator { Controller = UpgradeAnimations() }, affordable);
    }

    /// <summary>A slow swell of the upgrade button while the player can pay for it.</summary>
    private static AnimatorController UpgradeAnimations() =>
        new AnimatorController()
            .State(Idle)
            .State(
                AnimationClip
                    .Loop(CanUpgradeFlag, 1.2f)
                    .Scale([(0, 1), (0.3f, 1.07f), (0.6f, 0.98f), (0.8f, 1.02f), (1.2f, 1)])
            )
            .Go(Idle, CanUpgradeFlag, When.True(CanUpgradeFlag))
            .Go(CanUpgradeFlag, Idle, When.False(CanUpgradeFlag));

    /// <summary>A bubble with the piggy bank in it, shown over its point of the room while the bank is full.</summary>
    private static SceneObject PiggyBubble(out MetagamePiggyBubble bubble)
    {
        var content = Kit.Pressable(out var button, Kit.Bubble(Kit.Icon("piggy_bank").Size(150).At(0, 14)))
            .Named("PiggyBubbleContent");
        bubble = new MetagamePiggyBubble { contentRoot = content, button = button };
        var holder = Ui.Box("PiggyBubble", content).Size(260, 240).Pivot(Anchor.Bottom).With(bubble);
        return Ui.Box("PiggyBubbleArea", holder).Stretch();
    }
}
