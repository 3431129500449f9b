/*
 * Builds the canvas with the HUD and the popup, and connects the popup's button to a sound. Create
 * catches the button and the audio source in out variables and hands them to a Menu component,
 * which subscribes in OnCreated. Reporter finds that component in the scene to hear the same
 * clicks, and Showcase.ButtonPoint says where the button is.
 */
using Dolcetta.Engine.Audio;
using Dolcetta.UI.Styling;

namespace Dolcetta.TestScene;

/// <summary>The test scene's screen: a HUD, and a popup with a masked list of models and a button that sounds.</summary>
internal sealed class Menu : Component
{
    /// <summary>
    /// Create sets this in the object initializer, before the component is attached, because
    /// OnCreated already uses it.
    /// </summary>
    [Authored]
    public Button Button = null!;

    [Authored]
    public AudioSource Sound = null!;

    /// <summary>
    /// Arguments and chained calls are evaluated in order, so each out variable is set before it is
    /// read: coins before its Saying, button and sound before the last With. Moving that With
    /// forward would not compile. The list's three rows of 150 make at least 450, more than its
    /// height of 400, so the mask has something to cut off.
    /// </summary>
    public static SceneObject Create() =>
        Ui.Canvas(
                nameof(Menu),
                Kit.PopupDepth,
                Kit.IconButton(out _, "pause").Docked(Anchor.TopLeft, Kit.Margin, -Kit.Margin),
                Kit.Counter(out var coins).Saying(coins, "85").Docked(Anchor.TopRight, -Kit.Margin, -Kit.Margin),
                Kit.Bar(out _, amount: 0.6f).Size(480, 52).At(-50, 872),
                Kit.Title(out var cheer, fontSize: 80)
                    .Saying(cheer, "Yummy!")
                    .Colored(Palette.Butter)
                    .At(-320, 260)
                    .Turned(10),
                Kit.Panel(
                        Kit.ScrollList(out _, Row("Waffle"), Row("Cake"), Row("Waffle")).Size(560, 400).At(-190, -30),
                        Kit.Amount(out var price, fontSize: 80).Saying(price, "+35").At(290, 60),
                        Kit.Ribbon(out var title).Saying(title, "Today's menu").Size(800, 170).At(0, 280)
                    )
                    .Size(1000, 560)
                    .At(0, -640)
                    .PoppingIn(),
                Kit.Button(
                        out var button,
                        ButtonColor.Green,
                        Kit.Label(out var order).Saying(order, "Order").Stretch(20, 0)
                    )
                    .Size(340, 160)
                    .At(Showcase.ButtonPoint.X, Showcase.ButtonPoint.Y),
                Kit.ConfettiRain()
            )
            .With(new AudioSource { Clip = Resources.Load<AudioClip>("Sounds/Coins") }, out var sound)
            .With(new Menu { Button = button, Sound = sound });

    protected override void OnCreated() => Button.Clicked += () => Sound.Play();

    /// <summary>
    /// The dessert's name serves both as the model's file name and as the caption. The model is
    /// scaled by 100 because the canvas counts in design units, where one unit of the world would
    /// be tiny.
    /// </summary>
    private static SceneObject Row(string dessert) =>
        Kit.Card(
                Resources
                    .Load<Model>($"Models/Desserts/{dessert}")
                    .Build()
                    .At(-140, -8, 0)
                    .Turned(-30, -25, 12)
                    .Scaled(100),
                Kit.Heading(out var name, fontSize: 56).Saying(name, dessert).Size(250, 80).At(110, 6)
            )
            .Size(520, 150);
}

/// <summary>
/// File-scoped, so this Saying is seen by this file's code alone. It writes to the label it is
/// given instead of looking one up in the part.
/// </summary>
file static class Wording
{
    /// <summary>The test scene's words are no part of the game's text table.</summary>
    public static SceneObject Saying(this SceneObject self, Text text, string words)
    {
        text.Value = words;
        return self;
    }
}
