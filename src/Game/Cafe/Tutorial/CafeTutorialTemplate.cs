using Dolcetta.Assets.References;
using Dolcetta.Cafe.Tutorial.Stages;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Engine.Localization;
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Counters;

namespace Dolcetta.Cafe.Tutorial;

/// <summary>
/// The cafe's upgrades tutorial: it blocks the upgrades screen's other buttons, points at the way to the upgrades, leads
/// through the tutorial element's free upgrade, shows the gift bar, pays the old room's coins, tidies up and unblocks.
/// Its hints are templates of their own, made as they are needed.
/// </summary>
public static class CafeTutorialTemplate
{
    public const string UpgradesHintAddress = "UI/Tutorial/UpgradesHint";
    public const string CardHintAddress = "UI/Tutorial/CardHint";
    public const string GiftHintAddress = "UI/Tutorial/GiftHint";
    public const string CompensationAddress = "UI/Tutorial/Compensation";

    private static readonly Color Dimming = Color.Hex(0x3E2450).WithAlpha(0.7f);

    /// <param name="hud">The display, with its button "Upgrades".</param>
    /// <param name="screen">The upgrades screen, with its gift bar, its coins and its groups "Upper" and "Lower".</param>
    public static SceneObject Create(
        SceneObject hud,
        SceneObject screen,
        CafeUpgradesUI upgradesUI,
        UpgradableElement element
    )
    {
        var upgradesButton = Part(hud, "Upgrades").RequireComponent<Button>();
        var pulse = new ButtonScaleBehaviour();
        upgradesButton.SceneObject.With(pulse);
        var gift = Part(screen, "GiftProgress").RequireComponent<CafeGiftProgressWidget>();
        var coins = Part(screen, "Coins").RequireComponent<BucksCounterController>();
        List<CanvasGroup> groups =
        [
            Part(screen, "Upper").RequireComponent<CanvasGroup>(),
            Part(screen, "Lower").RequireComponent<CanvasGroup>(),
        ];

        var toUpgrades = Target("ToUpgrades", UpgradesHintAddress, out var toUpgradesTarget);
        var select = Target("Select", CardHintAddress, out var selectTarget, "label_tutorial_select");
        var upgrade = Target("Upgrade", CardHintAddress, out var upgradeTarget, "label_tutorial_upgrade");
        var giftBar = Target("GiftBar", GiftHintAddress, out var giftTarget);
        var compensation = Target("Compensation", CompensationAddress, out var compensationTarget);
        compensationTarget.autoComplete = false;

        var manager = new TutorialManager { canvasTemplate = Canvas() };
        var stages = new SceneObject("Stages").Containing(
            new SceneObject("Block").With(new BlockButtonsTutorialStage { groupsToDisable = groups }),
            toUpgrades.With(
                new GoToUpgradesTutorialStage
                {
                    goToUpgradesButton = upgradesButton,
                    tutorialTarget = toUpgradesTarget,
                    animationsToEnable = [pulse],
                }
            ),
            new SceneObject("UpgradeElement")
                .Containing(select, upgrade)
                .With(
                    new UpgradeElementTutorialStage
                    {
                        upgradableElement = element,
                        selectTutorialTarget = selectTarget,
                        upgradeTutorialTarget = upgradeTarget,
                        cafeUpgradesUI = upgradesUI,
                    }
                ),
            giftBar.With(
                new CafeGiftTutorialStage
                {
                    targetObject = gift.SceneObject,
                    tutorialTarget = giftTarget,
                    giftProgressWidget = gift,
                    cafeUpgradesUI = upgradesUI,
                }
            ),
            compensation.With(
                new LegacyCafeUpgradesCompensationTutorialStage
                {
                    counterController = coins,
                    compensationTarget = compensationTarget,
                }
            ),
            new SceneObject("CleanUp").With(new AfterTutorialCleanupStage { cafeUpgradesUI = upgradesUI }),
            new SceneObject("Unblock").With(new BlockButtonsTutorialStage { groupsToEnable = groups })
        );
        manager.tutorialStages = [.. stages.GetComponentsInChildren<TutorialStage>(includeInactive: true)];
        return new SceneObject("Tutorial")
            .With(
                manager,
                new CafeTutorial
                {
                    openCafeButton = upgradesButton,
                    elementToUpgrade = element,
                    tutorialManager = manager,
                }
            )
            .Containing(stages);
    }

    /// <summary>Points at the button to the upgrades, from a bubble above it.</summary>
    [Template(UpgradesHintAddress)]
    public static SceneObject UpgradesHint() =>
        Hint(Bubble("label_tutorial_upgrades").At(200, -330), Pointer().At(450, -720));

    /// <summary>Tells what to do with the card lifted over the dimming.</summary>
    [Template(CardHintAddress)]
    public static SceneObject CardHint() => Hint(Bubble("label_tutorial_select").At(0, 420));

    /// <summary>Tells what the gift bar is for, and how to go on.</summary>
    [Template(GiftHintAddress)]
    public static SceneObject GiftHint() =>
        Hint(
            Bubble("label_tutorial_gift").At(0, 380),
            Kit.Label("label_tutorial_tap", 56).Named("TapToContinue").Size(900, 90).At(0, -260)
        );

    /// <summary>The old room's coins, and the button that collects them.</summary>
    [Template(CompensationAddress)]
    public static SceneObject Compensation()
    {
        var coin = Kit.Icon("coin").Named("Coin").Size(140).At(-110, -90);
        var amount = Kit.Heading(out var sum, null, 110).Named("Amount").Size(300, 150).At(90, -90);
        var body = Kit.Body("label_tutorial_compensation", 48).Size(700, 150).At(0, 60);
        var collect = Kit.GoButton(out var button, "label_collect")
            .Named("Collect")
            .At(0, -560)
            .Grouped(out var clickGroup);
        var panel = Kit.Dialog("label_tutorial_compensation_title", 860, 480, body, coin, amount).At(0, 80);
        // The hint lets taps through; only its button takes them.
        return Hint(panel.PoppingIn())
            .Containing(collect)
            .With(
                new CompensationTutorialHighlight
                {
                    CoinsIcon = coin.Transform,
                    CoinsLabel = sum,
                    clickGroup = clickGroup,
                    clickButton = button,
                }
            );
    }

    /// <summary>The dimming over the whole screen, under whatever the tutorial lifts.</summary>
    private static TutorialCanvas Canvas()
    {
        var background = Ui.Fill("Background", Dimming).Grouped(out var group, alpha: 0);
        var canvas = new TutorialCanvas { background = group };
        Ui.Box("TutorialCanvas", background).Stretch().With(canvas);
        return canvas;
    }

    private static SceneObject Target(string name, string hint, out TutorialTarget target, LocalizedString? text = null)
    {
        target = new TutorialTarget
        {
            highlightObjectTemplate = new GameObjectAddressableReference(hint),
            overrideText = text != null,
            text = text ?? new LocalizedString(),
        };
        return new SceneObject(name).With(target);
    }

    /// <summary>A hint over the whole canvas, which lets taps through to what it points at.</summary>
    private static SceneObject Hint(params IEnumerable<SceneObject> children) =>
        Ui.Box("Hint", children).Stretch().IgnoringHits().Grouped(out _);

    private static SceneObject Bubble(LocalizedString key)
    {
        var text = Kit.Heading(out var words, key, 54).Size(560, 200).At(0, 12);
        words.Wraps = true;
        var bubble = Kit.Bubble(text).Named("Bubble").Size(640, 250).Grouped(out var group);
        return Ui.Box("HintBubble", bubble)
            .Size(640, 250)
            .With(
                new BubbleAnimation
                {
                    rotationTransform = bubble.Transform,
                    scaleTransform = bubble.Transform,
                    canvasGroup = group,
                }
            );
    }

    /// <summary>A hand that bobs toward what it points at.</summary>
    private static SceneObject Pointer() =>
        Ui.Box("Pointer", Kit.Icon("hand").Size(150).With(TweenAnimation.Bob(new Vector3(0, -30, 0), 0.8f)))
            .Size(150)
            .PoppingIn();

    private static Transform Part(SceneObject root, string name) =>
        root.Transform.FindDescendant(name)
        ?? throw new InvalidOperationException($"The cafe has no part \"{name}\" for its tutorial.");
}
