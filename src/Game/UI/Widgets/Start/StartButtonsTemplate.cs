using Dolcetta.Engine.Localization;
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.UI.Widgets.Start;

/// <summary>
/// The start control of the meta screens: a green play button for a common level, one with the new dessert's cupcake
/// for a level that brings one, and a gold one with a crown for a bonus level, named over it, standing in one place. Each sinks a
/// little while held and hops now and then.
/// </summary>
public static class StartButtonsTemplate
{
    private const float Width = 620;
    private const float Height = 186;
    private const string Idle = "Idle";

    /// <summary>How far above the bonus level's button the words that name it stand.</summary>
    private const float BonusTagGap = 6;

    /// <summary>How far below the bonus level's video button its no-thanks stands.</summary>
    private const float NoThanksGap = 10;

    /// <summary>The state machine behind each button's "Pressed" and "Jump".</summary>
    private static AnimatorController Animations() =>
        new AnimatorController()
            .State(Idle)
            .State(
                AnimationClip.Once(StartLevelButton.PressedAnimationBool, 0.08f).Stretch(x: [1, 0.96f], y: [1, 0.93f])
            )
            .State(
                AnimationClip
                    .Once(StartLevelButton.JumpAnimationBool, 0.55f)
                    .Move(y: [(0, 0), (0.16f, 34), (0.32f, 0), (0.42f, 8), (0.55f, 0)])
                    .Stretch(
                        x: [(0, 1), (0.06f, 1.06f), (0.16f, 0.97f), (0.32f, 1.05f), (0.42f, 0.99f), (0.55f, 1)],
                        y: [(0, 1), (0.06f, 0.9f), (0.16f, 1.05f), (0.32f, 0.94f), (0.42f, 1.01f), (0.55f, 1)]
                    )
            )
            .Go(Idle, StartLevelButton.PressedAnimationBool, When.True(StartLevelButton.PressedAnimationBool))
            .Go(StartLevelButton.PressedAnimationBool, Idle, When.False(StartLevelButton.PressedAnimationBool))
            .Go(Idle, StartLevelButton.JumpAnimationBool, When.True(StartLevelButton.JumpAnimationBool))
            .After(StartLevelButton.JumpAnimationBool, Idle);

    public static SceneObject Create(out StartGameplayButtonManager manager)
    {
        var extra = new BonusLevelStartButton();
        var noThanks = Kit.QuietButton(out var noThanksButton, "label_no_thanks")
            .Named("NoThanks")
            .Pivot(Anchor.Top)
            .Anchored(Anchor.Bottom, 0, -NoThanksGap)
            .Grouped(out var noThanksGroup, alpha: 0);
        (extra.noThanksButton, extra.noThanksGroup) = (noThanksButton, noThanksGroup);
        var bonusVideo = VideoButtons.Create(out extra.videoButton, "label_play").Named("Video").Stretch();
        return Control(out manager, extra, bonusVideo, noThanks);
    }

    /// <summary>
    /// The same control of plain buttons, for a meta screen that offers no bonus video: the extra level's gold button
    /// starts it at once.
    /// </summary>
    public static SceneObject CreatePlain(out StartGameplayButtonManager manager) =>
        Control(out manager, new StartLevelButton());

    /// <summary>The three buttons in one place; the extra level's shows what it is given beside its face.</summary>
    private static SceneObject Control(
        out StartGameplayButtonManager manager,
        StartLevelButton extra,
        params SceneObject[] extraParts
    )
    {
        var animations = Animations();
        var (common, newFood) = (new StartLevelButton(), new StartLevelButton());
        manager = new StartGameplayButtonManager
        {
            ButtonStartCommonLevel = common,
            newFoodButton = newFood,
            ButtonStartExtraLevel = extra,
        };
        return Ui.Box(
                "StartButtons",
                Slot("CommonLevel", common, Face(common, "label_play", ButtonColor.Green, null, animations)),
                Slot(
                    "NewFoodLevel",
                    newFood,
                    Face(newFood, "label_play", ButtonColor.Green, "cupcake", animations)
                        .Containing(Kit.Badge().Named("New"))
                ),
                Slot(
                    "ExtraLevel",
                    extra,
                    [Face(extra, "label_play", ButtonColor.Gold, "crown", animations), BonusTag(), .. extraParts]
                )
            )
            .Size(Width, Height)
            .With(manager);
    }

    /// <summary>Says over the gold button that the level waiting is a bonus one.</summary>
    private static SceneObject BonusTag() =>
        Kit.Label("label_bonus_level", 64)
            .Named("BonusLevel")
            .Colored(Palette.Gold)
            .Size(Width, 90)
            .Pivot(Anchor.Bottom)
            .Anchored(Anchor.Top, 0, BonusTagGap)
            .IgnoringHits();

    /// <summary>One start button, with what it shows in its place.</summary>
    private static SceneObject Slot(string name, StartLevelButton start, params SceneObject[] parts) =>
        Ui.Box(name, parts).Stretch().With(start);

    /// <summary>The pressed part of a start button, which sinks and hops.</summary>
    private static SceneObject Face(
        StartLevelButton start,
        LocalizedString key,
        ButtonColor color,
        string? icon,
        AnimatorController animations
    )
    {
        // The click sounds once the level is sure to start.
        var face = Kit.TextButton(out var button, key, color, icon).Named("Start").WithoutClick().Stretch();
        (start.button, start.animator) = ((CustomButton)button, new Animator { Controller = animations });
        return face.With(start.animator);
    }
}
