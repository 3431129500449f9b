/*
 * Shows the terms text with its two links and reports once whether the player accepted. Initialize
 * hides the window and starts an unawaited set-up that picks fonts by language, fills the labels,
 * wires the buttons and then makes the window visible. Pressing accept and destroying the window
 * both end in Finish, where a flag lets only the first of them reach the callback.
 * UserConsentManager waits on that callback and destroys the window from inside it, so the
 * destruction that follows an acceptance must not report again.
 */
using Dolcetta.Consent.Texts;

namespace Dolcetta.Consent.Window;

/// <summary>
/// The terms and privacy window: it fills its texts and links, fades in once laid out, and has one way out, the
/// accept button.
/// </summary>
public sealed class GDPRWindowController : Component
{
    // Laid out in the first frame, shown on the fifth, so that no half-built frame is seen.
    private const int FramesBeforeShown = 4;
    private const float ThaiLargeSize = 80;
    private const float ThaiBodySize = 60;

    /// <summary>
    /// Channels are 0 to 255 values divided into fractions; the alpha of 128 gives about 0.5, so
    /// this outline is half transparent while the accept button's is opaque.
    /// </summary>
    private static readonly TextOutline LinkOutline = new(
        new Color(27 / 255f, 81 / 255f, 232 / 255f, 128 / 255f),
        0.03f,
        new Vector2(0.03f, -0.03f)
    );
    private static readonly TextOutline AcceptOutline = new(
        new Color(56 / 255f, 165 / 255f, 36 / 255f, 1),
        0.06f,
        new Vector2(0.06f, -0.06f)
    );

    [Authored]
    public Text HeaderText = null!;

    [Authored]
    public Text DescriptionText = null!;

    [Authored]
    public Text TermsButtonText = null!;

    [Authored]
    public Text PrivacyButtonText = null!;

    [Authored]
    public Text AcceptButtonText = null!;

    [Authored]
    public Button AcceptButton = null!;

    [Authored]
    public Button TermsButton = null!;

    [Authored]
    public Button PrivacyButton = null!;

    [Authored]
    public Font ThaiFont = Font.ExtraBold;

    [Authored]
    public Font HindiFontChankaya = Font.ExtraBold;

    [Authored]
    public Font DefaultFont = Font.ExtraBold;

    [Authored]
    public HeaderBlockController HeaderBlockController = null!;

    [Authored]
    public HindiBlockController HindiBlockController = null!;

    [Authored]
    public CanvasGroup FadeGroup = null!;

    /// <summary>
    /// Null until Initialize runs; a window destroyed before that closes without reporting to
    /// anyone.
    /// </summary>
    private Action<bool>? _onClose;
    private bool _isClosed;
    private CancellationTokenSource? _setUp;

    /// <summary>Fills the window; <paramref name="onClose"/> runs once, with true when the player accepts.</summary>
    public void Initialize(
        Action<bool> onClose,
        string headerText,
        string mainText,
        string termsButton,
        string privacyButton,
        string linkTerms,
        string linkPrivacy,
        string accept,
        bool isHindi,
        bool goesOverflow,
        bool isThai,
        bool isArabic,
        string companyName,
        Sprite? companyLogo,
        Sprite? secondaryLogo
    )
    {
        (_onClose, _isClosed) = (onClose, false);
        FadeGroup.Alpha = 0;
        // A repeated call stops the earlier set-up at its pending wait, so two set-ups do not fill
        // the same labels.
        _setUp?.Cancel();
        _setUp = new CancellationTokenSource();
        // Not awaited: Initialize returns before the labels are filled or the buttons respond.
        SetUp(_setUp.Token).Forget();

        async Task SetUp(CancellationToken cancellation)
        {
            await Wait.NextFrame(cancellation);
            HeaderBlockController.Setup(companyLogo, secondaryLogo);
            Text[] labels = [HeaderText, DescriptionText, TermsButtonText, PrivacyButtonText, AcceptButtonText];
            if (isHindi)
            {
                // The description label is left out because the Hindi block takes its place below.
                foreach (var label in (Text[])[HeaderText, TermsButtonText, PrivacyButtonText, AcceptButtonText])
                    label.Font = HindiFontChankaya;
                (headerText, termsButton, privacyButton, accept) = (
                    UnicodeToKruti.Convert(headerText),
                    UnicodeToKruti.Convert(termsButton),
                    UnicodeToKruti.Convert(privacyButton),
                    UnicodeToKruti.Convert(accept)
                );
                // Hindi shows its own block instead of the description, so the main text assigned
                // later lands on an inactive label.
                DescriptionText.SceneObject.SetActive(false);
                HindiBlockController.SceneObject.SetActive(true);
                HindiBlockController.SetCompanyName(companyName);
            }
            else if (isThai)
            {
                foreach (var label in labels)
                    label.Font = ThaiFont;
                (HeaderText.MaxFontSize, AcceptButtonText.MaxFontSize) = (ThaiLargeSize, ThaiLargeSize);
                DescriptionText.MaxFontSize = ThaiBodySize;
                (TermsButtonText.FontSize, PrivacyButtonText.FontSize) = (ThaiLargeSize, ThaiLargeSize);
            }
            else
                foreach (var label in labels)
                    label.Font = DefaultFont;

            // Arabic keeps the default font from the branch above but still gets these outlines.
            if (isHindi || isThai || isArabic)
            {
                (TermsButtonText.Outline, PrivacyButtonText.Outline) = (LinkOutline, LinkOutline);
                AcceptButtonText.Outline = AcceptOutline;
            }
            if (goesOverflow)
                DescriptionText.Wraps = false;

            HeaderText.Value = headerText;
            DescriptionText.Value = mainText;
            AcceptButtonText.Value = accept;
            // Undoes the line break that UserConsentLocalization puts into button texts of 18
            // characters or more: "Read our privacy\npolicy" becomes "Read our privacy policy".
            TermsButtonText.Value = ToOneLine(termsButton);
            PrivacyButtonText.Value = ToOneLine(privacyButton);

            // Listeners are cleared before each subscription, so initializing the window again
            // does not make one press act twice.
            AcceptButton.RemoveAllListeners();
            AcceptButton.Clicked += Close;
            PrivacyButton.RemoveAllListeners();
            PrivacyButton.Clicked += () => Application.OpenPage(linkPrivacy);
            TermsButton.RemoveAllListeners();
            TermsButton.Clicked += () => Application.OpenPage(linkTerms);

            await Wait.Frames(FramesBeforeShown, cancellation);
            // Opacity jumps from 0 to 1 in one step; a set-up cancelled during the wait never gets
            // here.
            FadeGroup.Alpha = 1;
        }
    }

    /// <summary>Accepts: the one way out.</summary>
    public void Close() => Finish(accepted: true);

    /// <summary>Splits at line feeds, trims each piece and joins them with single spaces.</summary>
    public static string ToOneLine(string text) => string.Join(' ', text.Split('\n').Select(piece => piece.Trim()));

    protected override void OnDestroyed()
    {
        // Stops a set-up still waiting, so that it does not go on to touch the labels of a
        // destroyed window.
        _setUp?.Cancel();

        // Gone without a press, as when the game quits: the wait ends, and nothing counts as accepted.
        Finish(accepted: false);
    }

    private void Finish(bool accepted)
    {
        if (_isClosed)
            return;
        // Set before the callback, which destroys the window and so leads back here with false;
        // set afterwards, that second call could overwrite the player's acceptance.
        _isClosed = true;
        _onClose?.Invoke(accepted);
    }
}
