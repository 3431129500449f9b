using Dolcetta.DevTools.Cheats;
using Dolcetta.Engine.Localization;
using Dolcetta.Gameplay.Combo;
using Dolcetta.Screens.Settings;
using Dolcetta.UI.Localization;
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Effects;
using Dolcetta.UI.Widgets.Keys;

namespace Dolcetta.Gameplay.Hud;

/// <summary>
/// The level's head-up display: pause, title and progress along the top, keys and the coins box on the right, the
/// combo low in the middle, and the captions that answer the player's piping.
/// </summary>
public static class GameplayHudTemplate
{
    private const float TopRowY = -56;
    private const float QuitY = TopRowY - 150;
    private const float ComboY = -640;

    // The fever's words stand high, under the progress bar, clear of the picture that answers each chunk and of the
    // warning under the nozzle, which can show at the same time.
    private const float FeverY = 590;
    private const float CaptionSeconds = 1.9f;
    private const float KeySlotSize = 66;

    /// <summary>The share of the screen's height that the top header covers.</summary>
    private const float HeaderShare = 0.2f;

    [Template("UI/Gameplay/GameplayRoomUI")]
    public static SceneObject Create()
    {
        var touch = Ui.HitArea("Touch").With(new CustomButton()).Its(out CustomButton surface);
        var pause = Kit.IconButton(out var options, "pause").Docked(Anchor.TopLeft, Kit.Margin, TopRowY + 10);
        var home = Kit.IconButton(out var quit, "home").Named("Quit").Docked(Anchor.TopLeft, Kit.Margin, QuitY);
        var title = Kit.Title(out var level, "label_level", 84).Docked(Anchor.Top, 0, TopRowY).Size(560, 110);
        title.With(new IntLocalizationParameter { ParameterName = "level" });
        title.Set<IntLocalizationParameter>(parameter =>
            parameter.LocalizeStringEvent = title.GetComponent<LocalizedText>()!
        );
        level.IsUppercase = true;
        var bar = ProgressBar(out var fill, out var progress).Docked(Anchor.Top, -20, TopRowY - 130);
        var keys = KeyWidgets.KeySlots(KeySlotSize).Docked(Anchor.TopRight, -Kit.Margin, TopRowY - 8);
        var bank = KeyWidgets.PiggyBank(isDynamicShowingEnabled: true).Docked(Anchor.TopRight, -Kit.Margin + 20, -200);
        bank.Transform.LocalScale = new Vector3(0.7f);

        var combo = Combo(out var comboView);
        var gamePanel = Ui.Box("GamePanel", combo, Feedback(), Warning()).Stretch().IgnoringHits();
        gamePanel.SetActive(false);
        var hint = Hint(out var holdToPlay, out var holdToDecorate);
        var fever = Fever(out var feverUI);

        // It fades out downward, deepening the ground of the top row in the background's own colour.
        var header = Kit.Shape("fade").Named("TopHeader").Spanning(0, 1 - HeaderShare, 1, 1).Its(out Image headerImage);
        var settings = OptionsPanelTemplate.Create(isUsedCmpButton: true);
        var paused = Paused();
        var hud = Kit.Hud(touch, header, gamePanel, fever, hint, bar, title, pause, home, keys, bank, settings, paused)
            .Grouped(out var group);
        return hud.With(
            new GameplayRoomUI
            {
                _texts = [level],
                _gamePanel = gamePanel,
                _gameCanvasGroup = group,
                _optionsButton = options,
                _quitButton = quit,
                _optionsPanel = settings.RequireComponent<OptionsPanel>(),
                _backgroundButton = surface,
                _level = level,
                _progressFill = fill,
                _progressBarController = progress,
                _coinsBoxProgressController = bank.GetComponent<CoinsBoxProgressController>(),
                _holdToRoot = hint,
                _holdToPlayLabel = holdToPlay,
                _holdToDecorateLabel = holdToDecorate,
                feverUI = feverUI,
                comboBonusView = comboView,
                TopHeaderSprite = headerImage,
            },
            // Hiding the interface to film a level takes away its chrome and leaves the touch surface to play on.
            new CheatObjectsToggle
            {
                cheat = Cheat.DisableUI,
                objectsToDisableOnCheat = [title, bar, pause, home, keys],
            }
        );
    }

    /// <summary>Over the level while leaving the window holds it still: a tap anywhere goes on.</summary>
    private static SceneObject Paused()
    {
        var play = Kit.IconButton(out var playButton, "play", ButtonColor.Green).Named("Resume").Size(300, 320);
        var tap = Kit.Label("label_tap_to_resume", 72)
            .At(0, -260)
            .Size(800, 110)
            .With(TweenAnimation.Bob(new Vector3(0, 16, 0), 1.2f));
        var content = Ui.Box("Content", Kit.Ribbon("label_paused").At(0, 330), play, tap).Stretch().PoppingIn();
        var panel = Kit.Dim().Named("Paused").Clickable(out var dimButton).Containing(content);
        var pausePanel = new FocusPausePanel
        {
            panel = panel,
            resumeButton = dimButton,
            playButton = playButton,
        };
        return Ui.Box("Pause", panel).Stretch().With(pausePanel);
    }

    /// <summary>The level's progress, with the level's icon waiting at its end.</summary>
    private static SceneObject ProgressBar(out Image fill, out ProgressBarController controller)
    {
        var icon = Kit.Icon(out var picture, "star").Size(112).Anchored(Anchor.Right, 4, 4);
        var bar = Kit.Bar(out fill, "white").Size(600, 50).Containing(icon);
        fill.Color = Palette.Berry;
        controller = new ProgressBarController { icon = picture, fill = fill };
        return bar.With(controller);
    }

    /// <summary>The combo's score over its stage and the bar toward the next stage.</summary>
    private static SceneObject Combo(out GameplayComboBonusView view)
    {
        var score = Kit.Label(out var scoreText, fontSize: 84).At(20, 80).Size(420, 110);
        scoreText.Value = "0";
        var stage = Kit.Label(out var stageText, fontSize: 120).At(-250, -10).Size(240, 150).Colored(Palette.Gold);
        stageText.Value = "x1";
        var bar = Kit.Bar(out var fill, "white", 0.1f).At(40, -10).Size(440, 48);
        fill.Color = Palette.Gold;
        var glow = Kit.Shape("glow").Named("Outline").Size(560, 160).At(40, -10).Colored(Palette.Gold.WithAlpha(0.6f));
        glow.SetActive(false);
        var sparks = Kit.Sparkles(240).At(40, -10);
        sparks.SetActive(false);
        var pulse = Ui.Box("Stage", stage).At(0, 0).Size(240, 150);
        var animator = new Animator();
        view = new GameplayComboBonusView
        {
            comboBonusConfiguration = Resources.Load<GameplayComboBonusConfiguration>(
                nameof(GameplayComboBonusConfiguration)
            ),
            progressImage = fill,
            comboMultiplierText = stageText,
            comboScoreText = scoreText,
            progressBarOutLineVFX = glow,
            progressBarSparksVFX = sparks,
            multiplierAnimator = animator,
        };
        var panel = Ui.Box("Combo", glow, bar, sparks, pulse.With(animator), score)
            .With(new ComboPanel())
            .Docked(Anchor.Bottom, 0, Kit.BannerHeight + 200)
            .Size(720, 260);
        view.comboBonusPanel = panel;
        return panel.With(view);
    }

    /// <summary>The caption that answers each judged chunk.</summary>
    private static SceneObject Feedback()
    {
        var picture = Kit.Icon(out var image, "emoji_yum").Size(220);
        return Ui.Box("Perfects", picture)
            .At(-300, 330)
            .Size(260)
            .Turned(-10)
            .With(
                new PerfectsView
                {
                    perfectImage = image,
                    positivePerfects = [Kit.Sprite("emoji_yum"), Kit.Sprite("emoji_love"), Kit.Sprite("emoji_starry")],
                    negativePrefects = [Kit.Sprite("emoji_sad"), Kit.Sprite("emoji_shocked")],
                }
            );
    }

    /// <summary>Pops up while topping falls on the bare tape.</summary>
    private static SceneObject Warning()
    {
        var warning = Kit.Label("label_dont_lose", 64).Named("DontLose").At(0, 120).Size(800, 100);
        return Ui.Box("Warning", warning)
            .Stretch()
            .With(new DontLooseFroskController { dontLooseFrosk = warning.Transform });
    }

    private static SceneObject Hint(out SceneObject holdToPlay, out Text holdToDecorate)
    {
        holdToPlay = Ui.Box(
                "HoldToPlay",
                Kit.Label("label_hold_to_play", 72).At(0, -40).Size(700, 110),
                Kit.Icon("hand").Size(170).At(90, -200).With(TweenAnimation.Bob(new Vector3(0, 30, 0), 1.2f))
            )
            .Size(700, 400);
        // Low, under the finished dessert that the camera then looks down on.
        var decorate = Kit.Label(out holdToDecorate, "label_hold_to_decorate", 72)
            .Named("HoldToDecorate")
            .At(0, -200)
            .Size(800, 110);
        return Ui.Box("HoldTo", holdToPlay, decorate).Docked(Anchor.Bottom, 0, Kit.BannerHeight + 420).Size(800, 400);
    }

    /// <summary>The fever run's texts: one as it begins, one as it ends, each popping in and out.</summary>
    private static SceneObject Fever(out FeverUIHelper helper)
    {
        var start = Caption("FeverStart", "label_fever", Palette.Gold, out var startAnimation).At(0, FeverY);
        var good = Kit.Label("label_fever_good", 110).Named("Good").Size(700, 150);
        var perfect = Kit.Label("label_fever_perfect", 110).Named("Perfect").Colored(Palette.Gold).Size(700, 150);
        var end = Ui.Box("FeverEnd", good, perfect).At(0, FeverY).Size(700, 150);
        var endAnimation = new CurveAnimatedScale { ScaleXCurve = PopCurve(), ScaleYCurve = PopCurve() };
        end.With(endAnimation);
        var sparkles = Kit.StarBurst(out var particles).At(0, FeverY);
        helper = new FeverUIHelper
        {
            feverStartTextsAnimation = startAnimation,
            feverTextsAnimation = endAnimation,
            feverText_Good = good,
            feverText_Perfect = perfect,
            feverParticles = particles,
        };
        return Ui.Box("Fever", start, end, sparkles).Stretch().IgnoringHits().With(helper);
    }

    private static SceneObject Caption(string name, LocalizedString key, Color color, out CurveAnimatedScale animation)
    {
        animation = new CurveAnimatedScale { ScaleXCurve = PopCurve(), ScaleYCurve = PopCurve() };
        return Kit.Label(key, 130).Named(name).Colored(color).Size(900, 170).Turned(-6).With(animation);
    }

    /// <summary>Pops past full size, holds, and shrinks away.</summary>
    private static AnimationCurve PopCurve() =>
        AnimationCurve.Linear((0, 0), (0.15f, 1.2f), (0.3f, 1), (CaptionSeconds - 0.3f, 1), (CaptionSeconds, 0));
}
