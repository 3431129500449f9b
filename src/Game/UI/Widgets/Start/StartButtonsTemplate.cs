using Dolcetta.Engine.Localization;
using Dolcetta.UI.Widgets.Buttons;

namespace Dolcetta.UI.Widgets.Start;

/// <summary>
/// The start control of the meta screens: a green play button for a common level, one with the new dessert's cupcake
/// for a level that brings one, and a gold one with a crown for a bonus level, standing in one place. Each sinks a
/// little while held and hops now and then.
/// </summary>
public static class StartButtonsTemplate
{
    private const float Width = 620;
    private const float Height = 186;
    private const string Idle = "Idle";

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
        var animations = Animations();
        var common = Button("CommonLevel", "label_play", ButtonColor.Green, null, animations, out var commonButton);
        var newFood = Button(
                "NewFoodLevel",
                "label_play",
                ButtonColor.Green,
                "cupcake",
                animations,
                out var newFoodButton
            )
            .Containing(Kit.Badge().Named("New"));
        var extra = Button("ExtraLevel", "label_play", ButtonColor.Gold, "crown", animations, out var extraButton);
        manager = new StartGameplayButtonManager
        {
            ButtonStartCommonLevel = commonButton,
            newFoodButton = newFoodButton,
            ButtonStartExtraLevel = extraButton,
        };
        return Ui.Box("StartButtons", common, newFood, extra).Size(Width, Height).With(manager);
    }

    private static SceneObject Button(
        string name,
        LocalizedString key,
        ButtonColor color,
        string? icon,
        AnimatorController animations,
        out StartLevelButton start
    )
    {
        var root = Kit.TextButton(out var button, key, color, icon).Named(name).Stretch();
        start = new StartLevelButton
        {
            button = button,
            pointer = new CustomButton(),
            animator = new Animator { Controller = animations },
        };
        return root.With(start.pointer, start.animator, start);
    }
}
