using Dolcetta.UI.Styling;

namespace Dolcetta.UI.SystemSheets;

/// <summary>
/// Parts of what the outside services draw over the game. Their words are the services' own, not the game's texts,
/// so they are given as they stand.
/// </summary>
internal static class SheetParts
{
    /// <summary>Ads stand over the consent windows; the store's sheet over the ads.</summary>
    public const float AdDepth = 1300;

    public const float PurchaseDepth = 1400;

    private const float ButtonFontSize = 70;

    /// <summary>A kit button whose label the service sets.</summary>
    public static SceneObject Button(string name, string label, ButtonColor color, out Button button)
    {
        var text = Kit.Label(out var value, fontSize: ButtonFontSize).Spanning(0.07f, 0.1f, 0.93f, 0.9f);
        value.Value = label;
        return Kit.Button(out button, color, text).Named(name);
    }

    /// <summary>An outlined white line with its words.</summary>
    public static SceneObject Label(string name, string value, float fontSize, float width, out Text text)
    {
        var line = Kit.Label(out text, fontSize: fontSize).Named(name).Size(width, fontSize * 1.5f);
        text.Value = value;
        return line;
    }

    /// <summary>An ink line with its words, for a panel.</summary>
    public static SceneObject Heading(string name, string value, float fontSize, float width, out Text text)
    {
        var line = Kit.Heading(out text, fontSize: fontSize).Named(name).Size(width, fontSize * 1.5f);
        text.Value = value;
        return line;
    }

    /// <summary>The tag that marks an ad as a sample.</summary>
    public static SceneObject SampleTag(float fontSize) =>
        Kit.Shape("pill")
            .Named("SampleTag")
            .Colored(Palette.Ink.WithAlpha(0.6f))
            .Size(fontSize * 6.8f, fontSize * 1.6f)
            .Containing(Label("Sample", "SAMPLE AD", fontSize, fontSize * 6, out _));
}
