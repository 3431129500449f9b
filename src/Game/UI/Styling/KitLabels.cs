using Dolcetta.Engine.Localization;

namespace Dolcetta.UI.Styling;

/// <summary>
/// The kit's texts. Each takes a text key, or none when the screen sets its value, and shrinks to fit its rectangle.
/// </summary>
public static class KitLabels
{
    private const float Thickening = 0.028f;

    private static readonly TextOutline Outline = TextOutline.Heavy(Palette.Ink) with { Width = 0.11f };

    extension(Kit)
    {
        /// <summary>Large, white and outlined: reads on any ground.</summary>
        public static SceneObject Title(LocalizedString key, float fontSize = 96) => Kit.Title(out _, key, fontSize);

        public static SceneObject Title(out Text text, LocalizedString? key = null, float fontSize = 96) =>
            Kit.Label(out text, key, fontSize).Named("Title");

        /// <summary>White and outlined: reads on any ground.</summary>
        public static SceneObject Label(LocalizedString key, float fontSize = 60) => Kit.Label(out _, key, fontSize);

        public static SceneObject Label(out Text text, LocalizedString? key = null, float fontSize = 60)
        {
            text = new Text { Thickening = Thickening, Outline = Outline };
            return Line("Label", text, key, fontSize);
        }

        /// <summary>Ink without an outline, for headings and sums on a panel.</summary>
        public static SceneObject Heading(LocalizedString key, float fontSize = 72) =>
            Kit.Heading(out _, key, fontSize);

        public static SceneObject Heading(out Text text, LocalizedString? key = null, float fontSize = 72)
        {
            text = new Text { Color = Palette.Ink, Thickening = Thickening };
            return Line("Heading", text, key, fontSize);
        }

        /// <summary>A short, quieter line on a panel.</summary>
        public static SceneObject Caption(LocalizedString key, float fontSize = 50) =>
            Kit.Caption(out _, key, fontSize);

        public static SceneObject Caption(out Text text, LocalizedString? key = null, float fontSize = 50) =>
            Kit.Heading(out text, key, fontSize).Named("Caption").Colored(Palette.SoftInk);

        /// <summary>Sentences on a panel, wrapped.</summary>
        public static SceneObject Body(LocalizedString key, float fontSize = 50) => Kit.Body(out _, key, fontSize);

        public static SceneObject Body(out Text text, LocalizedString? key = null, float fontSize = 50)
        {
            text = new Text
            {
                Color = Palette.Ink,
                Wraps = true,
                LineHeight = 1.3f,
            };
            return Line("Body", text, key, fontSize).Size(720, 280);
        }

        /// <summary>A screen's headline, in capitals on a berry ribbon.</summary>
        public static SceneObject Ribbon(LocalizedString key) => Kit.Ribbon(out _, key);

        public static SceneObject Ribbon(out Text text, LocalizedString? key = null)
        {
            var title = Kit.Title(out text, key).Stretch(96, 8, 96, 46);
            text.IsUppercase = true;
            return Kit.Shape("ribbon").Named("Ribbon").Size(960, 198).Containing(title);
        }
    }

    private static SceneObject Line(string name, Text text, LocalizedString? key, float fontSize)
    {
        (text.FontSize, text.AutoSize) = (fontSize, true);
        var line = Ui.Box(name).Size(720, fontSize * 1.5f).With(text);
        return key == null ? line : line.With(new LocalizedText { String = key });
    }
}
