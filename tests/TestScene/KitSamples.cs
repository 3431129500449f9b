/*
 * Builds three sample screens out of Kit and Ui factories, each call returning a new SceneObject
 * tree. Parts are made and placed as nested arguments, and Saying then writes literal words into
 * their labels. Where one part must be changed once the tree stands, as in Result and Parts, an
 * out argument catches it during the building. Row and Card build the repeated entries from
 * parallel arrays.
 */
using Dolcetta.UI.Styling;

namespace Dolcetta.TestScene;

/// <summary>Made-up screens that show every part of the kit. Their words are their own, not the game's texts.</summary>
public static class KitSamples
{
    /// <summary>
    /// Passed where the kit asks for a text key. Each part made with it gets its words from Saying
    /// instead, so a new part with this key needs such a call too.
    /// </summary>
    private const string NoKey = "";

    /// <summary>The end of a level.</summary>
    public static SceneObject Result()
    {
        // The whole tree is one expression, and the out variables are assigned while its arguments
        // are evaluated, so they can be used only after it.
        var screen = Kit.Screen(
            Kit.Dim(),
            Kit.Shine().At(0, 240),
            Kit.Confetti(out var confetti).At(0, 300),
            Kit.Counter(out _).Docked(Anchor.TopRight, -Kit.Margin, -56).Saying("1350"),
            Kit.Ribbon(NoKey).At(0, 540).Saying("Delicious!").PoppingIn(),
            Kit.Star(out _).At(-272, 180).Turned(12).PoppingIn(0.2f),
            Kit.Star(out var missed).At(272, 180).Turned(-12).PoppingIn(0.4f),
            Kit.Star(out _).At(0, 255).Size(380).PoppingIn(0.3f),
            Kit.Sparkles(380).At(0, 240),
            Kit.Panel(Kit.Caption(NoKey).At(0, 90).Saying("Score 1 240"), Kit.Amount(out _).At(0, -26).Saying("+35"))
                .At(0, -200)
                .Size(700, 330),
            Kit.GoButton(out _, NoKey).At(0, Kit.MainActionY).Saying("Continue")
        );
        // Switching off the right-hand star leaves its place empty, so the sample shows a result
        // with two of three stars.
        missed.SceneObject.SetActive(false);
        // No game code starts the confetti here, so it is told to play by itself on being enabled.
        confetti.PlaysOnEnable = true;
        return screen;
    }

    /// <summary>A dialog with a list that is longer than its window.</summary>
    public static SceneObject Dialog()
    {
        // Icons and names are matched by index, so both arrays need the same order, and names at
        // least as many entries as icons, or names[i] throws.
        string[] icons = ["sound", "music", "vibration", "no_ads", "clock", "wifi"];
        string[] names = ["Sound", "Music", "Vibration", "No ads", "Reminders", "Downloads"];
        // The test i != 1 leaves Music as the one toggle that is off, so both states of the toggle
        // can be seen.
        var dialog = Kit.Dialog(
            NoKey,
            900,
            1260,
            Kit.Body(NoKey).At(0, 430).Size(760, 160).Saying("Make the kitchen your own. Changes are saved at once."),
            Kit.ScrollList(out _, icons.Select((icon, i) => Row(icon, names[i], isOn: i != 1))).At(0, -10),
            Kit.VideoButton(out _, NoKey).At(0, -490).Saying("Get x3")
        );
        // The dialog's title sits in a child that is found by its name, "Ribbon". If the kit
        // renamed that child, Find would give null and this line would throw.
        dialog.Transform.Find("Ribbon")!.SceneObject.Saying("Settings");
        // The close button goes inside the dialog and so moves with it, while the quiet button is
        // the dialog's sibling. The dialog is centred at 90 and 1260 high, so it ends at 90 - 630
        // = -540, and the button at -650 lies below it.
        return Kit.Popup(
            dialog.At(0, 90).Containing(Kit.CloseButton(out _)),
            Kit.QuietButton(out _, NoKey).At(0, -650).Saying("No, thanks")
        );
    }

    /// <summary>The parts that the other two leave out.</summary>
    public static SceneObject Parts()
    {
        // The position in this array also picks the button's color: index 0 to 5 is cast to
        // ButtonColor. C# does not check such a cast, so a longer array could pass a value that
        // the enum lacks.
        string[] glyphs = ["pause", "home", "settings", "play", "restart", "arrow_left"];
        string[] cards = ["card", "card_selected", "card_gold", "card_locked"];
        // Matched by index with cards, so that "card_locked" holds "lock". A card added above
        // needs a prize here.
        string[] prizes = ["cupcake", "gift", "coin_pile", "lock"];
        // The bars are filled to 0.6, 0.04 and 1, which shows a nearly empty and a full one beside
        // an ordinary one.
        var screen = Kit.Screen(
            Kit.Backdrop(),
            Kit.ConfettiRain(),
            Ui.Row(
                    "Counters",
                    40,
                    Kit.Counter(out _).Saying("128 400"),
                    Kit.Counter(out _, "star"),
                    Kit.Counter(out _, "key")
                )
                .At(0, 860),
            Kit.Title(NoKey).At(0, 730).Saying("LEVEL 7"),
            Kit.Bar(out _, amount: 0.6f).At(0, 630).Containing(Kit.Icon("star").Size(100).Anchored(Anchor.Right, 0, 4)),
            Kit.Bar(out _, "gold", 0.04f).At(-230, 530).Size(400, 44),
            Kit.Bar(out _, "green", 1).At(230, 530).Size(400, 44),
            Ui.Row("Icons", 30, glyphs.Select((glyph, i) => Kit.IconButton(out _, glyph, (ButtonColor)i))).At(0, 390),
            Ui.Row("Cards", 20, cards.Select((card, i) => Card(card, prizes[i]))).At(0, 150),
            Kit.Bubble(Kit.Icon("emoji_love").Size(170).At(0, 10)).At(-340, -160),
            Kit.Icon("piggy_bank").Size(320).At(0, -170),
            Kit.Icon("shop").Size(220).At(340, -170).Containing(Kit.Badge()),
            Kit.SecondaryButton(out _, NoKey).At(-250, -450).Size(460, 150).Saying("Restore purchases"),
            Kit.TextButton(out var dear, NoKey, ButtonColor.Green, "coin")
                .At(250, -450)
                .Size(460, 150)
                .GreyWhenOff()
                .Saying("2 500"),
            Kit.Amount(out _, "key", onPanel: false).At(0, -660).Saying("+3"),
            Kit.Icon("hand").Size(220).At(340, -660).Turned(20)
        );
        // GreyWhenOff has nothing to show while the button can be pressed, so it is turned off
        // here.
        dear.Interactable = false;
        return screen;
    }

    /// <summary>
    /// Saying is called on the finished card and reaches the heading through ItsLabel, so the
    /// heading needs no out variable.
    /// </summary>
    private static SceneObject Row(string icon, string name, bool isOn) =>
        Kit.Card(
                Kit.Icon(icon).Size(96).Anchored(Anchor.Left, 84, 4),
                Kit.Heading(out _, fontSize: 54)
                    .Stretch(156, 0, 240, 10)
                    .Set<Text>(label => label.Alignment = Anchor.Left),
                Kit.Toggle(out _, isOn).Anchored(Anchor.Right, -126, 4)
            )
            .Size(720, 160)
            .Saying(name);

    /// <summary>
    /// Takes the kit's ordinary card and swaps its sprite for the named look, with the prize inset
    /// by 30.
    /// </summary>
    private static SceneObject Card(string look, string prize) =>
        Kit.Card(Kit.Icon(prize).Stretch(30)).Size(230, 244).Set<Image>(card => card.Sprite = Kit.Sprite(look));

    /// <summary>
    /// Takes the part that holds the label, not the label itself, and returns that same part so
    /// that the chain of calls can go on.
    /// </summary>
    private static SceneObject Saying(this SceneObject part, string words)
    {
        part.ItsLabel(out var text);
        text.Value = words;
        return part;
    }
}
