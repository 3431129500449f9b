/*
 * Builds the consent window's object tree in code and connects it to its controller. Create makes
 * the ribbon, the link buttons and the accept button, takes the logo and Hindi sub-trees from two
 * helpers, stacks most of this in a panel and puts the result on a canvas. Out parameters collect
 * the texts, buttons and block controllers on the way, and the last step hands them to
 * GDPRWindowController, so a new part must be both placed in the tree and assigned there.
 */
using Dolcetta.UI.Styling;

namespace Dolcetta.Consent.Window;

/// <summary>The terms and privacy window: a dialog over everything, its links side by side, accept below.</summary>
public static class GdprWindowTemplate
{
    public const string Address = "Consent/GdprWindow";

    /// <summary>Above the splash and the overlay: nothing of the game is shown until the terms are accepted.</summary>
    public const float Depth = 1200;

    /// <summary>
    /// The ribbon and the logo block follow this width, at 840 and 740. The links and the texts do
    /// not: two links of 400 and texts of 800 leave 140 for gaps and margins.
    /// </summary>
    private const float PanelWidth = 940;
    private const float PanelHeight = 1040;
    private const float LinkFontSize = 50;

    [Template(Address)]
    public static SceneObject Create()
    {
        var header = Kit.Ribbon(out var headerText).Size(PanelWidth - 100, 190).Anchored(Anchor.Top, 0, 30);
        var terms = Kit.SecondaryButton(out var termsButton, "")
            .Named("Terms")
            .Size(400, 140)
            .ItsLabel(out var termsText);
        var privacy = Kit.SecondaryButton(out var privacyButton, "")
            .Named("Privacy")
            .Size(400, 140)
            .ItsLabel(out var privacyText);
        var accept = Kit.GoButton(out var acceptButton, "").Named("Accept").ItsLabel(out var acceptText);
        (termsText.FontSize, privacyText.FontSize) = (LinkFontSize, LinkFontSize);

        var logos = HeaderBlock(out var headerBlock);
        var hindi = HindiBlock(out var hindiBlock);
        var panel = Kit.Panel(
                logos.At(0, 290),
                Kit.Body(out var description).Named("Description").At(0, 0).Size(800, 420),
                hindi.At(0, 0),
                Ui.Row("Links", 40, terms, privacy).At(0, -350)
            )
            .Named("Sheet")
            .Size(PanelWidth, PanelHeight)
            .Containing(header);
        description.FontSize = 46;

        // The dim stands outside the Content box, so the group handed over as FadeGroup covers the
        // panel and the accept button but not the dim.
        var window = Ui.Canvas(
            "ConsentWindow",
            Depth,
            Kit.Dim(),
            Ui.Box("Content", panel.At(0, 150), accept.At(0, Kit.MainActionY - 60))
                .Stretch()
                .Grouped(out var fade)
                .PoppingIn()
        );
        return window.With(
            new GDPRWindowController
            {
                HeaderText = headerText,
                DescriptionText = description,
                TermsButtonText = termsText,
                PrivacyButtonText = privacyText,
                AcceptButtonText = acceptText,
                AcceptButton = acceptButton,
                TermsButton = termsButton,
                PrivacyButton = privacyButton,
                HeaderBlockController = headerBlock,
                HindiBlockController = hindiBlock,
                FadeGroup = fade,
            }
        );
    }

    /// <summary>
    /// Lays out both logo arrangements in one container, and the controller's Setup picks between
    /// them. The small pictures are 150 wide with positions 220 apart, which leaves 70 between
    /// them.
    /// </summary>
    private static SceneObject HeaderBlock(out HeaderBlockController block)
    {
        var big = Kit.Icon(out var bigImage).Named("BigCompanyLogo").Size(320, 180);
        var small = Kit.Icon(out var smallImage).Named("SmallCompanyLogo").Size(150).At(-110, 0);
        var space = Ui.Box("SmallLogoExtraSpace").Size(40, 150);
        var top = Kit.Icon(out var topImage).Named("SmallLogoTopImage").Size(150).At(110, 0);
        var container = Ui.Box("Header", big, small, space, top).Size(PanelWidth - 200, 180);
        block = new HeaderBlockController
        {
            BigLogoImage = bigImage,
            SmallLogoImage = smallImage,
            TopImage = topImage,
            HeaderContainer = container,
            BigCompanyLogo = big,
            SmallCompanyLogo = small,
            SmallLogoExtraSpace = space,
            SmallLogoTopImage = top,
        };
        // The controller sits on this outer box because Setup may switch the container off; its
        // own object is not touched by that.
        return Ui.Box("HeaderBlock", container).Size(PanelWidth - 200, 180).With(block);
    }

    private static SceneObject HindiBlock(out HindiBlockController block)
    {
        var shortBlock = Kit.Body(out var shortName).Named("ShortCompanyName").Size(800, 560);
        var longBlock = Kit.Body(out var longName).Named("LongCompanyName").Size(800, 560);
        block = new HindiBlockController
        {
            ShortCompanyNameBlock = shortBlock,
            LongCompanyNameBlock = longBlock,
            ShortCompanyNameTextView = shortName,
            LongCompanyNameTextView = longName,
        };
        var hindi = Ui.Box("HindiBlock", shortBlock, longBlock).Size(800, 560).With(block);
        // The block shares its position in the panel with the plain description, so it starts
        // hidden to keep the two texts from lying over each other.
        hindi.SetActive(false);
        return hindi;
    }
}
