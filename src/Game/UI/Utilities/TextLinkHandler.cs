/*
 * Resolves a tap to the link id under the pointer and opens the page authored for that id.
 */
namespace Dolcetta.UI.Utilities;

/// <summary>Opens the terms or the privacy page when the player taps its link in a text.</summary>
public sealed class TextLinkHandler : Component, IPointerClickHandler
{
    /// <summary>
    /// The ids in the text must match these constants exactly, since the switch compares
    /// case-sensitively.
    /// </summary>
    public const string TermsOfUse = "TermsOfUse";
    public const string PrivacyPolicy = "PrivacyPolicy";

    [Authored]
    public string TermsPage = "";

    [Authored]
    public string PrivacyPage = "";

    private Text _text = null!;

    protected override void OnEnabled() => _text = RequireComponent<Text>();

    public void OnPointerClick(PointerEvent pointer)
    {
        switch (_text.LinkAt(pointer.Position))
        {
            case null:
                return;
            case TermsOfUse:
                Application.OpenPage(TermsPage);
                break;
            case PrivacyPolicy:
                Application.OpenPage(PrivacyPage);
                break;
            // An id without a case throws at the tap; a tap beside the links gives null and does
            // nothing.
            case var other:
                throw new ArgumentOutOfRangeException(nameof(pointer), other, "The text links to no known page.");
        }
    }
}
